/*
 * Hovering enemies that fight from the air: an eye that shoots and a hawk that dives. Both share a
 * base that switches gravity off and starts sky movement when the appearance ends, and both time
 * their harm by their animations, the eye through an attack event and the hawk through its hit
 * box. The hawk's two skills steer it by casting their unit; the second also catches a deadly
 * blow, grounds the hawk, and gives back flight, gravity and layer at its rebirth event. The kit
 * registers the templates and ties the skills to the hawk.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Crypt;

/// <summary>A flyer that floats from the start and takes wing once it has appeared. What it looses leaves from its head, and it leaves no body to fade.</summary>
public abstract class HoveringFlyer : FlyableEnemy
{
    /// <summary>
    /// Looked up on the first read and kept, so the skeleton must be there before anything asks for
    /// BulletPosition.
    /// </summary>
    public Node headAttack => field ??= Skeleton.Follow("target_fx_attack");
    public override Vector2 BulletPosition => headAttack.Position;

    public override void Init()
    {
        base.Init();
        // Flight starts only at OnAppearEnd; until then zero gravity keeps the body up.
        SetGravityScale(0);
        Listeners.Hook(ref OnAppearEnd, TakeWing);
    }

    public override void PlayUnitDisable() { }

    private void TakeWing(IUnit unit) => MoveSky();
}

/// <summary>A floating eye that looses bolts at its target from any side.</summary>
public sealed class EvilEye : HoveringFlyer
{
    private const float BoltReach = 30;

    /// <summary>In percent of its damage, dealt by a bolt.</summary>
    public float damagePercent { get; init; } = 100;

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.attack) Shoot();
    }

    private void Shoot()
    {
        // Its target may have gone while it drew its breath: then nothing flies.
        if (Target is not { } target || bullet is null) return;

        Vector2 toward = target.MiddlePosition - BulletPosition;
        // A zero vector cannot be normalised without giving NaN, so a target on the muzzle yields
        // no direction and the end point equals the start. Otherwise, from muzzle (0, 3) to a
        // target at (3, -1), the gap (3, -4) becomes (0.6, -0.8) and the end point (18, -21).
        Vector2 direction = toward.Length() <= 0.00001f ? default : Vector2.Normalize(toward);
        IBullet bolt = GamePlayUtility.GetAndInitBullet(bullet, BulletPosition, BulletPosition + direction * BoltReach, this, TeamType.IsReverse(),
            HandleOnBulletTrigger);
        // Comes after the bolt is set up, so any angle the aim gave it is overwritten.
        bolt.Node.Rotation = 0;
    }

    /// <summary>
    /// A trigger without a unit is ignored and does not dispose the bolt here; the first unit
    /// struck takes the damage and ends it.
    /// </summary>
    private void HandleOnBulletTrigger(IBullet bolt, IUnit? victim)
    {
        if (victim is null) return;

        victim.TakeDamage(Damage * damagePercent / 100, DamageType.Magic, AttackType.ComboNormal, this, victim, canCrit: true);
        if (MathUtility.RandomRate(rate_do_get_hurt)) DoKnockByData(victim, 0);
        bolt.Dispose();
    }
}

/// <summary>A bird of embers that dives through the hero, and rises once from its own ashes.</summary>
public sealed class Firehawk : HoveringFlyer
{
    private const float BurningFactor = 1.5f;

    /// <summary>
    /// Replaces the base step without calling it: the climb waits for the length of the appear_end
    /// clip, so the clip can play out first.
    /// </summary>
    public override void SetAppearEnd() => RunAfter(GetAnimationTime(AnimationType.appear_end), () => MoveSky());

    // Its talons burn hotter in a burning foe, and never make it flinch.
    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        // Contact counts only during the attack clip. The swoop of skill_0 does its damage through
        // FirehawkSkill0.Land instead.
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack) return;

        float damage = Damage * (victim.HasEffect(EffectType.Burn) ? BurningFactor : 1);
        victim.TakeDamage(damage, DamageType.Magic, AttackType.Melee, this, victim);
    }
}

/// <summary>It swoops down through the hero along a curve and ends beyond him.</summary>
public sealed class FirehawkSkill0 : BlowSkill
{
    public float offsetTarget { get; init; } = 5;
    public float timeMovePlayer { get; init; } = 2;
    public required Curve animationX { get; init; }
    public required Curve animationY { get; init; }
    public Vector2 positionTarget { get; private set; }

    protected override bool CanIdle => false;

    private Firehawk hawk => (Firehawk)unit;

    public override bool GetCanSkill() => base.GetCanSkill() && player is { IsGrounded: true };

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.move || !IsPlayAnimation) return;

        unit.SetCanAI(false);
        // Aims at the hero, else at the current target, else at itself, then shifts the point by
        // offsetTarget along its facing so that the path runs through the victim and not up to it.
        positionTarget = (player ?? unit.Target ?? unit).Position + GamePlayUtility.VectorFollowFaceUnit(unit, new(offsetTarget, 0));
        unit.DoMoveSkillCurve(positionTarget, timeMovePlayer, (_, _) => Pull(), animationX, animationY);
    }

    protected override void Land(IUnit victim) => Hurt(victim, totalDamage);

    private void Pull()
    {
        unit.DoIdle();
        // Idle comes first; a tenth of a second later the leftover velocity is cleared, so that it
        // does not carry into the sky movement.
        RunAfter(0.1f, () =>
        {
            unit.SetVelocity(default);
            hawk.MoveSky();
        });
    }
}

/// <summary>The blow that should kill it drops it in flames; it lies a moment in its ashes and rises with some of its health.</summary>
public sealed class FirehawkSkill1 : ISkillActive
{
    private const float Falling = 5, FallingGravity = 5;

    public string fxImpactCollistionGround { get; init; } = "firehawk_ashes";
    public float healthPercent { get; private set; } = 0.5f;
    public float healthActiveSkill { get; init; } = 2;
    /// <summary>
    /// Once PlaySkill has set it, only SetData and Init clear it, so a second deadly blow in the
    /// same life is not caught.
    /// </summary>
    public bool isPlaySkill { get; private set; }

    protected override bool CanIdle => false;

    private Firehawk hawk => (Firehawk)unit;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        healthPercent = Value(CustomStatKeyType.health_percent);
        isPlaySkill = false;
    }

    public override void Init()
    {
        base.Init();
        isPlaySkill = false;
        Listeners.Hook(ref unit.OnCalculateTakeDamage, HandleOnCalculateTakeDamage);
        Listeners.Hook(ref unit.OnLandChange, HandleOnLandChange);
        Listeners.Hook(ref unit.OnTriggerAnimation, HandleOnRebirth);
    }

    /// <summary>
    /// The limit of 2 sits just above the 1 health that a caught blow is trimmed to leave.
    /// </summary>
    public override bool GetCanSkill() => base.GetCanSkill() && unit.Health <= healthActiveSkill;

    public override void PlaySkill(Vector2 target)
    {
        unit.SetActiveHealthBar(false);
        base.PlaySkill(target);
        isPlaySkill = true;
        hawk.CanMoveSky = false;
        hawk.StopMoveSky();
    }

    private void HandleOnCalculateTakeDamage(
        ref float final, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        // With 30 health and a blow of 45, final is cut to 29, which would leave 1. Knocks and
        // movement are stopped before the skill starts, so nothing keeps pushing the body while it
        // drops under the raised gravity.
        if (!isPlaySkill && final >= unit.Health)
        {
            final = unit.Health - 1;
            unit.SetLayerDie(Falling);
            unit.SetGravityScale(FallingGravity);
            (hawk.CanMoveSky, hawk.CanKnockout) = (false, false);
            unit.StopCoroutineKnock();
            unit.StopMoveAll();
            unit.StartSkill(this, unit.Position);
        }

        // Runs after the rescue on purpose of order: if StartSkill has already switched to
        // skill_1, even the trimmed blow becomes 0, as does each later one during the clip.
        if (unit.AnimationType == AnimationType.skill_1) final = 0;
    }

    private void HandleOnLandChange(IUnit landed, bool grounded)
    {
        if (grounded && IsPlayAnimation) PooledVfx.Play(fxImpactCollistionGround, unit.Position);
    }

    private void HandleOnRebirth(DynamicUnit caster, AnimationEventType eventType)
    {
        if (eventType != AnimationEventType.skill_1 || unit.AnimationType != AnimationType.skill_1) return;

        // Starting from 1 makes the result independent of what health was left: with a maximum of
        // 200 and healthPercent 0.5 the heal asks for 100 on top of it.
        unit.Health = 1;
        unit.DoHeal(unit.MaxHealth * healthPercent);
        // From here on the changes made for the fall are undone. Gravity returns to 0 and
        // CanMoveSky to true before MoveSky is called.
        unit.SetLayer(LayerConstants.Unit);
        unit.SetGravityScale(0);
        (hawk.CanMoveSky, hawk.CanKnockout) = (true, true);
        hawk.MoveSky();
        unit.SetActiveHealthBar(true);
    }
}

public sealed class FlyersKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        // Registered first because the eye's factory below captures this template.
        Template bolt = templates.Missile("EvilEyeBolt", () => new ArrowBullet { Speed = 11 }, "evil_eye_bolt", "evil_eye_burst", "hit_magic");
        templates.AddUnit(UnitType.Evil_Eye, () =>
            new(new EvilEye { bullet = bolt, positionAppear = new(0, 3.6f), distanceMeleeAttack = 9, damagePercent = 100, IsFlyable = true, knockData = [KnockData.Back(18)] },
                figure: "evil_eye")
            {
                Size = new(1.2f, 1.3f),
                GravityScale = 0,
                Muzzle = "target_fx_attack",
                Parts = [new IAINormal()],
            });

        templates.AddUnit(UnitType.Firehawk, () =>
            new(new Firehawk { positionAppear = new(0, 4), distanceMeleeAttack = 2, IsFlyable = true }, figure: "firehawk")
            {
                Size = new(1.3f, 1.3f),
                GravityScale = 0,
                Parts = [new AIEnemyMelee()],
                Skills =
                [
                    new FirehawkSkill0
                    {
                        // The horizontal curve runs from 0 to 1, while the vertical one reaches 1
                        // at half time and returns to 0.5; that gives the swoop its dip and its
                        // rise at the end.
                        Id = 0, type = AnimationType.skill_0,
                        animationX = Curve.Between(0, 1, Ease.InOutSine),
                        animationY = new(new(0, 0), new(0.5f, 1, Ease.OutQuad), new(1, 0.5f, Ease.InQuad)),
                    },
                    new FirehawkSkill1 { Id = 1, type = AnimationType.skill_1 },
                ],
            });
    }
}
