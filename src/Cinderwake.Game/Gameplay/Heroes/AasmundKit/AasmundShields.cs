namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>
/// A shield of Aasmund's: an amount on the bearer's shield stat, a bar, firm footing while it lasts, and, once his passive 4 is
/// learnt, a burst before it goes. Each keeps its own share, so that two shields can be up at once and each take its own away.
/// </summary>
public abstract class AasmundShieldEffectBase : DynamicEffect
{
    private const float BurstLead = 0.05f;

    private Routine? IETimeOut;
    private bool canExplose;

    /// <summary>What this shield adds.</summary>
    public float Shield { get; set; }

    /// <summary>What is left of this shield's share; never below 0.</summary>
    public float CurrentShield { get; set => field = value <= 0 ? 0 : value; }

    public required Template shieldBarEffect { get; init; }
    public ShieldBarEffect? MyShieldBarEffect { get; private set; }

    /// <summary>The hero whose passive makes it burst.</summary>
    public Aasmund? Aasmund { get; set; }

    /// <summary>The shield of the other kind, whose share halves this one's losses while both are up.</summary>
    protected abstract EffectType Other { get; }

    protected DynamicUnit dynamicVictim => Unit;

    protected override void Apply()
    {
        base.Apply();
        IETimeOut?.Stop();
        IETimeOut = RunAfter(Math.Max(Duration - BurstLead, 0), Passive4Explose);
        Unit.SetIsImmune(true, Math.Max(DurationRemain - Time.Delta, 0));
        canExplose = true;
        CurrentShield = Shield;
        Listeners.Hook(ref Unit.OnTakeDamage, OnTakeDamageHandle);
        Listeners.Hook(ref Unit.OnCalculateTakeDamage, OnCalculateTakeDamageHandle);
    }

    protected override void Revoke()
    {
        base.Revoke();
        var unit = Unit;
        unit.OnTakeDamage -= OnTakeDamageHandle;
        unit.OnCalculateTakeDamage -= OnCalculateTakeDamageHandle;
        MyShieldBarEffect?.Dispose();
        MyShieldBarEffect = null;
        unit.Shield = Math.Max(unit.Shield - CurrentShield, 0);
        IETimeOut?.Stop();

        // Firm footing lasts while either shield does.
        if (unit.HasEffect(Other))
        {
            unit.SetIsImmune(true, 0);
            unit.StopCoroutineResetImmune();
        }
        else
        {
            unit.SetIsImmune(false, 0);
        }
    }

    /// <summary>Adds this shield to the bearer's and shows its bar, measured against the whole shield when asked.</summary>
    public void AddShield(bool freshMaximum)
    {
        var unit = Unit;
        unit.Shield += Shield;
        MyShieldBarEffect = GamePlayUtility.GetAndInitEffect<ShieldBarEffect>(shieldBarEffect,
            new EffectData(null, unit, 9999, EffectPositionType.UpperTop));
        if (freshMaximum) MyShieldBarEffect.SetBG(unit.Shield);
    }

    /// <summary>The burst, once, while his passive 4 is learnt.</summary>
    public void Passive4Explose()
    {
        if (Aasmund?.PassiveSkill4 is not { IsReady: true } passive || !Node.IsActive || !canExplose) return;
        canExplose = false;
        var blast = new ColliderBulletData(Unit, Position, passive.ExploseRadius, 10 * Time.Delta)
        {
            OnEnter = (_, target) => { if (target is not null) HandleOnEnter(target); },
            EffectPositionType = EffectPositionType.Bot,
            LayerDetect = LayerConstants.AttackAny,
            TeamType = GamePlayUtility.IsReverse(Unit.TeamType),
        };
        GamePlayUtility.GetAndInitBullet(passive.Bullet, blast);
    }

    protected virtual void HandleOnEnter(IUnit target) => Aasmund?.PassiveSkill4?.Blast(target);

    protected virtual void OnCalculateTakeDamageHandle(
        ref float damage, float raw, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit) =>
        CurrentShield -= Unit.HasEffect(Other) ? damage * 0.5f : damage;

    private void OnTakeDamageHandle(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (Unit.Shield > 0) return;
        Passive4Explose();
        Dispose();
    }
}

/// <summary>Bulwark's shield: more damage under it, and it goes over to the hero who takes his place.</summary>
public sealed class EffectSkill4Aasmund : AasmundShieldEffectBase
{
    private bool canBoostDamage;

    public float DamagePercent { get; set; }
    public float originShield { get; private set; }
    public required Template effectSkill4Aasmund { get; init; }

    protected override EffectType Other => EffectType.AasmundPassive6Effect;

    public override void SetData(EffectData data)
    {
        base.SetData(data);
        originShield = Shield;
    }

    protected override void Apply()
    {
        base.Apply();
        Listeners.Hook(ref Unit.OnCalculateDealDamage, BoostDamage);
        canBoostDamage = true;
    }

    protected override void Revoke()
    {
        Unit.OnCalculateDealDamage -= BoostDamage;
        base.Revoke();
    }

    protected override void OnChangeHero(BaseHero hero)
    {
        float remain = DurationRemain;
        var moved = GamePlayUtility.GetAndInitEffect<EffectSkill4Aasmund>(effectSkill4Aasmund,
            new EffectData(Attacker, hero, remain, hero.MiddlePosition), next =>
            {
                next.Shield = CurrentShield;
                next.DamagePercent = DamagePercent;
                next.Aasmund = Aasmund;
            });
        if (moved.CanApply && !moved.IsDispose)
        {
            moved.AddShield(freshMaximum: false);
            moved.MyShieldBarEffect?.SetBG(originShield);
            moved.originShield = originShield;
        }
        Dispose();
    }

    protected override void HandleOnEnter(IUnit target)
    {
        canBoostDamage = false;
        base.HandleOnEnter(target);
    }

    private void BoostDamage(
        ref float damage, float raw, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (canBoostDamage) damage *= 1 + DamagePercent;
        else canBoostDamage = true;
    }
}

/// <summary>Last Wall's shield: each foe who strikes it is stunned, once; a swap bursts it.</summary>
public sealed class EffectPassive6Aasmund : AasmundShieldEffectBase
{
    private readonly List<IUnit> victims = [];

    public required Template stunEffect { get; init; }
    public float StunDuration { get; set; }

    protected override EffectType Other => EffectType.AasmundSkill4Effect;

    protected override void Apply()
    {
        base.Apply();
        AddShield(freshMaximum: true);
    }

    protected override void Revoke()
    {
        base.Revoke();
        victims.Clear();
    }

    protected override void OnChangeHero(BaseHero hero)
    {
        Passive4Explose();
        Dispose();
    }

    protected override void OnCalculateTakeDamageHandle(
        ref float damage, float raw, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        base.OnCalculateTakeDamageHandle(ref damage, raw, damageType, attackType, attacker, victim, isCrit);
        if (attackType is AttackType.Bonus or AttackType.Burn || attacker is not DynamicUnit striker || victims.Contains(striker)) return;
        victims.Add(striker);
        GamePlayUtility.GetAndInitEffect(stunEffect, new EffectData(Unit, striker, StunDuration, striker.HeadPosition));
    }
}
