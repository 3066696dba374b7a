/*
 * Runs a volley of stunning bolts, a summoned pair of guards, a health-draining stance and a
 * floating heal, plus the pooled figure the guards use. SetData reads the level's values,
 * PlaySkill begins the cast, and the clip's events reach OnTriggerEvent, which starts the later
 * parts. Blows land through OnHitBox, a bullet callback or the OnDealDamage listener. The rain,
 * stance and heal are routines kept in fields, so a recast replaces them and OnDisabled stops
 * them. Until SetData has run, the stance and heal durations are 0 and their loops make no tick.
 */
namespace Cinderwake.Game.Gameplay.Heroes.EleanorKit;

/// <summary>Rain of Sorrows: bolts that sweep the field from her markers one after another, and may stun what they strike.</summary>
public sealed class EleanorSkill4 : EleanorSkill
{
    private const float SkyAfter = 0.33f;
    private const float BoltReach = 40;

    private List<Vector2> order = [];
    private Routine? rain;

    public required Template stunEffect { get; init; }
    public Template? goimpactFX { get; init; }
    public Template? skyFX { get; init; }
    public required Template mbullet { get; init; }

    /// <summary>One bolt leaves from each, measured from her feet when she faces right.</summary>
    public required Vector2[] skillContainStartPos { get; init; }

    /// <summary>Where the sky effect shows, measured the same way.</summary>
    public Vector2 skyPos { get; init; }

    public float delaytime { get; init; } = 0.35f;
    public float timespawn { get; init; } = 5;
    public float timedispose { get; init; } = 1;
    public float staticposy { get; init; }
    public float timehold { get; init; } = 0.7f;
    public float stunRate { get; private set; }
    public float stunTime { get; init; } = 1;

    /// <summary>The sky effect of the last cast.</summary>
    public Node? skyGo { get; private set; }

    /// <summary>The markers in the order in which the last cast fires them.</summary>
    public IReadOnlyList<Vector2> Order => order;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        stunRate = Value(CustomStatKeyType.stun_percent);
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        // Pairs each marker with a key from MathUtility.Value and sorts by it, so the firing order
        // follows the keys and not the array. A new list is built, which leaves
        // skillContainStartPos as it was set.
        order = [.. skillContainStartPos.Select(marker => (marker, key: MathUtility.Value)).OrderBy(pair => pair.key).Select(pair => pair.marker)];
        RunAfter(SkyAfter, () =>
        {
            if (skyFX is not null) skyGo = ObjectPool.Spawn(skyFX, unit.GetCustomUnitPosition(skyPos.X, skyPos.Y));
        });
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.bounce) Hold(timehold);
        else if (eventType == AnimationEventType.skill)
        {
            // A rain still running from an earlier cast is stopped first, or the bolts of both
            // casts would fall together.
            rain?.Stop();
            rain = StartRoutine(Rain());
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelSkill();
        rain?.Stop();
        // The sky effect belongs to the pool, so it is given back here, and the field is cleared
        // so that a second disable does not return the same node again.
        if (skyGo is not null) ObjectPool.Despawn(skyGo);
        skyGo = null;
    }

    private IEnumerator Rain()
    {
        // Each marker flips with her, but the bolts keep to the world's +x.
        Vector2 way = new(BoltReach, 0);
        // Walks a copy, so a recast that replaces the order does not disturb a rain under way. The
        // first bolt leaves at once and the wait follows each one: six markers at 0.35 seconds put
        // the last bolt at 1.75 seconds.
        foreach (Vector2 marker in order.ToArray())
        {
            Vector2 start = unit.GetCustomUnitPosition(marker.X, marker.Y);
            IBullet bolt = GamePlayUtility.GetAndInitBullet(mbullet, start, start + way, unit, GamePlayUtility.IsReverse(unit.TeamType),
                (_, victim) => HitWithBolt(victim!), layer: LayerConstants.AttackAny, canTriggerFinish: false);
            // The bolt is disposed by this timer, timedispose seconds after it leaves, whether or
            // not it has struck anything.
            bolt.Invoke(bolt.Dispose, timedispose);
            yield return Wait.Seconds(delaytime);
        }
    }

    private void HitWithBolt(IUnit victim)
    {
        Strike(victim, totalDamage, AttackType.Skill_4);
        ShowImpact(goimpactFX, victim);
        DoKnock(victim, 0);
        if (MathUtility.RandomRate(stunRate)) GamePlayUtility.GetAndInitEffect(stunEffect, victim, stunTime, 0, unit);
    }
}

/// <summary>
/// Twin Wardens: two bone guards rise beside her, strike, and drag foes towards the middle. They are only a look: the blows are the
/// hit boxes of her own clip.
/// </summary>
public sealed class EleanorSkill5 : EleanorSkill
{
    /// <summary>
    /// Gives her a moment to land before the guards' height is chosen, since Summon looks at the
    /// ground again.
    /// </summary>
    private const float AirSummonAfter = 0.1f;

    public required Template ske { get; init; }
    public required Template ske2 { get; init; }

    /// <summary>The middle that foes are dragged to, from her feet when she faces right.</summary>
    public Vector2 poscenter { get; init; }

    public Template? gofx1 { get; init; }
    public Template? gofx2 { get; init; }

    /// <summary>How far below her the guards rise when she casts in the air.</summary>
    public float offsetvalue { get; init; } = -4;

    public float force { get; init; }

    /// <summary>
    /// Worked out afresh on each read, so the point follows her if she moves or turns during the
    /// clip.
    /// </summary>
    private Vector2 Center => unit.GetCustomUnitPosition(poscenter.X, poscenter.Y);

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        if (unit.IsGrounded)
        {
            Summon(0);
            return;
        }
        // Replaces the clip that the base cast set, and passes HandleCompleteAnimation again so
        // that the end of the air clip is still reported to the skill.
        unit.SetAnimation(0, AnimationType.skill_5_1, callback: HandleCompleteAnimation);
        RunAfter(AirSummonAfter, () => Summon(offsetvalue));
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill) Flash(gofx2, Center);
        else if (eventType == AnimationEventType.shoot) Flash(gofx1, Center);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        // Bosses and mini bosses take the skill's second damage value in place of the first.
        float damage = victim.IsBoss || victim.IsMiniBoss ? totalDamage2 : totalDamage;
        Strike(victim, damage, AttackType.Skill_5);
        // The first hit box knocks, and later ones pull along x towards the middle. With the
        // middle at x 2.2, a foe at 5 gives -2.8 and is pushed left, one at 0 is pushed right, and
        // one exactly on it also goes right. A victim that is not a DynamicUnit is struck but not
        // pulled.
        if (indexHitBox == 0) DoKnock(victim, 0);
        else (victim as DynamicUnit)?.AddForceOtherUnit(new Vector2(Center.X - victim.Position.X >= 0 ? 1 : -1, 0), force);
    }

    private void Summon(float offset)
    {
        // The offset counts only while she is still in the air: if she lands during the short
        // delay, the guards rise at her feet and not 4 below them.
        Vector2 at = unit.IsGrounded ? unit.Position : unit.Position + new Vector2(0, offset);
        foreach (Template guard in (Template[])[ske, ske2])
        {
            Node summoned = ObjectPool.Spawn(guard, at);
            // Mirrors the whole node around her feet, so a guard set 4.8 ahead stands 4.8 to the
            // left when she faces left. It is set on each spawn because a pooled node may keep the
            // scale of its last use.
            summoned.LocalScale = new(unit.IsLeft ? -1 : 1, 1);
            summoned.Get<SummonedFigure>()?.Play(AnimationType.skill_5);
        }
    }
}

/// <summary>
/// Blood Vow: for a while she ignores knocks and every hit of hers is followed by a pure one, and it costs her health each second. It
/// cannot be taken while she is low.
/// </summary>
public sealed class EleanorSkill6 : EleanorSkill
{
    private const float InitDelay = 1;
    private const float HideCheckAfter = 0.01f;
    private const float ExtraHitAfter = 0.02f;
    private const float LookEndsEarly = 0.25f;

    private Routine? stance, lookOff;
    /// <summary>
    /// A copy of the ids the player has put in slots, used to tell whether this skill has a button
    /// to steer.
    /// </summary>
    private List<int> skillSelects = [];

    public float hpLosePercent { get; init; } = 0.006f;
    public float timedelayFX { get; init; } = 0.6f;
    public float minimumHp { get; private set; }
    public float duration { get; private set; }
    public bool isSkillActive { get; private set; }
    public bool isInit { get; private set; }
    /// <summary>
    /// Remembers which side of the health line she was on, so that HandleOnStatChange acts once per
    /// crossing and not on each change of health.
    /// </summary>
    public bool isLowHp { get; private set; }
    public bool canTriggerUI { get; private set; }

    /// <summary>The colour of the after-images that mark the stance.</summary>
    public Color trailColor { get; init; } = new(0.9f, 0.2f, 0.25f, 0.55f);

    /// <summary>The stance shows: her after-images are on.</summary>
    public bool IsLookOn => unit.Skeleton.AfterImages;

    private bool IsAuto => Hero.MyAI.Enabled;
    /// <summary>
    /// The comparison is strict: health exactly at minimumHp counts as low.
    /// </summary>
    private bool IsAboveLine => unit.HealthPercent > minimumHp;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        duration = Value(CustomStatKeyType.time);
        minimumHp = Value(CustomStatKeyType.health_percent);
    }

    /// <summary>
    /// The look and the stance are tested apart because they run on separate timers, and either one
    /// still running blocks a new cast.
    /// </summary>
    public override bool GetCanSkill() => base.GetCanSkill() && !IsLookOn && IsAboveLine && !isSkillActive;

    public override void Init()
    {
        base.Init();
        // A revive or a swap must not carry a running stance over: its drain would go on with the fresh stats.
        StopSkill();
        (isLowHp, isSkillActive, isInit) = (false, false, false);
        skillSelects = [.. unit.UnitData.UserData.SkillSelects];
        canTriggerUI = skillSelects.Contains(Id);
        Listeners.Hook(ref unit.OnDealDamage, HandleOnDealDamage);
        // Hooked only when the skill is in a slot, so without one a fall below the line does not
        // end the stance through this listener.
        if (canTriggerUI) Listeners.Hook(ref unit.OnStatChange, HandleOnStatChange);
        RunAfter(InitDelay, () => isInit = true);
        unit.Skeleton.AfterImageColor = trailColor;
        RunAfter(HideCheckAfter, () =>
        {
            if (!IsAboveLine) ShowButton(false);
        });
    }

    public override void PlaySkill(Vector2 target)
    {
        // Hidden before the base cast, because ShowButton does nothing once CurrentCoolDownStack
        // is below 1.
        ShowButton(false);
        base.PlaySkill(target);
        isSkillActive = true;
        stance?.Stop();
        stance = StartRoutine(Stance());
    }

    /// <summary>
    /// Ends the stance early from any state and may be called when none is running. Immune has to
    /// be cleared here as well, since a stopped routine never reaches its own last lines.
    /// </summary>
    public void StopSkill()
    {
        isSkillActive = false;
        stance?.Stop();
        stance = null;
        SetLook(false);
        unit.Immune = false;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill) return;
        // The timer of an earlier look is dropped first, or it would switch this one off too soon.
        // The new one counts from the clip's event, not from the cast.
        lookOff?.Stop();
        SetLook(true);
        lookOff = RunAfter(duration - LookEndsEarly, () => SetLook(false));
    }

    protected override void IECooldownAvaiable()
    {
        if (!canTriggerUI) return;
        base.IECooldownAvaiable();
        ShowButton(CurrentCoolDownStack > 0 && IsAboveLine && !isSkillActive);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        skillSelects = [.. unit.UnitData.UserData.SkillSelects];
        canTriggerUI = skillSelects.Contains(Id);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopSkill();
    }

    private IEnumerator Stance()
    {
        unit.Immune = true;
        // Waits before it drains, so a duration of 3 costs health at 1, 2 and 3 seconds, and 2.5
        // also makes three ticks. A tick spent at or below the line costs nothing but still uses
        // up time. With 1000 maximum health and the default 0.006, a tick costs 6.
        for (var tick = 0; tick < duration; tick++)
        {
            yield return Wait.Seconds(1);
            if (!IsAboveLine) continue;
            float cost = hpLosePercent * unit.MaxHealth;
            unit.Health -= cost;
            // The number shown drops the fraction, while her health loses the full cost.
            HUDTextManager.InstanceOrNull?.ShowText(((int)cost).ToString(CultureInfo.InvariantCulture), unit.MiddlePosition, "Pure");
        }
        isSkillActive = false;
        if (IsAboveLine && !IsAuto) HeroHud.Controls?.SetActiveSkillID(Id, true);
        unit.Immune = false;
    }

    private void HandleOnStatChange(IUnit owner, StatType stat, float before, float after)
    {
        if (stat != StatType.Health) return;
        // Falling to the line hides the button and ends the stance, and rising above it brings the
        // button back.
        if (!IsAboveLine && !isLowHp)
        {
            isLowHp = true;
            ShowButton(false);
            StopSkill();
        }
        else if (IsAboveLine && isLowHp)
        {
            isLowHp = false;
            if (!isSkillActive) ShowButton(true);
        }
    }

    private void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (!isSkillActive || IsSilenced || !(attackType.IsNormalAttack() || attackType.IsSkillAttack())) return;
        // Taken from her Damage at the moment of the hit, not from the damage dealt, so a change
        // of stats before the delayed blow lands does not alter it.
        float extra = unit.Damage * damage_percent;
        RunAfter(ExtraHitAfter, () => victim.TakeDamage(extra, DamageType.Pure, AttackType.Bonus, unit, victim));
    }

    private void ShowButton(bool show)
    {
        // Leaves the button as it is while the skill is locked, has no charge or is not yet
        // initialised, and while the AI plays her.
        if (!SkillItemData.IsUnlock(unit.Level) || CurrentCoolDownStack < 1 || !isInit || IsAuto) return;
        HeroHud.Controls?.SetActiveSkillID(Id, show);
    }

    private void SetLook(bool on)
    {
        unit.Skeleton.AfterImages = on;
        if (!IsAuto) BattleDisplay.Current?.SetActiveEle6(on);
    }

    private bool IsSilenced => unit.IsStatus(StatusType.Silent);
}

/// <summary>Ascension: she floats a moment, and the relic heals her once a second.</summary>
public sealed class EleanorSkill7 : EleanorSkill
{
    private Routine? heal;

    public float duration { get; private set; }
    public float hp { get; private set; }
    public Template? healFX { get; init; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        hp = Value(CustomStatKeyType.health_percent);
        duration = Value(CustomStatKeyType.time);
    }

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref unit.OnDead, HandleOnDead);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.bounce)
        {
            unit.SetCanGravityScale(false, unit.IsGrounded ? 2 : 1.5f);
            // Stops her present motion so that only the half-unit rise below moves her.
            unit.SetVelocity(default);
            unit.DoMoveJump(unit.Position + new Vector2(0, 0.5f), 1);
        }
        else if (eventType == AnimationEventType.skill)
        {
            heal?.Stop();
            heal = StartRoutine(Heal());
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        heal?.Stop();
    }

    private IEnumerator Heal()
    {
        // Heals before it waits, so a duration of 3 heals at 0, 1 and 2 seconds, each time by the
        // fraction hp of her maximum health.
        for (var tick = 0; tick < duration; tick++)
        {
            unit.DoHeal(unit.MaxHealth * hp);
            Flash(healFX, unit.MiddlePosition);
            yield return Wait.Seconds(1);
        }
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) => heal?.Stop();
}

/// <summary>A figure that only plays one clip where it is spawned, and goes back to the pool when that is over.</summary>
public sealed class SummonedFigure : Component
{
    private Skeleton skeleton = null!;

    /// <summary>
    /// Inactive children are searched too, because the guard templates are built inactive.
    /// </summary>
    protected override void OnCreated() => skeleton = Node.GetInChildren<Skeleton>(includeInactive: true)!;

    public void Play(AnimationType clip)
    {
        string name = clip.GetToString();
        // Restarted before the clip is set, since a node from the pool may still hold the state of
        // its last use.
        skeleton.Restart();
        skeleton.Set(0, name);
        // The clip's own length decides when the figure goes back; a clip that is not found gives
        // a delay of 0.
        ObjectPool.Despawn(Node, skeleton.Figure.FindClip(name)?.Duration ?? 0);
    }
}
