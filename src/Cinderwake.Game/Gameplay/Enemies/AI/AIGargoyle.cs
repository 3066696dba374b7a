namespace Cinderwake.Game.Gameplay.Enemies.AI;

/// <summary>A melee AI that answers a hit with a counter skill.</summary>
public sealed class AIGargoyle : AIEnemyMelee
{
    private const int CounterSkill = 1;

    public override void UpdateState()
    {
        Retarget();
        bool isProvoked = unit.AnimationType.IsAnimationGetHurt() && unit.TargetIsValid;
        if (isProvoked && unit.GetSkillActiveID(CounterSkill) is { } skill && skill.GetCanSkill())
            unit.DoSkill(skill, skill.CalculateSkillPosition());
        else base.UpdateState();
    }
}
