namespace Cinderwake.Game.Gameplay.Enemies.Kits.Tyamat;

/// <summary>She lights the seam of her sabre and her hair, and cuts: the struck hero burns. The flames stay lit until she is stunned or falls.</summary>
public sealed class TyamatSkill0 : BlowSkill
{
    private readonly List<ParticleSystem> lit = [];

    /// <summary>The flames on her body: an effect and the bone it burns on.</summary>
    public (string Effect, string Bone)[] fxs { get; init; } = [("tyamat_blade_fire", "target_fx_attack"), ("tyamat_blade_fire", "head")];

    public bool IsLit => lit.Count > 0;

    public override void Init()
    {
        base.Init();
        if (unit is BaseEnemy enemy) Listeners.Hook(ref enemy.OnParalyzeStart, Douse);
        Listeners.Hook(ref unit.OnDead, HandleOnDead);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.hold_on) return;

        // Off and on again, so that the flames flare anew.
        Douse();
        foreach ((string effect, string bone) in fxs)
        {
            Node anchor = unit.Skeleton.Follow(bone);
            lit.Add(PooledVfx.Play(effect, anchor.Position, parent: anchor));
        }
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage, DamageType.Magic);
        DoKnock(victim);
        (victim as DynamicUnit)?.DoBurning(unit, victim);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (unit is BaseEnemy enemy) enemy.OnParalyzeStart -= Douse;
        unit.OnDead -= HandleOnDead;
        Douse();
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) => Douse();

    private void Douse()
    {
        foreach (ParticleSystem flame in lit)
            if (flame) flame.Node.SetActive(false);
        lit.Clear();
    }
}

/// <summary>Without turning, a backhand that throws a hero behind her up and over to her side.</summary>
public sealed class TyamatSkill1 : BlowSkill
{
    protected override AttackType AttackType => AttackType.Skill_1;
    protected override bool autoUpdateFlip => false;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsValidTarget && unit.Target is not null && !unit.IsFaceTarget();

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        DoKnockKnockCurveReduce(victim);
    }
}

/// <summary>Below seven tenths of her health, a stream of fire that sets the hero burning; where it ends, a cloud of fumes lingers.</summary>
public sealed class TyamatSkill2 : SkillActiveLaser
{
    private const float Threshold = 0.7f, Grace = 0.1f, LongestDead = 8;

    private Routine? cloudStart, cloudEnd;

    /// <summary>The push of the recoil: x backwards, y upwards.</summary>
    public Vector2 MoveBackData { get; init; } = new(36, 4);

    public Template? effectPoision { get; init; }
    public Template boxBulletPoision { get; init; } = BulletTemplates.Get(BulletIdConstants.BoxCollider);
    public Vector2 BoxBulletSizePoision { get; init; } = new(5, 2.4f);
    public float timePoision { get; init; } = 3;
    public float timeDelayPoision { get; init; } = 0.25f;
    public float timeDelayActivePoision { get; init; } = 1;

    /// <summary>Where the cloud settles, from her feet, forwards.</summary>
    public Vector2 positionTriggerPoision { get; init; } = new(6, 0);

    public bool onInPoision { get; private set; }
    public bool isPlayingPoisionSkill { get; private set; }

    public override bool GetCanSkill() => base.GetCanSkill() && unit.HealthPercent < Threshold;

    public override void Init()
    {
        base.Init();
        EndCloud();
    }

    protected override void ActiveDamageLaser()
    {
        base.ActiveDamageLaser();
        if (player is not { IsDead: false } hero) return;

        DoKnock(hero);
        hero.DoBurning(unit, hero);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        switch (eventType)
        {
            case AnimationEventType.skill:
                cloudStart?.Stop();
                cloudStart = RunAfter(timeDelayActivePoision, () => OpenCloud(unit.Position + new Vector2(positionTriggerPoision.X * unit.Direction.X, positionTriggerPoision.Y)));
                break;
            case AnimationEventType.slide_back:
                unit.AddForceUnit(UnitTemplate.DefaultGravityScale, new(-unit.Direction.X * MathF.Abs(MoveBackData.X), MoveBackData.Y), 1);
                break;
            case AnimationEventType.hold_on: unit.SetLayerDie(LongestDead); break;
            case AnimationEventType.hold_off: unit.SetLayer(LayerConstants.Unit); break;
        }
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        cloudStart?.Stop();
        unit.SetLayer(LayerConstants.Unit);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndCloud();
    }

    /// <summary>Lays the cloud at a point; it hurts the player's hero while he stands in it.</summary>
    public void OpenCloud(Vector2 at)
    {
        (onInPoision, isPlayingPoisionSkill) = (false, true);
        cloudEnd?.Stop();
        cloudEnd = RunAfter(timePoision + Grace, EndCloud);

        if (effectPoision is not null) Mirror(ObjectPool.Spawn(effectPoision, at));
        IBullet area = GamePlayUtility.GetAndInitBullet(boxBulletPoision, new ColliderBoxBulletData(unit, at, BoxBulletSizePoision, timePoision)
        {
            EffectPositionType = EffectPositionType.Bot,
            OnEnter = EnterCloud,
            OnExit = LeaveCloud,
        });
        Mirror(area.Node);
    }

    private void Mirror(Node node) => node.LocalScale = node.LocalScale.WithX(MathF.Abs(node.LocalScale.X) * unit.Direction.X);

    private void EnterCloud(IBullet area, IUnit? entered)
    {
        if (!isPlayingPoisionSkill) return;

        onInPoision = true;
        CancelInvoke(CloudTick);
        InvokeRepeating(CloudTick, timeDelayPoision, timeDelayPoision);
    }

    private void LeaveCloud(IBullet area, IUnit left) => onInPoision &= left is not BaseHero;

    private void CloudTick()
    {
        if (onInPoision && isPlayingPoisionSkill && player is { IsDead: false } hero)
            hero.TakeDamage(totalDamage2, DamageType.Magic, AttackType.Skill_2, unit, hero);
    }

    private void EndCloud()
    {
        (onInPoision, isPlayingPoisionSkill) = (false, false);
        CancelInvoke(CloudTick);
    }
}

/// <summary>
/// She sinks into the ground, out of reach and out of the camera's eye, and bursts up under the player's hero. She moves under him
/// well before she comes up, and the ground smoulders where she waits, so that a hero who sees it can step off.
/// </summary>
public sealed class TyamatSkill3 : BlowSkill
{
    private const float LongestDead = 7, OutOfView = 7;

    private Routine? surfaceFallback, viewReturn;
    private ParticleSystem? mark;

    public float timeImmortal { get; init; } = 8.6f;
    public string markFx { get; init; } = "tyamat_rise_mark";

    /// <summary>Across, where she will come up; none until the mark is laid.</summary>
    public float? RiseAt { get; private set; }

    private AddTargetGroupUnit? targetGroupUnit => field ??= unit.Node.Get<AddTargetGroupUnit>();

    protected override AttackType AttackType => AttackType.Skill_3;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.SetLayerDie(LongestDead);
        surfaceFallback?.Stop();
        surfaceFallback = RunAfter(timeImmortal, () => unit.SetLayer(LayerConstants.Unit));
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        surfaceFallback?.Stop();
        unit.SetLayer(LayerConstants.Unit);
        ClearMark();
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
            case AnimationEventType.hold_on:
                targetGroupUnit?.RemoveUnitInTarget();
                viewReturn?.Stop();
                viewReturn = RunAfter(OutOfView, () => targetGroupUnit?.AddUnitToTarget());
                ClearMark();
                break;
            case AnimationEventType.skill:
                if (player is { IsDead: false } hero)
                {
                    unit.Teleport(new(hero.Position.X, unit.Position.Y));
                    LayMark();
                }
                viewReturn?.Stop();
                targetGroupUnit?.AddUnitToTarget();
                break;
        }
    }

    protected override void HandleCompleteAnimation(AnimationType finished)
    {
        // Once she has come up she can be struck again.
        if (finished != GetAnimationType()) return;
        unit.SetLayer(LayerConstants.Unit);
        ClearMark();
    }

    private void LayMark()
    {
        RiseAt = unit.Position.X;
        mark = PooledVfx.Play(markFx, unit.Position, sound: "warning");
    }

    private void ClearMark()
    {
        RiseAt = null;
        if (mark) mark!.Node.SetActive(false);
        mark = null;
    }
}

/// <summary>She wards herself in fire for a moment and lunges; the lunge bites half again as deep into a burning hero.</summary>
public sealed class TyamatSkill4 : BlowSkill
{
    private const float BurningFactor = 1.5f;

    public float timeInResistance { get; init; } = 1.5f;
    public float percentResistance { get; init; } = 30;

    protected override AttackType AttackType => AttackType.Skill_4;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        GamePlayUtility.GetAndInitEffect(
            Templates.Get("Effect/ResistanceEffect"), unit, timeInResistance, unit.Resistance * percentResistance / 100, unit);
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage * (victim.HasEffect(EffectType.Burn) ? BurningFactor : 1), DamageType.Magic);
        DoKnock(victim);
    }
}
