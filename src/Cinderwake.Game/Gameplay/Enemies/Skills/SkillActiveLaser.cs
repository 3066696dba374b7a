namespace Cinderwake.Game.Gameplay.Enemies.Skills;

/// <summary>A beam that starts at the clip's <c>skill</c> event and follows an anchor of the caster.</summary>
public class SkillActiveLaser : TickingAreaSkill
{
    private Routine? following;

    /// <summary>The bone that the beam follows, unless <see cref="startPosition"/> is given.</summary>
    public string Bone { get; init; } = "target_fx_attack";

    public Node startPosition { get => field ??= unit.Skeleton.Follow(Bone); init; }

    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsFaceTarget();

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        (IsHeroInside, IsLive) = (false, true);
    }

    protected virtual void ActiveDamageLaser() => DealTickDamage();

    protected sealed override void HurtHero() => ActiveDamageLaser();

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill || !IsPlayAnimation) return;

        (IBullet area, Node? look) = OpenArea(startPosition.Position);

        // The beam runs forward from its anchor.
        area.Node.Require<BoxCollider>().Offset = new(BoxBulletSize.X / 2, 0);
        following?.Stop();
        following = StartRoutine(Follow(area.Node, look));
    }

    private IEnumerator Follow(Node area, Node? look)
    {
        for (float elapsed = 0; elapsed < Duration; elapsed += Time.Delta)
        {
            float angle = startPosition.LocalRotation * unit.Direction.X;
            (area.Position, area.Rotation) = (startPosition.Position, angle);
            if (look is not null) (look.Position, look.Rotation) = (startPosition.Position, angle);
            yield return null;
        }
    }
}
