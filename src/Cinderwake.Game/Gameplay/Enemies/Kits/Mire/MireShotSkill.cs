namespace Cinderwake.Game.Gameplay.Enemies.Kits.Mire;

/// <summary>
/// A shot loosed on a beat of the skill's clip, from a bone of the figure (the unit's bullet point where the figure has no such bone),
/// at a point some way ahead along the unit's facing.
/// </summary>
public abstract class MireShotSkill : ISkillActive
{
    /// <summary>How far ahead the shot is aimed.</summary>
    protected const float Throw = 30;

    private Node? launch;

    public string startPosBullet { get; init; } = "target_fx_attack";

    protected abstract AnimationEventType Beat { get; }

    /// <summary>Without one the beat looses nothing.</summary>
    protected abstract Template? Shot { get; }

    public override void Init()
    {
        base.Init();
        launch ??= unit.Skeleton.Follow(startPosBullet);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == Beat && Shot is { } shot) Loose(shot, launch?.Position ?? unit.BulletPosition);
    }

    protected abstract void Loose(Template shot, Vector2 from);
}
