namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>The first boss. It never leaves its place.</summary>
public sealed class GoblinKing : BaseEnemy
{
    private static readonly AnimationType[] idles = [AnimationType.idle, AnimationType.idle_1, AnimationType.idle_2];

    public override bool CanMove => false;
    public override bool CanMoveJump => false;

    public override float SetSizeDieEffect() => 2;

    protected override AnimationType ChooseClip(AnimationType type) => type == AnimationType.idle ? Rng.Pick(idles) : type;
}

/// <summary>Calls a spike up under the hero, wherever that has run to, and then shakes the ground round the king.</summary>
public sealed class GoblinKingSkill0 : StrikeSkill
{
    private const float SpikeDelay = 2, QuakeDelay = 1;
    private const int StrikeTicks = 10;

    // The spike bites at once: were it to linger, a hero who dashed as the ring shut would land back in it as the dash ends.
    private const int SpikeTicks = 2;

    private Routine? secondStrike;

    public required Template effectSpike { get; init; }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        RunAfter(SpikeDelay, RaiseSpike);

        // Only a dash avoids the spike, so the hero carries a countdown to it.
        if (player is { } hero) PooledVfx.Play("king_countdown", hero.Position, parent: hero.Node);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        secondStrike?.Stop();
    }

    // A strike called before a stagger still lands, but a fallen king's do not.
    private void RaiseSpike()
    {
        if (player is not { } hero || unit.IsDead) return;

        StrikeAround(hero.Position, Range, damage_percent, SpikeTicks);
        GamePlayUtility.GetAndInitEffect(effectSpike, hero.Position);
        secondStrike = RunAfter(QuakeDelay, () =>
        {
            if (!unit.IsDead)
                StrikeAround(unit.Position, Value(CustomStatKeyType.range_second), Value(CustomStatKeyType.damage_second_percent), StrikeTicks);
        });
    }

    private void StrikeAround(Vector2 centre, float radius, float share, int ticks) =>
        GamePlayUtility.HitCircle(unit, centre, radius, victim => Strike(victim, share), ticks * Time.Delta);
}

/// <summary>A sweep to both sides. Its clip is an attack, so the unit's own hit deals the damage.</summary>
public sealed class GoblinKingSkill1 : ISkillActive;

/// <summary>The king staggers when it loses enough health in a short time.</summary>
public sealed class GoblinKingSkill2 : ISkillPassive
{
    /// <summary>Seconds between two measurements, and between the starts of two windows.</summary>
    private const float Step = 0.5f;

    private float cooldownCurrent, timeCanCoroutine;

    public override void Init()
    {
        base.Init();
        if (IsReady) Listeners.Hook(ref unit.OnTakeDamage, HandleOnTakeDamage);
    }

    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (Time.Now <= timeCanCoroutine || Time.Now <= cooldownCurrent) return;

        timeCanCoroutine = Time.Now + Step;
        StartRoutine(Measure(unit.Health));
    }

    private IEnumerator Measure(float startHealth)
    {
        for (float measured = 0; measured < Value(CustomStatKeyType.time); measured += Step)
        {
            yield return Wait.Seconds(Step);
            bool isShaken = (startHealth - unit.Health) / unit.MaxHealth >= Value(CustomStatKeyType.health_percent);
            if (!isShaken || unit.IsDead || Time.Now <= cooldownCurrent) continue;

            cooldownCurrent = Time.Now + cooldown;
            unit.DoStun(Value(CustomStatKeyType.stun_time), unit, unit);
        }
    }
}

public sealed class GoblinKingKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template spike = templates.Visual("Effect/GoblinKingSpike", "king_spike", EffectPositionType.Bot, "slam");
        templates.AddUnit(UnitType.GoblinKing, () => new(King(), figure: "goblin_king")
        {
            Size = new(2.4f, 4),
            Mass = 20,
            Parts = [new AIEnemyMelee()],
            Skills =
            [
                new GoblinKingSkill0 { Id = 0, type = AnimationType.skill_1, effectSpike = spike },
                new GoblinKingSkill1 { Id = 1, type = AnimationType.attack_3 },
                new GoblinKingSkill2 { Id = 2 },
            ],
        });
    }

    private static GoblinKing King() => new()
    {
        ClassType = UnitClassType.Boss,
        IsWeighty = true,
        zoomSurvival = true,
        distanceMeleeAttack = 4.2f,
        rate_do_get_hurt = 70,
    };
}
