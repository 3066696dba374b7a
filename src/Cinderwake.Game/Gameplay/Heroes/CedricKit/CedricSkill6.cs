namespace Cinderwake.Game.Gameplay.Heroes.CedricKit;

/// <summary>Pyre of Kings: he climbs with his foes in a spiral of cuts, hangs, and sends a wave of fire down through them.</summary>
public sealed class CedricSkill6 : HeroSkill
{
    private const float ShotLength = 5;
    private const int ShotKnock = 4;

    private Routine? lastShake;

    public required Template finalBullet { get; init; }
    public float jumpDistance { get; init; }
    public float jumpSpeed { get; init; }

    /// <summary>Where the shot starts, from the feet of a hero facing right.</summary>
    public Vector2 positionBulletStart { get; init; }

    public float bulletRange { get; init; }

    /// <summary>Degrees from straight down, towards the facing side.</summary>
    public float bulletDir { get; init; }

    /// <summary>Seconds after the cancel point at which the camera shakes.</summary>
    public float[] delayVibraniums { get; init; } = [];

    protected override bool CanIdle => false;

    public override void PlaySkill(Vector2 target)
    {
        lastShake?.Stop();
        FallThenCast(target);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        switch (eventType)
        {
            case AnimationEventType.skill_6_jump: JumpUp(jumpDistance, jumpSpeed); break;
            case AnimationEventType.bounce_hold: Hero.Hover(unit.AnimationTimeCurrent, distance: 0, speed: 0); break;
            case AnimationEventType.skill_6_final: Shoot(); break;
            case AnimationEventType.cancel_anim when unit.AnimationType == AnimationType.skill_6: Drop(); break;
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Strike(victim, totalDamage, AttackType.Skill_2, knock: indexHitBox < knockData.Length ? indexHitBox : null);
    }

    private void Shoot()
    {
        Hero.CheckAndFlip();
        Vector2 start = unit.GetCustomUnitPosition(positionBulletStart.X, positionBulletStart.Y);
        Vector2 way = (-Vector2.UnitY).Rotated(bulletDir * unit.Direction.X) * bulletRange * ShotLength;
        GamePlayUtility.GetAndInitBullet(finalBullet, new BulletData(unit, start, start + way)
        {
            OnEnter = (_, victim) => Strike(victim!, totalDamage2, AttackType.Skill_2, ShotKnock),
            OnFinish = ShowPyre,
        });
    }

    private static void ShowPyre(IBullet shot)
    {
        if (GamePlayUtility.CastGround(shot.Position + new Vector2(0, 2), -Vector2.UnitY, 4) is { } ground)
            PooledVfx.Play("cedric_pyre", ground.Point, sound: "explosion");
    }

    private void Drop()
    {
        unit.PlayLoop(AnimationType.jump_middle);
        foreach (float delay in delayVibraniums) lastShake = RunAfter(delay, () => CameraController.InstanceOrNull?.Shake(2));
    }
}
