/*
 * A heavy melee enemy whose stone form is shared between the unit and one of its skills.
 * GargoyleSkill1 switches on the unit's immunity and skin and schedules the waking, while the unit
 * reads the skill's flag to cut incoming damage. Dying during that form is rerouted to another
 * clip, whose hit box deals the burst. The other two skills follow animation events: one leaps up
 * and lands by teleport, the other spits a missile. SetReference has to run before Init, which
 * restores the death type saved there.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Crypt;

/// <summary>A winged statue that leaps over the hero, spits stone, and turns to rock when it is badly hurt.</summary>
public sealed class Gargoyle : NormalEnemy
{
    /// <summary>
    /// Hit box index of the attack that also knocks the victim away; other indexes get only the
    /// base handling.
    /// </summary>
    private const int FinalBlow = 2;
    private const string StoneSkin = "skin_stone";

    /// <summary>
    /// Keeps the configured death type, because GetAnimationDie overwrites dieType when it dies as
    /// stone and Init needs the old value for the next life.
    /// </summary>
    private DieType defaultDieType;

    public MoveData moveData { get; init; } = new(new(20, 0));

    /// <summary>In percent of its damage, dealt by the stone form's burst.</summary>
    public float damagePercentExplose { get; init; } = 160;

    /// <summary>In percent of the incoming damage, taken while the stone skin is on.</summary>
    public float TakeDamagePercentActiveSkill1 { get; init; } = 20;

    public bool currentImmune { get; set; }

    /// <summary>
    /// Null when the unit carries no such skill; the search is then repeated at the next read,
    /// since only a found skill is kept.
    /// </summary>
    public GargoyleSkill1? skill1 => field ??= SkillsActive.OfType<GargoyleSkill1>().FirstOrDefault();

    public override bool Immune => base.Immune || currentImmune;
    public override bool CanCheckBackToIdle => true;

    public override void SetReference()
    {
        base.SetReference();
        defaultDieType = dieType;
    }

    public override void Init()
    {
        base.Init();
        (currentImmune, dieType) = (false, defaultDieType);
        Petrify(false);
    }

    public void SetImmune(bool immune) => currentImmune = immune;

    /// <summary>Pales the figure to bare stone, or gives it back its colour.</summary>
    public void Petrify(bool stone)
    {
        // Going back to the plain skin is skipped for a figure without skins, so Init can call
        // this on any figure.
        if (stone) Skeleton.SetSkin(StoneSkin);
        else if (Skeleton.Skins.Count > 0) Skeleton.SetSkin();
    }

    public override void TakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        float armorPenetrationPercent = 0, float resistancePenetrationPercent = 0, float delayTime = 0, bool canCrit = false)
    {
        // Scaled before the base method sees it: at 20 percent a blow of 50 goes in as 10, and
        // whatever the base does with armour works on that 10.
        if (skill1 is { isPlayinSkill: true }) damage *= TakeDamagePercentActiveSkill1 / 100;
        base.TakeDamage(
            damage, damageType, attackType, attacker, victim, armorPenetrationPercent, resistancePenetrationPercent, delayTime, canCrit);
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        // A death during skill_1 plays skill_1_2 instead, and it is that clip's hit box which
        // deals the burst in HandleOnHitBoxTrigger.
        if (type == AnimationType.die && AnimationType == AnimationType.skill_1) type = AnimationType.skill_1_2;
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    // It is stone: nothing bursts.
    public override void PlayDieEffect() { }

    protected override AnimationType GetAnimationDie()
    {
        // Both clips are checked because SetAnimation may already have swapped the death clip for
        // skill_1_2. The type must change before the base method chooses by it.
        if (AnimationType is AnimationType.skill_1 or AnimationType.skill_1_2) dieType = DieType.Type_1;
        return base.GetAnimationDie();
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (victim == this || victim.TeamType == TeamType) return;

        if (AnimationType == AnimationType.attack && indexHitBox == FinalBlow) DoKnockByData(victim, 0);
        else if (AnimationType == AnimationType.skill_1_2)
        {
            // Damage of 50 at 160 percent makes a burst of 80.
            victim.TakeDamage(Damage * damagePercentExplose / 100, DamageType.Magic, AttackType.Skill_1, this, victim, canCrit: true);
            DoKnockByData(victim, 0);
        }
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.move && animType == AnimationType.attack) DoMoveAddForce(moveData);
    }
}

/// <summary>It springs high and comes down beyond the hero, never through a wall.</summary>
public sealed class GargoyleSkill0 : BlowSkill
{
    /// <summary>
    /// True from the jump event until landing. It makes the private Land harmless when called
    /// twice, and keeps a fall event without a jump from teleporting the unit.
    /// </summary>
    private bool isLeaping;

    public float minRange { get; init; } = 10;
    public float positionAirY { get; init; } = 5;

    /// <summary>How far beyond the hero it lands.</summary>
    public float offsetTarget { get; init; } = 5;

    public float moveSpeedAir { get; init; } = 20;
    public Vector2 positionTarget { get; private set; }

    protected override bool CanIdle => false;

    public override void Init()
    {
        base.Init();
        isLeaping = false;
    }

    public override bool GetCanSkill() =>
        base.GetCanSkill() && player is { IsGrounded: true } && unit.Target is { } target
        && Vector2.Distance(unit.Position, target.Position) > minRange;

    /// <summary>
    /// A leap cut short in mid-air would otherwise leave gravity and AI switched off.
    /// </summary>
    public override void CancelSkill()
    {
        base.CancelSkill();
        Land();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        if (eventType == AnimationEventType.jump) Spring();
        else if (eventType == AnimationEventType.fall && isLeaping)
        {
            // The upward movement is stopped first, so that it does not go on pulling the unit
            // after the teleport.
            unit.StopMoveAll();
            unit.Teleport(positionTarget);
            Land();
        }
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        // An airborne hero gets knock entry 1, a grounded or missing one entry 0.
        DoKnock(victim, player is { IsGrounded: false } ? 1 : 0);
    }

    private void Spring()
    {
        float timeOut = GetTimeOut();
        isLeaping = true;
        unit.SetCanAI(false, timeOut);
        Vector2 hero = (player ?? unit.Target ?? unit).Position;
        // The goal lies past the hero along the facing, but its height is replaced by the unit's
        // own, so it comes down at the level it left.
        Vector2 goal = hero + GamePlayUtility.VectorFollowFaceUnit(unit, new(offsetTarget, 0));

        // Beyond the hero may be beyond the arena's wall.
        positionTarget = GamePlayUtility.GetEndPosition(unit, goal.WithY(unit.Position.Y));
        unit.SetCanGravityScale(false, timeOut);
        // This moves it straight up only; the distance to the hero is crossed by the teleport at
        // the fall event.
        unit.MoveSkillPhysic(unit.Position + new Vector2(0, positionAirY), moveSpeedAir);
    }

    private void Land()
    {
        if (!isLeaping) return;

        isLeaping = false;
        unit.SetCanGravityScale(true);
        // AI comes back only for a living unit, so a cancel caused by death does not wake the
        // corpse.
        unit.SetCanAI(!unit.IsDead);
    }
}

/// <summary>Once in each life, when badly hurt, it turns to stone for a while and comes out of it healed.</summary>
public sealed class GargoyleSkill1 : ISkillActive
{
    private const float Threshold = 0.4f;

    /// <summary>
    /// The scheduled Wake, kept so that a new start can stop an older one before it ends the stone
    /// form early.
    /// </summary>
    private Routine? pendingEnd;

    public bool isPlayinSkill { get; private set; }
    /// <summary>
    /// Spent by PlaySkill and given back only by SetData and Init.
    /// </summary>
    public bool canSkill { get; private set; }
    public float time { get; private set; } = 2.5f;
    public float health { get; private set; } = 0.7f;

    protected override bool CanIdle => false;

    private Gargoyle gargoyle => (Gargoyle)unit;
    private float Unpetrify => unit.GetAnimationTime(AnimationType.skill_1_1);

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        (isPlayinSkill, canSkill) = (false, true);
        time = Value(CustomStatKeyType.time);
        health = Value(CustomStatKeyType.health);
    }

    public override void Init()
    {
        base.Init();
        (isPlayinSkill, canSkill) = (false, true);
    }

    /// <summary>
    /// With 200 maximum health it needs less than 80; exactly 80 is not enough.
    /// </summary>
    public override bool GetCanSkill() => base.GetCanSkill() && unit.Health < Threshold * unit.MaxHealth && canSkill;

    /// <summary>
    /// Stretched to cover the stone time and the waking clip, matching the delay given to Wake.
    /// </summary>
    public override float GetTimeOut() => base.GetTimeOut() + time + Unpetrify;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        isPlayinSkill = gargoyle.currentImmune = true;
        canSkill = false;
        gargoyle.Petrify(true);
        pendingEnd?.Stop();
        // Armour of 30 gives an effect value of 60, and resistance of 20 one of -10. Both effects
        // are given only time, so they run out one skill_1_1 clip length before Wake.
        GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/ArmorEffect"), unit, time, 2 * unit.Armor, unit);
        GamePlayUtility.GetAndInitEffect(Templates.Get("Effect/ResistanceEffect"), unit, time, -unit.Resistance / 2, unit);
        pendingEnd = RunAfter(time + Unpetrify, Wake);
    }

    /// <summary>
    /// Ends the damage cut at once. The pending Wake is not stopped here; the heal and the return
    /// of the skin belong to it.
    /// </summary>
    public override void CancelSkill()
    {
        base.CancelSkill();
        isPlayinSkill = false;
    }

    private void Wake()
    {
        // A unit that died as stone keeps its skin and is not healed; Init clears the form for the
        // next life.
        if (unit.IsDead) return;

        unit.Play(AnimationType.skill_1_1);
        unit.DoLifeSteal(unit.MaxHealth * health);
        isPlayinSkill = gargoyle.currentImmune = false;
        gargoyle.Petrify(false);
    }
}

/// <summary>A gob of stone spat at the hero, or down at the floor when there is none.</summary>
public sealed class GargoyleSkill2 : BlowSkill
{
    /// <summary>
    /// Reach multiplies the whole gap to the hero, while BlindReach is a length in units along a
    /// direction of length 1.
    /// </summary>
    private const float Reach = 10, BlindReach = 20;

    public required Template myBullet { get; init; }

    /// <summary>Degrees from straight down of the blind shot.</summary>
    public float bulletDir { get; init; } = 35;

    public Node startPos { get => field ??= unit.Skeleton.Follow("target_fx_attack"); init; }

    protected override AttackType AttackType => AttackType.Skill_2;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill_2) Spit();
        else if (eventType == AnimationEventType.slide_back) DoMove(0);
    }

    private void Spit()
    {
        Vector2 start = startPos.Position;
        Vector2 end;
        // From (0, 1) to a hero at (4, -1) the gap is (4, -2), so the end point is (40, -19), far
        // past the hero on the same line.
        if (player is { IsDead: false } hero) end = start + Reach * (hero.Position - start);
        else
        {
            // The angle is measured from straight down and negated when facing left. At 35 degrees
            // the end point lies about 11.5 units ahead and 16.4 below.
            float angle = (unit.IsLeft ? -bulletDir : bulletDir) * MathF.PI / 180;
            end = start + BlindReach * new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            unit.StopMoveAll();
        }

        GamePlayUtility.GetAndInitBullet(myBullet, start, end, unit, unit.TeamType.IsReverse(), (_, victim) =>
        {
            if (victim is not null) Land(victim);
        });
    }
}
