/*
 * Makes one decision per update: dash, patrol, cast, attack, bide or chase, with the first that
 * applies ending the turn.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Deridod;

/// <summary>Dashes whenever he can, and otherwise tosses a coin between a ready skill and the combo. He never backs off.</summary>
public sealed class DeridodBossAI : AIEnemyMelee
{
    private ISkillActive? dash;

    protected override bool IsBusy => base.IsBusy || unit.IsAnimTag(AnimationTagType.skill);

    public override void Init()
    {
        base.Init();
        dash = unit.SkillsActive.Find(skill => skill is DeridodTheViciousImperatorSkill6);
    }

    public override void UpdateState()
    {
        Retarget();
        // Cast(dash) stands last because it acts as well as tests; it is reached only with a valid
        // target and no action running.
        if (!unit.TargetIsValid || IsBusy || Cast(dash)) return;

        if (!IsEngaged)
        {
            Patrol();
            return;
        }

        unit.UpdatePositionInit();
        unit.RefreshAttack();
        ISkillActive? ready = unit.CanSkill ? unit.GetSkillActiveReady() : null;
        if (ready is not null && MathUtility.GetBool())
        {
            Cast(ready);
        }
        else if (unit.IsValidDistanceAttack())
        {
            if (unit.CanAttack) Attack();
            else Bide();
        }
        else if (ready is null)
        {
            // Reached only with no skill ready. Out of reach with a skill ready and the coin lost,
            // he does nothing and tosses again at the next update.
            Chase();
        }
    }

    private bool Cast(ISkillActive? skill) => skill is not null && unit.DoSkill(skill, skill.CalculateSkillPosition());
}
