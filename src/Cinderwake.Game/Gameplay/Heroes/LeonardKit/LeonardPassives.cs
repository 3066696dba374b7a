namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>Powder Burn: a hit may be followed, at the end of the frame, by a burst of magic damage.</summary>
public sealed class LeonardSkillPassive4 : HeroPassive
{
    public override void Init()
    {
        base.Init();
        if (IsReady) Listeners.Hook(ref unit.OnCalculateDealDamage, HandleOnCalculateDealDamage);
    }

    private void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (IsSilenced || !MathUtility.GetBool(Value(CustomStatKeyType.rate))) return;
        if (damage <= 0 || attacker == victim || !(attackType.IsNormalAttack() || attackType.IsSkillAttack())) return;
        StartRoutine(Burst(attacker, victim));
    }

    private IEnumerator Burst(IUnit? attacker, IUnit victim)
    {
        yield return Wait.EndOfFrame;
        if (victim.IsDead) yield break;
        victim.TakeDamage(Value(CustomStatKeyType.damage_percent) * unit.Damage, DamageType.Magic, AttackType.Bonus, attacker, victim);
    }
}

/// <summary>Bloodied Blade: each kill adds to his attack, up to a cap, until no kill has come for a while.</summary>
public sealed class LeonardSkillPassive5 : HeroPassive
{
    private Routine? expiry;

    /// <summary>The stacks he holds.</summary>
    public int killCount { get; private set; }

    private float PerStack => Value(CustomStatKeyType.damage);

    public override void Init()
    {
        base.Init();

        // A swap or a revive brings fresh stats, without the bonus: the stacks and their expiry go with it.
        expiry?.Stop();
        expiry = null;
        if (killCount != 0) Report(0);
        killCount = 0;
        if (!IsReady) return;
        Listeners.Hook(ref unit.OnKill, HandleOnKill);
        Listeners.Hook(ref Hero.OnResetUnitData, HandleOnResetUnitData);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Hero.OnResetUnitData -= HandleOnResetUnitData;
    }

    private void HandleOnKill(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (IsSilenced) return;
        if (killCount < (int)Value(CustomStatKeyType.stack))
        {
            killCount++;
            unit.Damage += PerStack;
            Report(killCount);
        }
        expiry?.Stop();
        expiry = RunAfter(Value(CustomStatKeyType.time), Expire);
    }

    private void Expire()
    {
        unit.Damage -= PerStack * killCount;
        killCount = 0;
        expiry = null;
        Report(0);
    }

    // A rebuild of his stats takes the bonus out with everything else; it goes back, so that the expiry takes out what is there.
    private void HandleOnResetUnitData() => unit.Damage += PerStack * killCount;
}

/// <summary>Parry: a hit may be turned aside entirely, leaving him untouchable for a moment.</summary>
public sealed class LeonardSkillPassive6 : HeroPassive
{
    public required Template immortalEffect { get; init; }
    public required Template immuneEffect { get; init; }
    public required Template shieldEffect { get; init; }

    public override void Init()
    {
        base.Init();
        if (IsReady) Listeners.Hook(ref unit.OnCalculateTakeDamage, HandleOnCalculateTakeDamage);
    }

    private void HandleOnCalculateTakeDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (IsSilenced || unit.IsHardControlStatus || !MathUtility.GetBool(Value(CustomStatKeyType.rate))) return;
        dealt = ConfigConstants.DamageBlock;
        float time = Value(CustomStatKeyType.time);
        foreach (Template effect in (ReadOnlySpan<Template>)[immortalEffect, immuneEffect, shieldEffect])
            GamePlayUtility.GetAndInitEffect(effect, new EffectData(attacker, unit, time, unit.MiddlePosition));
    }
}

/// <summary>Phantom Step: every few attacks, his double strikes beside him.</summary>
public sealed class LeonardSkillPassive7 : HeroPassive
{
    private const float Lift = 2;
    private const float Radius = 4;
    private const int StrikeTicks = 5;

    private static readonly string[] Clips = ["attack", "attack_1", "attack_2"];

    private LeonardShade? ske;

    public required Template exploseBox { get; init; }
    public Template[] ghostEffect { get; init; } = [];

    /// <summary>The attacks he has begun this battle.</summary>
    public int stackCount { get; private set; }

    public override void Init()
    {
        base.Init();
        ske ??= new LeonardShade(unit.Node, unit.Skeleton);
        if (IsReady) Listeners.Hook(ref unit.OnBeginSingleAttack, HandleOnBeginAttack);
    }

    private void HandleOnBeginAttack(DynamicUnit attacker, IUnit? target)
    {
        if (IsSilenced) return;
        stackCount++;
        if (stackCount % Value(CustomStatKeyType.stack) != 0) return;
        ShowGhost();
        GamePlayUtility.GetAndInitBullet(exploseBox, new ColliderBulletData(unit, unit.Position + new Vector2(0, Lift), Radius,
            StrikeTicks * Time.Delta)
        {
            EffectPositionType = EffectPositionType.Bot,
            OnEnter = (_, victim) =>
            {
                if (victim is not null)
                    victim.TakeDamage(Value(CustomStatKeyType.damage_percent) * unit.Damage, DamageType.Pure, AttackType.Bonus, unit, victim);
            },
        });
    }

    private void ShowGhost()
    {
        if (ghostEffect.Length < Clips.Length) return;
        // The ghost is only a look, so which of its strikes it plays never moves the game.
        int index = Rng.Cosmetic.Next(Clips.Length);
        Node ghost = ObjectPool.Spawn(ghostEffect[index], unit.Position);
        ghost.LocalScale = new Vector2(unit.IsLeft ? -1 : 1, 1);
        ske!.Play(this, Clips[index], unit.IsLeft, facesLeft: unit.IsLeft);
    }
}
