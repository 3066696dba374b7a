/*
 * Drives a flying enemy through its entrance, its ranged attack and a diving strike, and registers
 * it with its bolt. An entrance may leave it perched with its AI off until SetAppearEnd releases
 * it. The dive also turns the AI off, steers toward the target from OnUpdate, strikes on arrival
 * and then climbs. Both the perch that takes wing and the dive give the AI back from the callback
 * of their upward move, so that callback must stay in place or the unit remains idle.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Crypt;

/// <summary>A winged imp that hangs in the air and shoots, dives to strike, and may wait perched until the hero comes.</summary>
public sealed class DemonWing : FlyableEnemy
{
    private const float BoltReach = 15, AppearSeconds = 0.6f;

    /// <summary>
    /// Looked up on first use and then kept, so later reads of the muzzle position don't search the
    /// skeleton again.
    /// </summary>
    public Node headAttack => field ??= Skeleton.Follow("target_fx_attack");

    /// <summary>The entrance it made in this life.</summary>
    public AppearType appear { get; private set; }

    public override Vector2 BulletPosition => headAttack.Position;

    public override void Init()
    {
        base.Init();

        // A wing that died mid-dive comes back from the pool able to be knocked again.
        CanCurrentKnock = true;
        SetGravityScale(0);
    }

    // It leaves no body to fade.
    public override void PlayUnitDisable() { }

    /// <summary>
    /// A request for the entrance goes to Appear first, and the base plays it just when Appear
    /// returns false.
    /// </summary>
    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (type == AnimationType.appear && Appear(track)) return;
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    /// <summary>
    /// Acts just while the matching standby loop plays, so a repeated call after the wake-up has
    /// begun does nothing. Type_2 waits for its climb before the AI returns; Type_3 gets it back at
    /// once.
    /// </summary>
    public override void SetAppearEnd()
    {
        switch (appear)
        {
            case AppearType.Type_2 when AnimationType == AnimationType.appear_standby:
                SetAnimation(0, AnimationType.appear_end, loop: false, canIdle: false, callback: _ => TakeWing());
                break;
            case AppearType.Type_3 when AnimationType == AnimationType.appear_standby_1:
                SetAnimation(0, AnimationType.appear_end_1, loop: false, canIdle: true);
                SetCanAI(true);
                break;
        }
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.attack) Shoot();
        base.HandleOnAnimationEvent(animType, eventType);
    }

    private bool Appear(int track)
    {
        if (Player is { } hero) UpdateFlip(hero);
        // A Random setting draws from three results, and drawing Random itself leads to the
        // default branch. Type_3 is not in the draw, so it has to be set on the unit.
        appear = appearType == AppearType.Random ? Rng.Pick([AppearType.Random, AppearType.Type_1, AppearType.Type_2]) : appearType;
        switch (appear)
        {
            case AppearType.Type_2 or AppearType.Type_3:
                SetCanAI(false);
                base.SetAnimation(track, appear == AppearType.Type_2 ? AnimationType.appear_standby : AnimationType.appear_standby_1, loop: true, canIdle: false);
                return true;
            case AppearType.Type_1:
                ObjectPool.Spawn(Templates.Get(PathConstants.FXAppearType1), Position);
                base.SetAnimation(track, AnimationType.idle, loop: true);
                MoveSky();
                return true;
            default:
                // An entrance of the enemy base's choosing leaves it where it appeared, until it has shown itself.
                RunAfter(AppearSeconds, () => MoveSky());
                return false;
        }
    }

    private void TakeWing()
    {
        StopMoveAll();
        SetAnimation(0, AnimationType.move, loop: true, canIdle: false);
        DoMoveSkillPhysic(GamePlayUtility.GetPositionGround(this) + positionAppear, MoveSpeed, (_, _) => SetCanAI(true));
    }

    private void Shoot()
    {
        if (Player is not { } hero || bullet is null) return;

        Vector2 toward = hero.MiddlePosition - BulletPosition;
        // Normalizing a zero vector would give NaN, so a hero right at the muzzle yields no
        // direction. Otherwise an offset of (6, -8) becomes (0.6, -0.8), and the bolt aims (9,
        // -12) from the muzzle.
        Vector2 direction = toward.Length() <= 0.00001f ? default : Vector2.Normalize(toward);
        GamePlayUtility.GetAndInitBullet(bullet, new BulletData(this, BulletPosition, BulletPosition + direction * BoltReach)
        {
            Victim = hero,
            TeamType = TeamType.Ally,
            CanTriggerFinish = true,
            OnEnter = (_, victim) => victim?.TakeDamage(Damage, DamageType.Magic, AttackType, this, victim, canCrit: true),
        });
    }
}

/// <summary>It drops beside the hero, strikes, and climbs back up.</summary>
public sealed class DemonWingSkill0 : ISkillActive
{
    private const float Arrived = 0.5f;

    private Routine? pendingClimb;

    public Vector2 MoveUp { get; init; } = new(0, 4.5f);

    /// <summary>How close it comes to strike: its bolt is its usual reach.</summary>
    public float strikeReach { get; init; } = 1.6f;
    public float speedMoveSkill { get; private set; } = 12;
    public bool MoveToTarget { get; private set; }

    /// <summary>
    /// The cast throws for any other unit type, so this skill can be given to a DemonWing alone.
    /// </summary>
    private DemonWing wing => (DemonWing)unit;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        // A missing or non-positive stat leaves the speed as it was, 12 at first.
        if (Value(CustomStatKeyType.move_speed) is var speed and > 0) speedMoveSkill = speed;
    }

    public override void Init()
    {
        base.Init();
        MoveToTarget = false;
    }

    /// <summary>
    /// Starts just the approach; base.PlaySkill waits until OnUpdate finds the wing in reach.
    /// Knocks are disabled meanwhile, so each way out of the approach must enable them again.
    /// </summary>
    public override void PlaySkill(Vector2 target)
    {
        wing.CanCurrentKnock = false;
        MoveToTarget = true;
        unit.SetCanAI(false);
        unit.StopMoveAll();
        unit.SetAnimation(0, AnimationType.move, loop: true, canIdle: false);
        if (unit.Target is { } foe) unit.UpdateFlip(foe);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        // Once the strike has begun the flag is already false, and that phase has scheduled its
        // own climb.
        if (!MoveToTarget) return;

        // Broken off before the strike: it would otherwise hang unknockable with its mind off.
        MoveToTarget = false;
        wing.CanCurrentKnock = true;
        if (!unit.IsDead) Climb();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Steering is refreshed on every fifth frame, and the flag keeps it from running outside
        // the approach.
        if (!MoveToTarget || Time.FrameCount % 5 != 0) return;

        // A lost target is replaced by the nearest enemy in range. If there is none, the dive is
        // given up and the wing climbs, which also brings its AI back.
        unit.Target ??= unit.FindNearestEnemy(unit.Range);
        if (unit.Target is not { } target)
        {
            (wing.CanCurrentKnock, MoveToTarget) = (true, false);
            Climb();
            return;
        }

        Vector2 strike = GamePlayUtility.CalculateAttackPosition(unit.Position, target.Position, strikeReach);
        // A strike point 0.6 away means flying on; at 0.4 it counts as reached.
        if (Vector2.Distance(strike, unit.Position) > Arrived)
        {
            unit.UpdateFlip(target);
            unit.MoveSkillPhysic(strike, speedMoveSkill);
            return;
        }

        (wing.CanCurrentKnock, MoveToTarget) = (true, false);
        unit.StopMoveAll();
        base.PlaySkill(target.Position);
        pendingClimb?.Stop();
        // The climb is timed by the strike animation's length, and any earlier pending climb is
        // stopped first so that two can't overlap.
        pendingClimb = RunAfter(unit.GetAnimationTime(GetAnimationType()), Climb);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        victim.TakeDamage(unit.Damage * damage_percent, DamageType.Physic, AttackType.Skill_0, unit, victim);
    }

    /// <summary>
    /// The height is measured from the ground below, not from where the strike ended, so repeated
    /// dives don't drift upward. Death is checked again in the callback because the wing may die on
    /// the way up.
    /// </summary>
    private void Climb()
    {
        if (unit.IsDead) return;

        unit.DoMoveSkillPhysic(GamePlayUtility.GetPositionGround(unit) + MoveUp, unit.MoveFastSpeed, (_, _) => unit.SetCanAI(!unit.IsDead));
    }
}

public sealed class DemonWingKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template bolt = templates.Missile("DemonWingBolt", () => new ArrowBullet { Speed = 12 }, "demon_wing_bolt", "demon_wing_burst", "hit_magic");
        // The entrance offset equals the skill's default MoveUp, so the wing returns from a dive
        // to the height it first took. Change both together.
        templates.AddUnit(UnitType.Demon_Wing, () =>
            new(new DemonWing { bullet = bolt, positionAppear = new(0, 4.5f), distanceMeleeAttack = 8, rate_do_get_hurt = 50, IsFlyable = true }, figure: "demon_wing")
            {
                Size = new(1.1f, 1.8f),
                GravityScale = 0,
                Muzzle = "target_fx_attack",
                Parts = [new IAINormal()],
                Skills = [new DemonWingSkill0 { Id = 0, type = AnimationType.skill }],
            });
    }
}
