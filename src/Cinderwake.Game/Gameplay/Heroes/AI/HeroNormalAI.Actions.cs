/*
 * Turns decisions into timed button presses on the hero. Attacks, jumps and dashes go through Run,
 * which clears CanAI, steps the action's iterator, and at the end either sets CanAI again or calls
 * the continuation, so longer moves are chains of continuations. ReachToTarget and RunRandom walk
 * through the hero's move callbacks instead, and leave CanAI alone during the walk. A continuation
 * that starts no action must see to CanAI itself, or the thinking stays off.
 */
namespace Cinderwake.Game.Gameplay.Heroes.AI;

// An action holds the thinking off while it runs. At its end it calls what follows, or else lets the thinking resume.
public sealed partial class HeroNormalAI
{
    private const float JumpTimeMin = 0.4f, JumpTimeMax = 0.7f;
    private const float CanAIAfterAtkNormalDelay = 0.3f;
    private const float WallSight = 15;
    private const float OpenStroll = 13, StrollFromWall = 6;

    private static float JumpTime => Rng.Range(JumpTimeMin, JumpTimeMax);

    private float dashRange => heroAI.distanceDash;
    private float DashClipTime => heroAI.GetAnimationTime(AnimationType.dash);
    private float DashTime => DashClipTime * 0.95f;
    private int ComboLength => heroAI.IsGrounded ? heroAI.NumberAtk : heroAI.NumberAtkAir;

    /// <summary>Plays <paramref name="length"/> combo steps, and then the charge attack if asked.</summary>
    public void ComboAtk(int length, bool charge, Action? then = null)
    {
        // When the hero cannot attack, the continuation is dropped and the thinking resumes at
        // once.
        if (heroAI.CanAttack) Run(Combo(length, charge), then);
        else CanAI = true;
    }

    public void DashAtk(float pause, Action? then = null)
    {
        Run(Steps(), then);

        IEnumerator Steps()
        {
            heroAI.DoDash();
            // The attack is pressed two thirds into the dash clip, at 0.4 seconds of a clip of
            // 0.6, so that it falls within the dash.
            yield return Wait.Seconds(DashClipTime * 2 / 3);
            heroAI.HeroAIAtk();
            if (then is not null) yield return Wait.Seconds(pause);
        }
    }

    public void Jump(float wait, bool walking, Action? then = null)
    {
        Run(Press(heroAI.DoJump, wait), then);
        if (walking) heroAI.DoMoveToTarget();
    }

    public void Dash(float wait, Action? then = null) => Run(Press(heroAI.DoDash, wait), then);

    /// <summary>Does nothing once the hero has jumped.</summary>
    public void DoubleJump(float firstWait, float secondWait, bool walking, Action? then = null)
    {
        // After a jump neither Run nor the continuation is reached, so CanAI keeps its value.
        if (heroAI.JumpCount == 0) Jump(firstWait, walking, () => Jump(secondWait, walking, then));
    }

    public void JumpDash(float jumpWait, float dashWait, bool walking, Action? then = null) =>
        Jump(jumpWait, walking, () => Dash(dashWait, then));

    /// <summary>Walks to one or two dashes short of the range, and covers the rest with dashes and up to two jumps.</summary>
    public void ReachToTarget(float range)
    {
        if (!heroAI.IsGrounded || heroAI.Target is null) return;
        int charges = heroAI.GetCurrentDashStack();
        if (charges < 1)
        {
            RandomNonAtkAction();
            return;
        }

        // With a dashRange of 4, a range of 2 and the target 12 away, the attack position is 10.1
        // off, which is not under 8, so two dashes are left: the walk aims for a range of 10 and
        // stops 9.9 from the target.
        int dashesAway = Vector2.Distance(heroAI.Position, AttackPosition(range)) < 2 * dashRange ? 1 : 2;
        int jumps = Rng.Range(0, BaseHero.MaxJumps + 1);
        RunToTarget(dashesAway * dashRange + range, () => CloseIn(jumps, dashTwice: charges > 1));
    }

    /// <summary>A stroll, away from any wall in sight; the thinking goes on meanwhile.</summary>
    public void RunRandom()
    {
        if (heroAI.isDashing) return;
        bool wallRight = GamePlayUtility.CastObstacle(heroAI.Position, Vector2.UnitX, WallSight) is not null;
        bool inTheOpen = !wallRight && GamePlayUtility.CastObstacle(heroAI.Position, -Vector2.UnitX, WallSight) is null;
        // With a wall on the right, or on both sides, the hero goes left; with one on the left
        // alone, it goes right.
        bool left = inTheOpen ? MathUtility.GetBool() : wallRight;
        Vector2 goal = heroAI.Position + new Vector2((left ? -1 : 1) * (inTheOpen ? OpenStroll : StrollFromWall), 0);
        if (inTheOpen) heroAI.UpdateFlip(goal);
        else heroAI.UpdateFlip(left);
        heroAI.DoMove(goal, (_, _) => heroAI.DoIdle());
    }

    private static IEnumerator Press(Func<bool> button, float wait)
    {
        // The press happens when the iterator is first stepped, not when Press is called. Its
        // result is ignored, so the wait follows even a refused press.
        button();
        yield return Wait.Seconds(wait);
    }

    private void Run(IEnumerator action, Action? then)
    {
        CanAI = false;
        StartRoutine(Steps());

        IEnumerator Steps()
        {
            while (action.MoveNext()) yield return action.Current;
            if (then is null) CanAI = true;
            else then();
        }
    }

    private IEnumerator Combo(int length, bool charge)
    {
        heroAI.HeroAIAtk();
        // With a length of 3, a NumberAtk of 4 and charge set, three presses are followed by the
        // charge attack at step 3. A length of NumberAtk or more ends the loop before step reaches
        // it, so no charge attack comes.
        for (int step = 1; step <= length && step < heroAI.NumberAtk; step++)
        {
            // Chosen anew at each step, as the hero may land in mid-combo. The last pause repeats
            // for steps beyond the array, which must not be empty.
            float[] pauses = heroAI.IsGrounded ? delayTimeComboAtk : delayTimeComboAirAtk;
            yield return Wait.Seconds(pauses[Math.Min(step, pauses.Length) - 1]);
            if (step < length || !charge)
            {
                heroAI.HeroAIAtk();
                continue;
            }
            if (heroAI.CanAttack) heroAI.HeroAIAtkCharge();
            yield return Wait.Seconds(heroAI.IsGrounded ? Difficulty.CanAIAfterChargeAtkDelay : Difficulty.CanAIAfterChargeAtkAirDelay);
        }
        if (length >= heroAI.NumberAtk)
            yield return Wait.Seconds(heroAI.IsGrounded ? CanAIAfterAtkNormalDelay : Difficulty.CanAIAfterAtkAirDelay);
        yield return Wait.Seconds(Difficulty.CanAIAfterComboAtkDelay);
    }

    private Vector2 AttackPosition(float range) => GamePlayUtility.CalculateAttackPosition(heroAI.Position, heroAI.Target!.Position, range);

    private void RunToTarget(float range, Action onArrival)
    {
        if (!heroAI.CanMove) return;
        heroAI.UpdateFlip(heroAI.Target);
        heroAI.DoMove(AttackPosition(range), (_, arrived) =>
        {
            if (arrived) onArrival();
        });
    }

    private void CloseIn(int jumps, bool dashTwice)
    {
        // Without a second charge this is null, so the first dash hands back to the thinking.
        Action? again = dashTwice ? () => Dash(DashTime) : null;
        switch (jumps)
        {
            case 0: Dash(DashTime, again); break;
            case 1: JumpDash(JumpTime, DashTime, walking: true, again); break;
            default: DoubleJump(JumpTime, DashTime, walking: true, () => Dash(DashTime, again)); break;
        }
    }
}
