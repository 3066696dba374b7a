using Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Wighard;

/// <summary>Below three fifths of his health, once in his life, he falls to one knee and rises red, with twice his damage, armour and resistance.</summary>
public sealed class WighardSkillPhase2 : ISkillActive
{
    public const float Threshold = 0.6f;

    public string skinFace2 { get; init; } = "skin_phase_2";
    public bool canTrigger { get; private set; }

    public override bool GetCanSkill() => base.GetCanSkill() && canTrigger && unit.HealthPercent < Threshold;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        canTrigger = true;
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        canTrigger = false;
        unit.SetSkin(skinFace2);
        (unit.Damage, unit.Armor, unit.Resistance) = (unit.Damage * 2, unit.Armor * 2, unit.Resistance * 2);
        unit.SetLayerDie(unit.GetAnimationTime(GetAnimationType()));
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        unit.SetLayer(LayerConstants.Unit);
    }
}

/// <summary>A rising cut and a falling one, a step with each.</summary>
public sealed class WighardSkill0 : BlowSkill
{
    protected override void HandleOnAnimationEventData(DynamicUnit caster, AnimationEventType eventType, ClipEvent eventData)
    {
        base.HandleOnAnimationEventData(caster, eventType, eventData);
        if (eventType != AnimationEventType.move || unit.SkillActiveLast != this || !IsPlayAnimation) return;

        unit.UpdateFlip();
        DoMove(indexMove);
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        DoKnock(victim, indexHitBox);
    }
}

/// <summary>A level cut that goes out as a wave of cold light.</summary>
public sealed class WighardSkill1 : BlowSkill
{
    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage, DamageType.Magic);
        DoKnock(victim);
    }
}

/// <summary>He blinks beside the hero and cuts, blinks closer and cuts again, rises over him and comes down blade first.</summary>
public sealed class WighardSkill2 : BlowSkill
{
    private const float LongestDead = 4, FallingGravity = 5;

    private Routine? rising;

    /// <summary>Where each of the three steps puts him, from the hero, on the side he stands.</summary>
    public Vector2[] offsets { get; init; } = [new(4, 0), new(2.5f, 0), new(0.6f, 4.5f)];

    /// <summary>Seconds of the rise; then he falls.</summary>
    public float timeDelay { get; init; } = 0.8f;

    public string animationNameHudIn { get; init; } = WighardCutIn.DiveIn;
    public string animationNameHudOut { get; init; } = WighardCutIn.DiveOut;
    public bool isHudIn { get; private set; }

    private WighardCutIn? animator => field ??= unit.Node.Get<WighardCutIn>();

    protected override AttackType AttackType => AttackType.Skill_2;

    public override void CancelSkill()
    {
        base.CancelSkill();
        rising?.Stop();
        unit.SetLayer(LayerConstants.Unit);
        unit.SetGravityScale(UnitTemplate.DefaultGravityScale);
        if (isHudIn) HudOut();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        switch (eventType)
        {
            case AnimationEventType.skill_7_phase1: Step(offsets[0]); break;
            case AnimationEventType.skill_7_phase2: Step(offsets[1]); break;
            case AnimationEventType.skill_7_phase3: Rise(); break;
            case AnimationEventType.detect: unit.Teleport(unit.PositionApper); break;
            case AnimationEventType.hold_on: unit.SetLayerDie(LongestDead); break;
            case AnimationEventType.hold_off:
                unit.SetLayer(LayerConstants.Unit);
                unit.SetGravityScale(UnitTemplate.DefaultGravityScale);
                break;
            case AnimationEventType.hud_in:
                animator?.Play(animationNameHudIn, unit.Position);
                isHudIn = true;
                break;
            case AnimationEventType.hud_out: HudOut(); break;
        }
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, indexHitBox == 2 ? totalDamage2 : totalDamage);
        DoKnock(victim, indexHitBox);
    }

    /// <summary>The x beside the hero on the side he stands, right of him when he faces left, as far as the walls allow.</summary>
    public float BesideHero(float offsetX) =>
        player is { } hero ? GamePlayUtility.ReachableX(hero, hero.Position.X + (unit.IsLeft ? offsetX : -offsetX)) : unit.Position.X;

    private void Step(Vector2 offset)
    {
        if (player is null) return;
        unit.Teleport(new(BesideHero(offset.X), unit.Position.Y + offset.Y));
        unit.UpdateFlip();
    }

    private void Rise()
    {
        unit.SetGravityScale(0);
        unit.SetVelocity(default);
        (float x, float y) = (BesideHero(offsets[2].X), unit.Position.Y);
        rising?.Stop();
        rising = StartRoutine(Lift(x, y));
    }

    private IEnumerator Lift(float x, float from)
    {
        for (float elapsed = 0; elapsed < timeDelay; elapsed += Time.Delta)
        {
            float t = elapsed / timeDelay;
            unit.Teleport(new(x, from + offsets[2].Y * MathF.Sqrt(1 - (1 - t) * (1 - t))));
            yield return null;
        }

        unit.SetGravityScale(FallingGravity);
    }

    private void HudOut()
    {
        animator?.Play(animationNameHudOut, unit.Position);
        isHudIn = false;
    }
}

/// <summary>From his psalter, his likeness: a pale ghost that fights at the hero's back until it falls, and falls when he does.</summary>
public sealed class WighardSkill3 : ISkillActive
{
    /// <summary>Seconds after the likeness falls before another may be called.</summary>
    public float timeColdow { get; init; } = 10;

    /// <summary>How far beyond the hero it comes.</summary>
    public float ofset { get; init; } = 3;

    public float healthPercent { get; private set; }
    public bool canSkill { get; private set; }
    public WighardClone? unitClone { get; private set; }

    public override bool GetCanSkill() => base.GetCanSkill() && canSkill;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        healthPercent = Value(CustomStatKeyType.health_percent);
        canSkill = true;
    }

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref unit.OnDead, HandleOnMasterDead);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        unit.OnDead -= HandleOnMasterDead;
        Forget();
    }

    // Whatever clip raises it: the likeness is called at the event.
    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill) Summon();
    }

    private void Summon()
    {
        if (player is not { } hero) return;

        canSkill = false;
        Forget();
        // Beyond the hero, unless a wall is closer: a likeness beyond a closed wall could only wait there for him to fall.
        float beyond = hero.Position.X + ofset * (hero.Position.X < unit.Position.X ? -1 : 1);
        var at = new Vector2(GamePlayUtility.ReachableX(hero, beyond), unit.Position.Y);
        if (Summons.Spawn(unit, UnitType.Wighard_Clone, at, unit.Level) is not WighardClone clone) return;

        clone.MaxHealth = unit.MaxHealth * healthPercent;
        clone.Health = clone.MaxHealth;
        unitClone = clone;
        Listeners.Hook(ref clone.OnDead, HandleOnCloneDead);
    }

    private void HandleOnCloneDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        Forget();
        RunAfter(timeColdow, () => canSkill = true);
    }

    private void HandleOnMasterDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // A likeness that has already fallen, or been taken back by the pool, is left alone.
        if (unitClone is { IsDead: false, Node.IsActive: true } clone) clone.DoDead(clone.MaxHealth * 10, damageType, attackType, unit, clone);
        Forget();
    }

    private void Forget()
    {
        if (unitClone is { } clone) clone.OnDead -= HandleOnCloneDead;
        unitClone = null;
    }
}

/// <summary>He seizes the hero by the throat, lifts him in cold fire, and flings him down behind.</summary>
public sealed class WighardSkill4 : BlowSkill
{
    private const float HoldSeconds = 6, Fling = 3;

    private Routine? afterwards;

    public string FxBlood { get; init; } = "wighard_grip";

    /// <summary>The bone that the held hero hangs from.</summary>
    public string target { get; init; } = "target_fx_skill";

    public float damagePercentLast { get; init; } = 60;

    protected override AttackType AttackType => AttackType.Skill_4;
    protected override bool CanIdle => false;

    public override void PlaySkill(Vector2 target)
    {
        isHitBox = false;
        base.PlaySkill(target);
        afterwards?.Stop();
        afterwards = RunAfter(GetTimeOut(), () =>
        {
            if (isHitBox) unit.DoIdle(true);
        });
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        afterwards?.Stop();
    }

    protected override void Land(IUnit victim)
    {
        switch (indexHitBox)
        {
            case 0: Hurt(victim, totalDamage); break;
            case 1: Hurt(victim, totalDamage2, DamageType.Magic); break;
        }
    }

    protected override void HandleOnAnimationEventData(DynamicUnit caster, AnimationEventType eventType, ClipEvent eventData)
    {
        base.HandleOnAnimationEventData(caster, eventType, eventData);
        if (eventType != AnimationEventType.move || unit.SkillActiveLast != this || !IsPlayAnimation) return;

        unit.UpdateFlip();
        DoMove(indexMove);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        if (eventType == AnimationEventType.back_to_idle) Seize();
        else if (eventType == AnimationEventType.skill) Throw();
    }

    private void Seize()
    {
        if (isHitBox && player is { Immune: false, CanKnockout: true } hero && hero.IsLayerUnit())
        {
            Node hand = unit.Skeleton.Follow(target);
            hero.StopMoveAll();
            hero.SetIsHolding(true, hand, 0, AnimationType.holding, followY: false, HoldSeconds, standUpAfter: false);
            PooledVfx.Play(FxBlood, hand.Position, parent: hand);
            return;
        }

        isHitBox = false;
        unit.SetAnimation(0, AnimationType.skill_4_1, loop: false, canIdle: true);
        afterwards?.Stop();
        afterwards = RunAfter(unit.GetAnimationTime(AnimationType.skill_4_1), () => unit.DoIdle(true));
    }

    private void Throw()
    {
        if (player is not { } hero) return;

        if (hero.IsHolding) hero.SetIsHolding(false, null, 0, AnimationType.knock_flying, followY: false, 0, standUpAfter: false);
        if (hero.Immune)
        {
            hero.DoIdle(true);
            return;
        }

        hero.Teleport(new(hero.Position.X + (unit.IsLeft ? Fling : -Fling), hero.Position.Y));
        DoKnock(hero);
        hero.TakeDamage(unit.Damage * damagePercentLast / 100, DamageType.Physic, AttackType.Skill_4, unit, hero);
    }
}
