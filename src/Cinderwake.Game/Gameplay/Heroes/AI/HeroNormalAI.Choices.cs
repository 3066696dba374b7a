/*
 * Picks the hero's next action when UpdateState finds him free and with a valid target.
 * AgressiveAI rolls the rates in Difficulty, then tries attacks, skills and combo moves in an
 * order set by Rank; the first to return true ends the search, and walking to the target is the
 * fallback. Each attempt checks its own conditions and starts nothing when it returns false.
 * Longer moves are chained by callbacks, each step being handed what to start after it.
 */
namespace Cinderwake.Game.Gameplay.Heroes.AI;

// What to do next. Each choice says whether it started something.
public sealed partial class HeroNormalAI
{
    private const float AttackHeight = 3;
    private const float ComboMoveHeight = 4;
    private const float DoubleJumpReach = 2;
    private const float FlourishChance = 0.3f;

    // Of the dash attack's clip: the pause before the charge that follows it.
    private const float DashAttackShare = 0.35f;

    private static readonly ComboMove[] CommonMoves =
    [
        ComboMove.DoubleJumpDashCharge, ComboMove.JumpDashAttack, ComboMove.JumpDashCharge,
        ComboMove.DoubleJumpCharge, ComboMove.JumpCharge, ComboMove.DashAttackCharge,
    ];

    /// <summary>
    /// Two moves stand twice to double their weight: in an even pick, JumpDashAttack and
    /// DashAttackCharge come up 2 times in 6 each, the other two once.
    /// </summary>
    private static readonly ComboMove[] ExpertMoves =
    [
        ComboMove.JumpDashAttack, ComboMove.JumpDashAttack, ComboMove.JumpCharge,
        ComboMove.JumpDashCharge, ComboMove.DashAttackCharge, ComboMove.DashAttackCharge,
    ];

    private enum ComboMove { DoubleJumpDashCharge, JumpDashAttack, JumpDashCharge, DoubleJumpCharge, JumpCharge, DashAttackCharge }

    /// <summary>
    /// Relies on the enum running from the lowest rank to the highest, as do the range patterns in
    /// AgressiveAI.
    /// </summary>
    private bool IsExpert => Rank >= ArenaServerRankType.Diamond;
    private float HeightToTarget => MathF.Abs(heroAI.Target!.Position.Y - heroAI.Position.Y);
    private bool CanHitTarget => heroAI.IsValidDistanceAttack() && HeightToTarget <= AttackHeight && heroAI.CanAttack;

    private void AgressiveAI()
    {
        bool attackFirst = Percent(Difficulty.AtkFirstRate);
        // Experts skip this roll. For the others it comes before any attack, so it can cost them
        // the turn even when attackFirst came up true.
        if (!IsExpert && Percent(Difficulty.NonAtkActionRate))
        {
            RandomNonAtkAction();
            return;
        }

        // Arms are read top down, so the plain Silver arm is reached only when attackFirst is
        // false. A Platinum hero then tries a combo move, a skill and a plain combo, in that
        // order.
        bool acted = (Rank, attackFirst) switch
        {
            ( <= ArenaServerRankType.Silver, true) => RandomNormalAtk(),
            (_, true) => RandomNormalAtk() || NormalSkill(),
            (ArenaServerRankType.Bronze, _) => NormalSkill(),
            (ArenaServerRankType.Silver, _) => NormalAtk() || RandomComboJumpDashAtk() || NormalSkill(),
            ( <= ArenaServerRankType.Platinum, _) => RandomComboJumpDashAtk() || NormalSkill() || NormalAtk(),
            _ => NormalSkill() || NormalAtk() || RandomComboJumpDashAtk(),
        };
        if (!acted && heroAI.IsGrounded) heroAI.DoMoveToTarget();
    }

    /// <summary>
    /// By the roll, 40 in 100 are the full combo without a charge, 15 one step and a charge, 15 two
    /// steps and a charge, and 30 one step short of full with a charge.
    /// </summary>
    private bool RandomNormalAtk()
    {
        if (!CanHitTarget) return false;
        (int length, bool charge) = Rng.Range(0, 100) switch
        {
            < 40 => (ComboLength, false),
            < 55 => (1, true),
            < 70 => (2, true),
            _ => (ComboLength - 1, true),
        };
        ComboAtk(length, charge);
        return true;
    }

    private bool NormalAtk()
    {
        if (!CanHitTarget) return false;
        heroAI.UpdateFlip(heroAI.Target);
        ComboAtk(ComboLength, charge: false);
        return true;
    }

    /// <summary>
    /// True also when a ready skill is out of range: closing in counts as acting, so the caller
    /// tries nothing else. With Range 5, an offset of -1 makes him walk up to within 4, and +1 lets
    /// him cast from just under 6.
    /// </summary>
    private bool NormalSkill()
    {
        int roll = Rng.Range(0, 100);
        if (!heroAI.CanSkill || heroAI.GetSkillActiveReady() is not { } skill || Difficulty.CanSkillRate < roll) return false;
        float range = skill.Range + skillRangeOffset;
        if (CheckTargetInRange(skill.RangeMin, range)) heroAI.DoSkill(skill, skill.CalculateSkillPosition());
        else ReachToTarget(range);
        return true;
    }

    private bool RandomComboJumpDashAtk()
    {
        // Picked before the checks and not drawn again, so false means that this one move did not
        // fit. With jumpChargeAtkRange at 4, JumpCharge needs a distance below 4 and
        // DoubleJumpCharge one below 6.
        ComboMove move = Rng.Pick(IsExpert ? ExpertMoves : CommonMoves);
        (float reach, bool needsDash) = move switch
        {
            ComboMove.DoubleJumpDashCharge => (dashRange + 1, true),
            ComboMove.JumpDashAttack or ComboMove.JumpDashCharge => (dashRange, true),
            ComboMove.DoubleJumpCharge => (jumpChargeAtkRange + DoubleJumpReach, false),
            ComboMove.JumpCharge => (jumpChargeAtkRange, false),
            _ => (dashRange + chargeAtkRange, false),
        };
        // The range check also turns down a missing target, so it must stand before
        // HeightToTarget, which reads Target unchecked.
        if (!heroAI.IsGrounded || !CheckTargetInRange(0, reach) || HeightToTarget > ComboMoveHeight) return false;
        if (needsDash && heroAI.GetCurrentDashStack() < 1) return false;
        Perform(move);
        return true;
    }

    private void Perform(ComboMove move)
    {
        switch (move)
        {
            case ComboMove.DoubleJumpDashCharge: DoubleJump(JumpTime, DashTime, walking: true, () => Dash(DashTime, StepAndCharge)); break;
            case ComboMove.JumpDashAttack: Jump(JumpTime, walking: true, () => DashAtk(0)); break;
            case ComboMove.JumpDashCharge: JumpDash(JumpTime, DashTime, walking: true, StepAndCharge); break;
            case ComboMove.DoubleJumpCharge: DoubleJump(JumpTime, JumpTime, walking: true, StepAndCharge); break;
            case ComboMove.JumpCharge: Jump(JumpTime, walking: true, StepAndCharge); break;
            default: DashAtk(heroAI.GetAnimationTime(AnimationType.dash_attack) * DashAttackShare, StepAndCharge); break;
        }
    }

    private void StepAndCharge() => ComboAtk(1, charge: true);

    /// <summary>
    /// If he cannot move the turn is still spent, since AgressiveAI returns after this call either
    /// way.
    /// </summary>
    private void RandomNonAtkAction()
    {
        if (!heroAI.CanMove) return;
        if (MathUtility.GetBool(FlourishChance))
        {
            switch (Rng.Range(0, 4))
            {
                case 0: Jump(JumpTime, walking: false); break;
                case 1: Dash(DashTime); break;
                case 2: DoubleJump(JumpTime, JumpTime, walking: false); break;
                default: JumpDash(JumpTime, DashTime, walking: false); break;
            }
        }
        RunRandom();
    }

    /// <summary>
    /// The lower bound is in range, the upper is not. Height counts towards the distance: 3 across
    /// and 4 up make 5.
    /// </summary>
    private bool CheckTargetInRange(float min, float max) =>
        heroAI.Target is { } target && Vector2.Distance(heroAI.Position, target.Position) is var distance && distance >= min && distance < max;
}
