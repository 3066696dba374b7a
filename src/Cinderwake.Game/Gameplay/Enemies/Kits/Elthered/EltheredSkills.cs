namespace Cinderwake.Game.Gameplay.Enemies.Kits.Elthered;

/// <summary>Shadow and after-images: the steps that her leap and her dash share.</summary>
internal static class Shade
{
    private const float LongestShade = 3;

    public static void Enter(DynamicUnit unit)
    {
        unit.SetLayerDie(LongestShade);
        unit.Skeleton.AfterImages = true;
    }

    public static void Leave(DynamicUnit unit)
    {
        unit.SetLayer(LayerConstants.Unit);
        unit.Skeleton.AfterImages = false;
    }
}

/// <summary>She melts into shadow, crosses to the far wall on her right, and drops out of the air onto the hero.</summary>
public sealed class EltheredSkill0 : BlowSkill
{
    private const float FarWall = 100;

    // The mark on the floor where she will come down: it follows the hero while she waits at the far wall, and stays where she
    // drops once she has left it, until she lands.
    private ParticleSystem? mark;
    private bool hasDropped;

    public string fxMark { get; init; } = "elthered_drop_mark";

    public float posY { get; private set; }

    protected override AttackType AttackType => AttackType.Skill_1;

    public override void Init()
    {
        base.Init();
        unit.Skeleton.AfterImages = false;
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        posY = unit.Position.Y;
        ClearMark();
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        Shade.Leave(unit);
        ClearMark();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mark is null) return;

        // A cast cut short, or one that lost its target, shows no place.
        if (!mark.Node.IsActive || unit.IsDead || !IsPlayAnimation || unit.Target is not { } target) ClearMark();
        else if (!hasDropped) mark.Node.Position = new(target.Position.X, posY);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ClearMark();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        switch (eventType)
        {
            case AnimationEventType.hold_on: Shade.Enter(unit); break;
            case AnimationEventType.hold_off:
                Shade.Leave(unit);
                ClearMark();
                break;
            case AnimationEventType.skill_0:
                unit.Teleport(GamePlayUtility.GetPositionTeleport(unit, FarWall, forceLeft: false));
                unit.UpdateFlip(left: true);
                if (IsPlayAnimation && unit.Target is { } prey)
                {
                    ClearMark();
                    mark = PooledVfx.Play(fxMark, new(prey.Position.X, posY));
                }
                break;
            case AnimationEventType.jump when unit.Target is { } target:
                unit.Teleport(new(target.Position.X, posY));
                hasDropped = true;
                mark?.Node.Position = new(target.Position.X, posY);
                break;
        }
    }

    private void ClearMark()
    {
        if (mark is { Node.IsActive: true }) mark.Node.SetActive(false);
        (mark, hasDropped) = (null, false);
    }

    protected override void Land(IUnit victim)
    {
        switch (indexHitBox)
        {
            case 1:
                Hurt(victim, totalDamage);
                DoKnock(victim);
                break;
            case 0:
                (victim as DynamicUnit)?.DoPoison(unit, victim);
                if (unit.Target is { } target) DoKnock(target);
                break;
        }
    }
}

/// <summary>A cut down and a cut up that throws.</summary>
public sealed class EltheredSkill1 : BlowSkill
{
    protected override void Land(IUnit victim)
    {
        Hurt(victim, indexHitBox == 0 ? totalDamage : totalDamage2, DamageType.Magic);
        DoKnock(victim, indexHitBox);
    }
}

/// <summary>Two mire-traps: one under the hero, one far beyond where she entered, on the side away from him. Each poisons, stuns and hurts.</summary>
public sealed class EltheredSkill2 : ISkillActive
{
    private const float NearEntry = 10;

    public Template boxBullet { get; init; } = BulletTemplates.Get(BulletIdConstants.BoxCollider);
    public Vector2 BoxBulletSize { get; init; } = new(3, 1.6f);
    public float timeBullet { get; init; } = 3;
    public float timeStune { get; init; } = 3;
    public string goFxWarning { get; init; } = "elthered_mire_warning";
    public string fxTrap { get; init; } = "elthered_mire";

    /// <summary>The far trap, and the one under the hero; none without a target.</summary>
    public Vector2 pos { get; private set; }
    public Vector2? posPlayer { get; private set; }

    public override void PlaySkill(Vector2 target)
    {
        IUnit? hero = unit.Target;
        if (hero is not null) unit.UpdateFlip(hero);
        posPlayer = hero is null ? null : new(hero.Position.X, unit.Position.Y);
        pos = FarPoint(hero?.Position.X);
        PooledVfx.Play(goFxWarning, pos);
        if (posPlayer is { } under) PooledVfx.Play(goFxWarning, under);
        base.PlaySkill(target);
    }

    /// <summary>Beyond her entry point on the far side from the hero: 10 to 14 units when he stands near it, else up to 14.</summary>
    public Vector2 FarPoint(float? heroX)
    {
        float entry = unit.PositionApper.X;
        bool near = heroX is { } x && MathF.Abs(x - entry) <= NearEntry;
        int distance = near ? Rng.Range(10, 15) : Rng.Range(0, 15);
        bool heroLeft = heroX is { } left && left < entry;
        return unit.Position.WithX(entry + (heroLeft ? distance : -distance));
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill_2) return;

        if (unit.Target is not null && posPlayer is { } under) Lay(under);
        Lay(pos);
    }

    private void Lay(Vector2 at)
    {
        PooledVfx.Play(fxTrap, at);
        GamePlayUtility.GetAndInitBullet(boxBullet, new ColliderBoxBulletData(unit, at, BoxBulletSize, timeBullet)
        {
            EffectPositionType = EffectPositionType.Bot,
            OnEnter = Spring,
        });
    }

    private void Spring(IBullet trap, IUnit? entered)
    {
        if (entered is not DynamicUnit caught || entered == unit) return;

        caught.DoPoison(unit, caught);
        caught.DoStun(timeStune, unit, caught);
        caught.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_2, unit, caught);
    }
}

/// <summary>A green orb from the eye of her scythe, that follows the hero for a second and poisons.</summary>
public sealed class EltheredSkill3 : ISkillActive
{
    public Template? bullet { get; init; }
    public float timeAutoDestroyBullet { get; init; } = 1;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        if (unit.Target is { } aim) unit.UpdateFlip(aim);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill_3 || bullet is null || !unit.IsValidTarget || unit.Target is not { } target) return;

        Vector2 from = unit.BulletPosition;
        Vector2 toward = target.MiddlePosition - from;
        Vector2 direction = toward == default ? new(unit.Direction.X, 0) : Vector2.Normalize(toward);
        var orb = GamePlayUtility.GetAndInitBullet<FollowBullet>(bullet, new BulletData(unit, from, from + direction * 2 * Range)
        {
            OnEnter = (_, victim) =>
            {
                if (victim is null) return;
                victim.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_0, unit, victim);
                (victim as DynamicUnit)?.DoPoison(unit, victim);
            },
            CanTriggerFinish = true,
        });
        orb.TimeRemain = timeAutoDestroyBullet;
    }
}

/// <summary>Risen only: she goes to shadow and comes out of it at the hero's side, reaping.</summary>
public sealed class EltheredSkill4 : BlowSkill
{
    public override bool GetCanSkill() => base.GetCanSkill() && unit is Elthered { IsRevive: true };

    public override void Init()
    {
        base.Init();
        unit.Skeleton.AfterImages = false;
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        unit.Skeleton.AfterImages = false;
    }

    // Her shadow answers these events whichever skill raised them.
    protected override void HandleOnTriggerAnimation(DynamicUnit caster, AnimationEventType eventType)
    {
        base.HandleOnTriggerAnimation(caster, eventType);
        switch (eventType)
        {
            case AnimationEventType.hold_off: Shade.Leave(unit); break;
            case AnimationEventType.hold_on: Shade.Enter(unit); break;
            case AnimationEventType.skill_4 when unit.Target is { } target: unit.Teleport(new(target.Position.X, unit.Position.Y)); break;
        }
    }

    protected override void Land(IUnit victim)
    {
        victim.TakeDamage(unit.Damage * damage_percent, DamageType.Physic, AttackType.Skill_0, unit, victim);
        DoKnock(victim);
    }
}
