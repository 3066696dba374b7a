namespace Cinderwake.Game.Gameplay.Heroes;

public abstract partial class BaseHero
{
    private const float WallProbeHeight = 0.2f;

    public override bool DoSkill(ISkillActive? skill, Vector2 position)
    {
        if (skill is null || !skill.GetCanSkill() || IsSkilling || !CanSkillStack) return false;
        if (TeamType == TeamType.Ally && !IsSupportAI) BattleEventManager.InvokeOnPlayerSkill(this, skill.Id);
        OnEndAttack?.Invoke(this, Target);
        if (IsSteeredByAI && Target is not null) UpdateFlip(Target);
        StartSkill(skill, position);
        return true;
    }

    /// <summary>Casts the finisher, whatever the hero is doing and whether or not the skill is ready.</summary>
    public void PlaySkillSpecial(int skillId, Vector2 position)
    {
        CancelAllSkill();
        CancelAttack(true);
        StopMoveAll();
        if (GetSkillActiveID(skillId) is not { } skill) return;

        // A knock under way would go on to play its landing over the finisher.
        StopCoroutineKnock();
        PlaySkill(skill, position);
    }

    /// <summary>Refused within about two units of a wall.</summary>
    public override bool DoMoveSkill(Vector2 position, float speed, MoveFinished? onComplete = null) =>
        !GamePlayUtility.IsCollisionObstacleAndGround(this, Position + (position - Position).Normalized(), WallProbeHeight)
        && base.DoMoveSkill(position, speed, onComplete);

    protected override void OnSkillHandle(DynamicUnit unit, ISkillActive skill, Vector2 position) => SetLayer(LayerConstants.Die);

    // A dash out of the skill's recovery keeps its invulnerability, and gives the layer back itself.
    protected override void OnEndSkillHandle(DynamicUnit unit, ISkillActive skill)
    {
        if (!isDashing && !IsDead) SetLayer(LayerConstants.Unit);
    }
}
