using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;

/// <summary>
/// Isembert the sorcerer. Outside the survival mode he does not die when his health runs out: he falls, and the demon that he
/// becomes rises where he stood and fights on.
/// </summary>
public sealed class IsembertHuman : NormalEnemy
{
    private const float BodyStaysSeconds = 10;

    // Set once the demon has risen out of him: his fall then fades, so that his body does not stand beside it.
    private bool hasTransformed;

    public override bool CanKnockout => false;

    public override void Init()
    {
        base.Init();
        hasTransformed = false;
        Listeners.Hook(ref OnBeforeDead, HandleOnBeforeDead);
    }

    public override void PlayUnitDisable() { }

    public override void Die()
    {
        ForceGround();
        base.Die();
        RunAfter(BodyStaysSeconds, () => SetActive(false));
    }

    protected override AnimationType GetAnimationDie() => hasTransformed ? die_transform : die;

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (indexHitBox == 2 && AnimationType == attack && victim.IsValidTarget) DoKnockByData(victim, 0);
    }

    private void HandleOnBeforeDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (BattleStartData.Instance.GameMode == GameMode.Survival) return;

        StopAllRoutines();
        CancelAllSkill();

        // After the cancel, which gives a barrage's caster his thinking back.
        SetCanAI(false);
        RemoveAllEffect();
        SetLayer(LayerConstants.Die);
        SetActiveHealthBar(false);
        hasTransformed = true;
        PlayAndHold(die_transform);
        Summons.Spawn(this, UnitType.Isembert_Demon, Position, Level);
        RunAfter(GetAnimationTime(die_transform), () => SetLayer(LayerConstants.Default));
    }
}

/// <summary>He blinks behind the hero and stuns it; if the blow lands, a second follows.</summary>
public sealed class IsembertHumanSkill0 : ISkillActive
{
    private bool canTrigerSkill0_1;
    private float stun_time;

    // The ring at the hero's back, which follows the place he will come out at until he does.
    private ParticleSystem? ring;

    /// <summary>How far behind the target he appears.</summary>
    public float teleportPosition { get; init; } = 1;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.Target is { IsGrounded: true };

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        stun_time = Value(CustomStatKeyType.stun_time);
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        canTrigerSkill0_1 = false;

        // The ring opens at the hero's back as he gathers himself, so that the player sees where he will come out before he does.
        if (unit.Target is { } prey) ring = PooledVfx.Play("isembert_blink", RingAt(prey), unit.IsLeft);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        ClearRing(switchOff: true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (ring is null) return;

        // A hero who turns or runs on takes the place with him; a cast that was cut short, or lost its target, shows none.
        if (!ring.Node.IsActive || unit.IsDead || unit.AnimationType != skill_0 || unit.Target is not { } prey) ClearRing(switchOff: true);
        else ring.Node.Position = RingAt(prey);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ClearRing(switchOff: true);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        if (eventType == AnimationEventType.skill_0 && unit.Target is { } target)
        {
            ClearRing(switchOff: false);
            unit.Teleport(Behind(target));
            unit.UpdateFlip(target);
            PooledVfx.Play("isembert_blink", unit.MiddlePosition, unit.IsLeft, sound: "isembert_blink");
        }
        else if (eventType == AnimationEventType.detect && canTrigerSkill0_1)
        {
            unit.Play(skill_0_1);
        }
    }

    /// <summary>Where he comes out: behind the target, short of any wall, at the target's height.</summary>
    private Vector2 Behind(IUnit target)
    {
        Vector2 behind = target.Position + new Vector2(target.IsLeft ? teleportPosition : -teleportPosition, 0);
        return GamePlayUtility.GetEndPosition(target, behind).WithY(target.Position.Y);
    }

    private Vector2 RingAt(IUnit target) => Behind(target) + new Vector2(0, unit.MiddlePosition.Y - unit.Position.Y);

    // Once he has come out, the ring plays out where he stands.
    private void ClearRing(bool switchOff)
    {
        if (switchOff && ring is { Node.IsActive: true }) ring.Node.SetActive(false);
        ring = null;
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (unit.AnimationType == skill_0)
        {
            canTrigerSkill0_1 = true;
            if (player is { } hero) PooledVfx.Play("isembert_mark", hero.MiddlePosition + new Vector2(0, 0.7f), parent: hero.Node);
            (victim as DynamicUnit)?.DoStun(stun_time, unit, victim);
            player?.StopMoveAll();
            (victim as DynamicUnit)?.SetVelocity(default);
        }
        else
        {
            player?.SetGetHurtInStun();
        }

        victim.TakeDamage(unit.Damage * damage_percent, DamageType.Physic, AttackType.Skill_0, unit, victim);
        if (unit.AnimationType == skill_0_1 && indexHitBox == 1 && victim.IsValidTarget) DoKnock(victim);
    }
}

/// <summary>A slide back, then a blast bolt at the hero.</summary>
public sealed class IsembertHumanSkill1 : ISkillActive
{
    private const float Reach = 30;

    public Template? myBullet { get; init; }
    public float moveSpeedBack { get; init; } = 25;
    public float distanceBack { get; init; } = 3.5f;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.slide_back)
        {
            unit.DoMoveSkill(unit.GetCustomUnitPosition(-distanceBack, 0), moveSpeedBack);
        }
        else if (eventType == AnimationEventType.skill_1 && myBullet is not null && player is { } hero)
        {
            Vector2 start = unit.BulletPosition;
            Vector2 way = hero.MiddlePosition - start;
            Vector2 end = way == default ? start : start + Vector2.Normalize(way) * Reach;
            GamePlayUtility.GetAndInitBullet(myBullet, new BulletData(unit, start, end)
            {
                Victim = hero,
                TeamType = unit.TeamType.IsReverse(),
                OnEnter = OnBoltHit,
                CanTriggerFinish = true,
            });
        }
    }

    private void OnBoltHit(IBullet bolt, IUnit? victim)
    {
        if (victim is null) return;
        victim.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_1, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }
}

/// <summary>Wounded, he opens three evil eyes beside him, which close when he falls.</summary>
public sealed class IsembertHumanSkill2 : ISkillActive
{
    private const int Eyes = 3;

    private readonly List<IUnit> evilEyes = [];

    public int levelEvilEye { get; init; } = 10;

    /// <summary>The eyes he has opened that are still open.</summary>
    public IReadOnlyList<IUnit> EvilEyes => evilEyes;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.HealthPercent <= 0.8f;

    public override void Init()
    {
        base.Init();
        evilEyes.Clear();
        Listeners.Hook(ref unit.OnDead, HandleOnUnitDead);
        Listeners.Hook(ref BattleEventManager.OnUnitDespawn, HandleOnUnitDespawn);
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.UpdateFlip(unit.Target);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill_2 || !IsPlayAnimation || !UnitTemplates.Exists(UnitType.Evil_Eye)) return;

        for (var i = 0; i < Eyes; i++)
        {
            // An eye opened beyond a closed wall would shoot at the hero from where no blow could reach it.
            Vector2 at = unit.Position.WithX(GamePlayUtility.ReachableX(unit, unit.Position.X + Rng.Range(-2, 2)));
            IUnit eye = Summons.Spawn(unit, UnitType.Evil_Eye, at, unit.Level * levelEvilEye);
            evilEyes.Add(eye);
            Listeners.Hook(ref eye.OnDead, HandleOnEyeDead);
            PooledVfx.Play("isembert_summon", at, sound: "isembert_summon");
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        BattleEventManager.OnUnitDespawn -= HandleOnUnitDespawn;
    }

    private void HandleOnUnitDespawn(IUnit gone) => evilEyes.Remove(gone);

    // An eye that is gone is his no more: the pool may hand it to another zone.
    private void HandleOnEyeDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        evilEyes.Remove(victim);
        victim.OnDead -= HandleOnEyeDead;
    }

    private void HandleOnUnitDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        foreach (IUnit eye in evilEyes.ToList())
        {
            if (eye is DynamicUnit { IsValidTarget: true, IsDead: false } open) open.DoDead(open.MaxHealth * 10, damageType, attackType, unit, open);
        }

        evilEyes.Clear();
    }
}

/// <summary>He vanishes into the sky and blinks three times over the hero, raining blasts, then comes down in a last ring of them.</summary>
public sealed class IsembertHumanSkill3 : ISkillActive
{
    private static readonly int[] FirstStrike = [1, 3, 5];

    private Routine? aerial, barrage;
    private float PosY;

    public Template? blastBullet { get; init; }
    public float heigh { get; init; } = 8;
    public float lastHitDelay { get; init; } = 0.12f;

    /// <summary>The marks of the three strikes from the sky, under him.</summary>
    public List<Node> targetSkills { get; } = [];

    /// <summary>Its children mark the last barrage, around him.</summary>
    public Node? targetSkillContainer2 { get; set; }

    protected override bool CanIdle => false;

    public override float GetTimeOut() =>
        unit.GetAnimationTime(GetAnimationType()) + 3 * unit.GetAnimationTime(skill_3_1) + unit.GetAnimationTime(skill_3_4);

    public override void PlaySkill(Vector2 target)
    {
        float timeOut = GetTimeOut();
        unit.SetCanAI(false, timeOut);
        base.PlaySkill(target);
        unit.SetGravityScale(0, timeOut);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        aerial?.Stop();
        barrage?.Stop();
        unit.SetCanAI(true);
    }

    protected override void HandleCompleteAnimation(AnimationType finished)
    {
        base.HandleCompleteAnimation(finished);
        if (finished == GetAnimationType() && !unit.IsDead) aerial = StartRoutine(Aerial());
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill_3) return;

        switch (unit.AnimationType)
        {
            case skill_3_1:
                foreach (int i in FirstStrike.Where(i => i < targetSkills.Count)) Blast(targetSkills[i].Position);
                break;
            case skill_3_2:
                for (var i = 1; i < targetSkills.Count - 1; i++) Blast(targetSkills[i].Position);
                break;
            case skill_3_3:
                targetSkills.ForEach(mark => Blast(mark.Position));
                break;
            default:
                barrage?.Stop();
                barrage = StartRoutine(LastBarrage());
                break;
        }
    }

    private IEnumerator Aerial()
    {
        PosY = unit.Position.Y;
        foreach (var strike in new[] { skill_3_1, skill_3_2, skill_3_3 })
        {
            if (player is { } hero) unit.Teleport(new Vector2(hero.Position.X, PosY + Rng.Range(heigh - 1, heigh + 1)));
            PooledVfx.Play("isembert_blink", unit.MiddlePosition, unit.IsLeft, sound: "isembert_blink");
            unit.PlayAndHold(strike);
            yield return WaitUtils.Wait(unit.GetAnimationTime(strike));
        }

        if (PosY != 0) unit.Teleport(unit.Position.WithY(PosY));
        unit.PlayAndHold(skill_3_4);
        yield return WaitUtils.Wait(unit.GetAnimationTime(skill_3_4));
        unit.PlayAndHold(idle);
    }

    private IEnumerator LastBarrage()
    {
        if (targetSkillContainer2 is null) yield break;

        for (int i = targetSkillContainer2.Children.Count - 1; i >= 0; i--)
        {
            Blast(targetSkillContainer2.Children[i].Position);
            yield return WaitUtils.Wait(lastHitDelay);
        }
    }

    private void Blast(Vector2 mark)
    {
        if (blastBullet is null) return;
        GamePlayUtility.GetAndInitBullet(blastBullet, unit.BulletPosition, mark, unit, unit.TeamType.IsReverse(), OnBlastHit);
    }

    private void OnBlastHit(IBullet blast, IUnit? victim)
    {
        if (victim is null) return;
        victim.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_3, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }
}
