/*
 * Runs the boss's combo and the throne he may appear on. SetAnimation swaps the plain attack for
 * the combo clip, whose events then set indexAttack and isHoldEvent, and LandComboHit reads both
 * to choose the damage and the reaction for each hit. A grabbed hero is held at a node on the
 * skeleton until hold_off opens the hand. The throne is built in Init for one appear type, follows
 * his appear clips, and is removed by the next Init or by Revoke.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Deridod;

/// <summary>The first chapter's tyrant. His normal attack is two cuts, a grab, and a blow at the hero he has tossed up.</summary>
public sealed class DeridodTheViciousImperator : BossEnemy
{
    private const int FirstCut = 0, SecondCut = 1, Grab = 2, FinalBlow = 3;
    private const float FinalBlowDamage = 1.7f;

    private static readonly KnockData drop = new(KnockoutType.KnockDown, 1);

    /// <summary>
    /// The blow of the combo now being struck; the clip's events must set it before the matching
    /// hit lands, or that hit gets the wrong damage and knock.
    /// </summary>
    private int indexAttack;
    /// <summary>
    /// True from hold_on to hold_off. Only in that span does a grab hit seize the hero, and only
    /// then does opening the hand toss him.
    /// </summary>
    private bool isHoldEvent;

    /// <summary>His own steps during the combo.</summary>
    public Vector2 moveAttack1 { get; init; }

    public Vector2 moveAttack2 { get; init; }

    /// <summary>The knock of each hit of the combo; the third is the toss.</summary>
    public Vector2 knockAttack1 { get; init; }

    public Vector2 knockAttack2 { get; init; }
    public Vector2 knockAttack3 { get; init; }
    public Vector2 knockAttack4 { get; init; }

    /// <summary>The throne on which he waits, when he appears standing by.</summary>
    public required Template playUnitDisablePrefab { get; init; }

    public PlayUnitDisable? playUnitDisable { get; private set; }
    public Node positionHoldAttack { get; private set; } = null!;

    public override void SetReference()
    {
        base.SetReference();
        // Follows the skeleton's "hold" point, so a seized hero moves with it. GrabPlayer needs
        // this to have run.
        positionHoldAttack = Skeleton.Follow("hold");
    }

    public override void Init()
    {
        // Removes a throne left from an earlier life before a new one can be built.
        RemoveThrone();
        isHoldEvent = false;
        base.Init();
        if (appearType != AppearType.Type_2) return;

        playUnitDisable = playUnitDisablePrefab.Build().Attach(BattleManager.InstanceOrNull?.Node).Require<PlayUnitDisable>();
        playUnitDisable.Position = Position;
        playUnitDisable.SetAnimation(AnimationType.appear_standby, loop: true);
        // Repeated now that the throne exists, so that it is mirrored along with him.
        SetFlipCharacter(IsLeft);
    }

    public override void Revoke()
    {
        base.Revoke();
        RemoveThrone();
    }

    public override float SetSizeDieEffect() => 2.4f;

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        switch (type)
        {
            case AnimationType.attack:
                (type, indexAttack) = (AnimationType.combo_attack, FirstCut);
                break;
            case AnimationType.appear_end:
                playUnitDisable?.SetAnimation(type, loop: false);
                // Takes the place of the caller's callback, which is not run for this clip.
                callback = _ => playUnitDisable?.ShowFX();
                break;
            case AnimationType.appear:
                UpdateFlip();
                break;
        }

        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    public override void SetFlipCharacter(bool flip)
    {
        base.SetFlipCharacter(flip);
        // Mirrors the throne only while he waits on it; after that he can turn without it.
        if (AnimationType == AnimationType.appear_standby) playUnitDisable?.Node.LocalScale = new(flip ? -1 : 1, 1);
    }

    /// <summary>He keeps his target and his clip.</summary>
    public override void CancelAttack(bool forceIdleAnim)
    {
        CancelAllSkill();
        StopMoveNormal();
        OnCancelAttack?.Invoke(this);
    }

    public void GrabPlayer()
    {
        if (Player is not { } hero) return;

        // Ends the hero's own movement before he is seized, so that nothing keeps pulling him from
        // the hand.
        hero.StopMoveAll();
        hero.StopIEEndAnimJump();
        hero.FlipUnit();
        hero.Seize(positionHoldAttack);
    }

    /// <summary>Lets go of every hero, and tosses the player's if this was the grab that held it.</summary>
    public void OpenHand(bool wasGrabbing, Vector2 toss)
    {
        // Must be read before SetHoldOffHero, which ends the holding this pattern tests for. A
        // dead hero is let go but not tossed.
        BaseHero? held = Player is { IsHolding: true, IsDead: false } hero ? hero : null;
        GamePlayUtility.SetHoldOffHero();
        if (wasGrabbing) held?.AddForceUnit(this.Towards(held, toss), 1);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        // Tests the clip he is in now, so late events of another clip cannot alter the combo's
        // state.
        if (AnimationType != AnimationType.combo_attack) return;

        switch (eventType)
        {
            case AnimationEventType.attack: indexAttack = FirstCut; break;
            case AnimationEventType.attack_1: indexAttack = SecondCut; break;
            case AnimationEventType.attack_2: indexAttack = Grab; break;
            case AnimationEventType.attack_3: indexAttack = FinalBlow; break;
            case AnimationEventType.hold_on: isHoldEvent = true; break;
            case AnimationEventType.move_attack_1:
                AddForceUnit(GamePlayUtility.VectorFollowFaceUnit(this, moveAttack1), 1);
                break;
            case AnimationEventType.move_attack_2:
                // Turns first, because the step on the next line goes the way he faces.
                UpdateFlip();
                AddForceUnit(GamePlayUtility.VectorFollowFaceUnit(this, moveAttack2), 1);
                break;
            case AnimationEventType.hold_off:
                // The flag is passed on before it is cleared; the other way round, the hero would
                // be released without a toss.
                OpenHand(isHoldEvent, knockAttack3);
                isHoldEvent = false;
                break;
            case AnimationEventType.end_hitbox when indexEndHitBox == 1:
                // Catches a hero still in the flying clip with no knock running, and brings him
                // down.
                if (Player is { AnimationType: AnimationType.knock_flying, isKnocking: false } missed) DoKnockByData(missed, drop);
                break;
        }
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        // Combo damage goes only to units of the Ally team, while the base handler runs for every
        // hit.
        if (victim is DynamicUnit { TeamType: TeamType.Ally } struck && AnimationType == AnimationType.combo_attack) LandComboHit(struck);
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
    }

    private void LandComboHit(DynamicUnit victim)
    {
        // With Damage 100 the final blow deals 170 and the other three 100 each, before the
        // victim's own reckoning.
        float damage = indexAttack == FinalBlow ? FinalBlowDamage * Damage : Damage;
        victim.TakeDamage(damage, DamageType.Physic, AttackType.ComboNormal, this, victim, canCrit: true);
        switch (indexAttack)
        {
            case FirstCut or SecondCut:
                Vector2 knock = indexAttack == FirstCut ? knockAttack1 : knockAttack2;
                victim.DoKnockBase(this, this.Towards(victim, knock), KnockoutType.KnockBack_Normal, 1);
                break;
            // Seizes Player, whichever ally was struck. Outside the hold span the hit still does
            // damage, but neither holds nor knocks.
            case Grab when isHoldEvent:
                GrabPlayer();
                break;
            case FinalBlow:
                Player?.FlipUnit();
                victim.DoKnockBase(this, this.Towards(victim, knockAttack4), KnockoutType.Knock_Curve_Normal, 1);
                break;
        }
    }

    private void RemoveThrone()
    {
        if (playUnitDisable) playUnitDisable.Node.Destroy();
        // Null makes the throne calls elsewhere, which use ?., do nothing.
        playUnitDisable = null;
    }
}
