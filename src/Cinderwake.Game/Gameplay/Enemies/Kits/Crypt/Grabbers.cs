/*
 * Four ground enemies with their skills: one that seizes and bursts, one that pounces and pins,
 * one that lingers as a ghost, and one that steps out behind the hero. The units handle their own
 * hit boxes, health events and clip changes, while the skills react to animation events and check
 * the current clip to know which phase they are in. Several steps take something away for a time,
 * such as AI, the layer or the hero's freedom, and a later event, timer or cancel must give it
 * back. Init clears the flags of the former life, so it has to run before a unit is used again.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Crypt;

/// <summary>A bloated marsh-imp that bursts when it dies, and when near its end seizes the hero to burst in his arms.</summary>
public sealed class Adze : NormalEnemy
{
    public float explosionDamagePercent { get; init; } = 150;
    public float explosion_range { get; init; } = 2.4f;
    public string exploseVFX { get; init; } = "adze_burst";
    /// <summary>
    /// Shared with AdzeSkill0, so that the death clip and the skill cannot both burst in one life.
    /// Whoever bursts first sets it, and Init clears it.
    /// </summary>
    public bool isExplose { get; set; }

    public override void Init()
    {
        base.Init();
        isExplose = false;
    }

    // It bursts in its own way: the body stays for its death clip.
    public override void PlayDieEffect() { }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType != AnimationEventType.exploder || AnimationType != AnimationType.die || isExplose) return;

        isExplose = true;
        PooledVfx.Play(exploseVFX, MiddlePosition);
        // The collider is given only five frames' worth of time, so the burst strikes those who
        // are near at that moment and not those who walk in later.
        GamePlayUtility.GetAndInitBullet(BulletTemplates.Get(BulletIdConstants.SphereCollider),
            new ColliderBulletData(this, MiddlePosition, explosion_range, 5 * Time.Delta) { OnEnter = (_, victim) => Burst(victim) });
    }

    private void Burst(IUnit? victim)
    {
        // The collider can report no unit, and a hit counts only while the death clip is still
        // showing.
        if (victim is null || AnimationType != AnimationType.die) return;

        victim.TakeDamage(Damage * explosionDamagePercent / 100, DamageType.Magic, AttackType.Skill_0, this, victim, canCrit: true);
        DoKnockByData(victim, 0);
    }
}

/// <summary>Near its end it runs at the hero, seizes him, and bursts.</summary>
public sealed class AdzeSkill0 : ISkillActive
{
    private const float HoldSeconds = 4;

    public float explosion_range { get; init; } = 2.8f;
    public string exploseVFX { get; init; } = "adze_burst";
    public float distance { get; init; } = 5;
    public float speed { get; init; } = 5;
    public float hpTrigger { get; init; } = 0.15f;

    protected override bool CanIdle => false;

    private Adze adze => (Adze)unit;

    /// <summary>
    /// HealthPercent is compared as a fraction: at 0.15 a unit with 200 maximum health needs 30 or
    /// less.
    /// </summary>
    public override bool GetCanSkill() => base.GetCanSkill() && unit.HealthPercent <= hpTrigger;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        // The run ends here if nobody was touched. A touch has by then changed the clip to
        // skill_end, and the check keeps this callback from breaking off the embrace.
        unit.DoMoveSkill(unit.GetCustomUnitPosition(distance, 0), speed, (_, _) =>
        {
            if (unit.AnimationType == AnimationType.skill) unit.SetAnimation(0, AnimationType.skill_stop, canIdle: true);
        });
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        // The seizing takes two hits. The first, during the run, stops it and starts skill_end;
        // the next, during skill_end, takes hold of the hero and stuns the victim for the length
        // of that clip.
        if (unit.AnimationType == AnimationType.skill)
        {
            unit.StopMoveAll();
            unit.SetAnimation(0, AnimationType.skill_end, canIdle: false);
        }
        else if (unit.AnimationType == AnimationType.skill_end && player is { } hero)
        {
            hero.SetIsHolding(true, unit.Node, 0, AnimationType.stun, followY: false, HoldSeconds, standUpAfter: false);
            (victim as DynamicUnit)?.DoStun(unit.GetAnimationTime(AnimationType.skill_end), unit, victim);
        }
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.exploder || unit.AnimationType != AnimationType.skill_end || adze.isExplose) return;

        adze.isExplose = true;
        // The hero is let go before the burst, so that he is no longer bound to a unit about to be
        // switched off.
        if (player is { IsHolding: true } hero) hero.SetIsHolding(false, null, 0, AnimationType.knock_flying, false, HoldSeconds, false);
        GamePlayUtility.GetAndInitBullet(BulletTemplates.Get(BulletIdConstants.SphereCollider),
            new ColliderBulletData(unit, unit.MiddlePosition, explosion_range, 5 * Time.Delta)
            {
                OnEnter = (_, victim) =>
                {
                    if (victim is null) return;
                    victim.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_0, unit, victim);
                    DoKnock(victim);
                },
            });
        PooledVfx.Play(exploseVFX, unit.MiddlePosition);
        // It kills itself once the burst is placed. Because isExplose is already set, an exploder
        // event in the death clip cannot burst a second time, and the effect above still reads the
        // position of an active unit.
        unit.DoDead(0, DamageType.Magic, AttackType.Skill_0, unit, unit);
        unit.SetActive(false);
    }
}

/// <summary>A ghoul on all fours: three rakes of its claws, and a pounce that pins a hero to the ground.</summary>
public sealed class Crawler : NormalEnemy
{
    private const float Lunge = 70;

    /// <summary>
    /// Decides at back_to_idle whether the combo breaks off. A new clip sets it, a hit with box 0
    /// or 1 clears it, and box 2, the last rake, sets it again; so a missed rake ends the combo and
    /// a landed one lets it go on.
    /// </summary>
    public bool cancelAtk { get; private set; }
    public Node positionHolding => field ??= Skeleton.Follow("rotate");

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref OnTriggerAnimation, HandleCombo);
    }

    /// <summary>
    /// Takes off the handler that Init hooks, so a unit taken back no longer answers animation
    /// events with its combo.
    /// </summary>
    public override void Revoke()
    {
        base.Revoke();
        OnTriggerAnimation -= HandleCombo;
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        // Each clip starts out as a miss until HandleOnHitBoxTrigger says otherwise.
        cancelAtk = true;
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        if (AnimationType.IsAnimationComboAttack())
        {
            if (indexHitBox is 0 or 1) cancelAtk = false;
            else if (indexHitBox == 2) cancelAtk = true;
        }

        base.HandleOnHitBoxTrigger(attacker, victim, collider);
    }

    private void HandleCombo(DynamicUnit unit, AnimationEventType eventType)
    {
        if (!AnimationType.IsAnimationComboAttack()) return;

        if (eventType == AnimationEventType.move) AddForceUnit(Direction, Lunge);
        else if (eventType == AnimationEventType.back_to_idle && cancelAtk) CancelAttack(forceIdleAnim: true);
    }
}

/// <summary>It springs at the hero; one caught on the ground is pinned and mauled, one in the air is knocked away.</summary>
public sealed class CrawlerSkill0 : ISkillActive
{
    /// <summary>
    /// PinSeconds goes with the hold itself; Release is the delay from the start of the mauling
    /// clip until the hero is let go.
    /// </summary>
    private const float PinSeconds = 4, Release = 1;

    public float distance { get; init; } = 5;
    public float time { get; init; } = 1;
    /// <summary>
    /// Records that this pounce touched someone; without it the detect event does not lead on to
    /// the mauling clip.
    /// </summary>
    public bool isHitBoxCrawler { get; private set; }
    /// <summary>
    /// Lets just one hit of a pounce pin or knock; later hits only do damage.
    /// </summary>
    public bool canSkill2 { get; private set; }

    protected override bool CanIdle => false;

    private Crawler crawler => (Crawler)unit;

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref unit.OnEndSkill, HandleOnEndSkill);
    }

    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsGrounded;

    /// <summary>
    /// Adds the mauling clip, which follows the pounce when it lands.
    /// </summary>
    public override float GetTimeOut() => base.GetTimeOut() + unit.GetAnimationTime(AnimationType.skill_0_1);

    public override void PlaySkill(Vector2 target)
    {
        // Cleared before the clip starts, so a hit from the last pounce cannot count for this one.
        isHitBoxCrawler = false;
        base.PlaySkill(target);
        unit.UpdateFlip();
        unit.SetCanAI(false);
        canSkill2 = true;
    }

    // Any end, a stun's too, gives it back its mind: else it would wait for an event that never comes.
    public override void CancelSkill()
    {
        base.CancelSkill();
        unit.SetCanAI(!unit.IsDead);
    }

    protected override void HandleOnTriggerAnimation(DynamicUnit caster, AnimationEventType eventType)
    {
        // Events are taken only while this was the last skill used and one of its two clips is
        // showing, so other attacks with the same event types do not move the unit.
        if (unit.SkillActiveLast != this || unit.AnimationType is not (AnimationType.skill_0 or AnimationType.skill_0_1)) return;

        switch (eventType)
        {
            case AnimationEventType.move:
                unit.StopMoveAll();
                GamePlayUtility.MoveUnitX(unit, unit.Position, unit.GetCustomUnitPosition(distance, 0), time, unit.Node.Require<BoxCollider>().Size.X);
                break;
            // After a miss no case matches, and the pounce simply runs on to back_to_idle.
            case AnimationEventType.detect when isHitBoxCrawler:
                unit.SetAnimation(0, AnimationType.skill_0_1, canIdle: false);
                RunAfter(Release, () =>
                {
                    // The hero may have got free within that second, so he is released and stood
                    // up only if still held. The AI returns in either case, unless the unit is
                    // dead.
                    if (player is { IsHolding: true } hero)
                    {
                        hero.SetIsHolding(false, null, 0, AnimationType.knock_flying, false, PinSeconds, false);
                        hero.Play(AnimationType.stand_up);
                    }

                    unit.SetCanAI(!unit.IsDead);
                });
                break;
            case AnimationEventType.back_to_idle:
                unit.DoIdle(true);
                unit.SetCanAI(!unit.IsDead);
                break;
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        isHitBoxCrawler = true;
        // Here damage_percent is a plain factor and is not divided by 100.
        victim.TakeDamage(unit.Damage * damage_percent, DamageType.Physic, AttackType.Skill_2, unit, victim);
        if (!canSkill2 || unit.AnimationType != AnimationType.skill_0 || player is not { } hero) return;

        canSkill2 = false;
        hero.UpdateFlip(unit);
        // A grounded hero is bound to the positionHolding node, set 2 units to the side the
        // crawler faces; an airborne one is only knocked.
        if (hero.IsGrounded)
            (victim as DynamicUnit)?.SetIsHolding(true, crawler.positionHolding, unit.IsLeft ? -2 : 2, AnimationType.knock_landing, false, PinSeconds, false);
        else DoKnock(victim);
    }

    private void HandleOnEndSkill(DynamicUnit caster, ISkillActive skill)
    {
        // The event reports every skill's end, so the skill is compared before the AI is given
        // back.
        if (skill == this) unit.SetCanAI(!unit.IsDead);
    }
}

/// <summary>A keening wraith. A blow that should kill it leaves it a ghost that none can touch, until it fades.</summary>
public sealed class Banshee : NormalEnemy
{
    private const float WhiteGhost = 0.55f;

    public MoveData[] moveDatas { get; init; } = [];
    public float spaceCanMove { get; init; } = 2;
    public float ghostTime { get; init; } = 3.5f;
    public string die { get; init; } = "banshee_fade";
    /// <summary>
    /// False during the ghost phase, which keeps TakeDamage from bringing back the bar that
    /// HandleOnBeforeDead hid.
    /// </summary>
    public bool canShowHeathBar { get; private set; } = true;

    public override bool CanCheckBackToIdle => true;

    public override void Init()
    {
        base.Init();
        IsImmortal = false;
        SetStatus(StatusType.Silent, false);
        Listeners.Hook(ref OnBeforeDead, HandleOnBeforeDead);
        Ghostly(false);
        SetLayer(LayerConstants.Unit);
        canShowHeathBar = true;
    }

    public override void TakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        float armorPenetrationPercent = 0, float resistancePenetrationPercent = 0, float delayTime = 0, bool canCrit = false)
    {
        base.TakeDamage(
            damage, damageType, attackType, attacker, victim, armorPenetrationPercent, resistancePenetrationPercent, delayTime, canCrit);
        // Checked after the base call, because the deadly blow may have started the ghost phase or
        // killed it in there.
        if (canShowHeathBar && !IsDead) SetActiveHealthBar(true);
    }

    public override void PlayDieEffect() { }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.hitbox && indexHitBox > 1) isOnHitAttack = false;
        else if (eventType == AnimationEventType.move && animType == AnimationType.attack && indexHitBox >= 0 && indexHitBox < moveDatas.Length
            && Player is { } hero && Vector2.Distance(hero.Position, Position) > spaceCanMove)
            DoMoveAddForce(moveDatas[indexHitBox]);
    }

    private void HandleOnBeforeDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // IsImmortal also marks that the ghost phase has begun, so another call during it changes
        // nothing and does not schedule a second Fade.
        if (IsImmortal) return;

        IsImmortal = true;
        // The immunity is asked for one second longer than the ghost lasts, 4.5 against 3.5, so it
        // does not run out before Fade.
        SetIsImmune(true, ghostTime + 1);
        Health = MaxHealth;
        Ghostly(true);
        RemoveAllEffect();
        SetStatus(StatusType.Silent, true);
        SetLayer(LayerConstants.Die);
        SetActiveHealthBar(false);
        canShowHeathBar = false;
        RunAfter(ghostTime, Fade);
    }

    private void Fade()
    {
        IsImmortal = false;
        // Read before death and deactivation, so the effect appears where the ghost stood.
        Vector2 at = Position;
        DoDead(0, DamageType.Magic, AttackType.Skill_0, this, this);
        SetActive(false);
        PooledVfx.Play(die, at);
        canShowHeathBar = true;
    }

    private void Ghostly(bool ghost)
    {
        Skeleton.Alpha = ghost ? WhiteGhost : 1;
        Skeleton.AfterImages = ghost;
    }
}

/// <summary>For a while it moves a fifth faster.</summary>
public sealed class BansheeSkill0 : ISkillActive
{
    public float movePercent { get; init; } = 0.2f;
    public float time { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        time = Value(CustomStatKeyType.time);
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.DoIncreaseMoveSpeedEffect(movePercent, time);
    }
}

/// <summary>It fades and comes back behind the hero, clawing.</summary>
public sealed class BansheeSkill1 : BlowSkill
{
    public float offsetX { get; init; } = 4;

    protected override AttackType AttackType => AttackType.Skill_1;

    public override bool GetCanSkill() => base.GetCanSkill() && player is { IsGrounded: true };

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.detect || unit.AnimationType != AnimationType.skill_1 || player is not { } hero) return;

        // Behind depends on the hero's facing: at x 10 and facing left the goal is 14, facing
        // right it is 6. The height stays the banshee's own, and GetEndPosition works from where
        // she stands.
        Vector2 goal = new(hero.Position.X + (hero.IsLeft ? offsetX : -offsetX), unit.Position.Y);
        unit.Teleport(GamePlayUtility.GetEndPosition(unit, goal));
        // The flip follows the teleport, since the hero is now on the other side.
        unit.UpdateFlip();
    }

    protected override void Land(IUnit victim) => Hurt(victim, unit.Damage * damage_percent);
}

/// <summary>It shrieks and sweeps through the hero, past him at every beat.</summary>
public sealed class BansheeSkill2 : BlowSkill
{
    public float moveSpeed { get; init; } = 14;
    public float offset { get; init; } = 3;
    public Vector2 posPlayer { get; private set; }

    protected override AttackType AttackType => AttackType.Skill_2;

    public override void PlaySkill(Vector2 target)
    {
        // Set before the clip starts, because each move event shifts this point. Without a hero it
        // begins at the banshee's own x.
        posPlayer = new((player ?? unit).Position.X, unit.Position.Y);
        base.PlaySkill(target);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (unit.AnimationType != AnimationType.skill_2) return;

        if (eventType == AnimationEventType.detect_flip) unit.UpdateFlip();
        else if (eventType == AnimationEventType.move)
        {
            bool heroLeft = player is { } hero && hero.Position.X < unit.Position.X;
            // The shift adds to the last goal and not to the hero's present place: with the hero
            // on the left, two beats take 10 to 7 and then to 4. A missing hero counts as being on
            // the right.
            posPlayer = posPlayer.WithX(posPlayer.X + (heroLeft ? -offset : offset));
            unit.DoMoveSkillPhysic(posPlayer, moveSpeed);
        }
    }

    protected override void Land(IUnit victim) => Hurt(victim, totalDamage, DamageType.Magic);
}

/// <summary>A hooded penitent with a flail, who vanishes and steps out behind the hero, and is frantic when near its end.</summary>
public sealed class PetinentSpectre : NormalEnemy
{
    public float hpPercent { get; init; } = 0.33f;
    public float bonusMs { get; init; } = 3;
    public float bonusAs { get; init; } = 1.5f;
    public bool isCarzy { get; private set; }
    /// <summary>
    /// Keeps the attack bonus from being added again at every attack, as
    /// AttackAnimationSpeedPercent holds on to it.
    /// </summary>
    public bool isAddAnimSpeed { get; private set; }

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref OnTakeDamage, HandleOnTakeDamage);
        (isCarzy, isAddAnimSpeed) = (false, false);
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (type == AnimationType.attack)
        {
            if (isCarzy && !isAddAnimSpeed)
            {
                // With speed 1 and bonusAs 1.5 this adds 0.5; if the percentage was 0 before, the
                // attack then plays at 1 * (1 + 0.5) = 1.5.
                AttackAnimationSpeedPercent += bonusAs - speed;
                isAddAnimSpeed = true;
            }

            speed *= 1 + AttackAnimationSpeedPercent;
        }

        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // Fires at the first damage that leaves it at or below a third of its health, and the flag
        // stops the speed effect from being stacked by later blows.
        if (HealthPercent > hpPercent || isCarzy) return;

        isCarzy = true;
        DoIncreaseMoveSpeedEffect(bonusMs, 99999);
    }
}

/// <summary>It fades from sight and steps out of the air behind the hero to strike.</summary>
public sealed class PetinentSpectreSkill0 : BlowSkill
{
    private const float Unseen = 3;
    private const int Knocking = 1;

    public float offset { get; init; } = 1.5f;

    protected override bool CanBackToIdle => true;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        // The clip is expected to send hold_on, skill and hold_off in this order: it leaves the
        // unit layer, comes back to it as it steps out, and hold_off sets the layer once more.
        // Without a hero it strikes from where it stands.
        switch (eventType)
        {
            case AnimationEventType.hold_on:
                unit.SetLayerDie(Unseen);
                break;
            case AnimationEventType.skill:
                unit.SetLayer(LayerConstants.Unit);
                if (player is { } hero) unit.Teleport(Behind(hero));
                unit.UpdateFlip();
                break;
            case AnimationEventType.hold_off:
                unit.SetLayer(LayerConstants.Unit);
                break;
        }
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        // Of the hit boxes, only index 1 knocks; every landed one does damage.
        if (indexHitBox == Knocking) DoKnock(victim);
    }

    // Behind the hero at its own height, but on the hero's side of any wall: a spectre that came out beyond a zone's closed wall could
    // never walk back in, and the zone would never clear.
    private Vector2 Behind(IUnit hero)
    {
        Vector2 goal = hero.Position.WithX(hero.Position.X + (hero.IsLeft ? offset : -offset));
        // Only the x of the result is used. For a hero at x 10 facing right the goal is 8.5,
        // traced from the hero and not from the spectre.
        return unit.Position.WithX(GamePlayUtility.GetEndPosition(hero, goal).X);
    }
}
