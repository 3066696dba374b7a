/*
 * Turns the animation events of Mirianne's attacks into bolts, beams and effects.
 * HandleOnAnimationEvent fires a bolt for the early combo steps and starts the Beam routine for
 * the last one, on the ground or in the air. Those two deal their damage in their own callbacks,
 * while the charged and dash attacks deal theirs in HandleOnHitBoxTrigger. InitSkinEquipmentSet
 * chooses the bolt and effects that the other methods use, so it has to run before she attacks.
 */
namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>The spellweaver. Her combo steps are bolts, and the last is a beam: several short-lived boxes in one place.</summary>
public sealed class Mirianne : BaseHero
{
    private const int PlainSet = 0;
    private const int BoxTicks = 3;
    private const float RecoilDistance = 1;
    private const float RecoilSpeed = 2;

    private bool canTriggerKnockout;
    /// <summary>
    /// Replaced as a group whenever the weapon set changes; Show skips one that is null.
    /// </summary>
    private Template? lastComboEffect, atkChargeEffect, atkAirChargeEffect;

    /// <summary>The entries of her knock list.</summary>
    private enum Knock { Bolt, Beam, AirBolt, AirBeam, Dash, Charge, AirCharge }

    // Points are measured from the feet of a hero facing right.
    public required Vector2[] PositionStartBulletAttack { get; init; }
    public Vector2 PositionStartLastBulletAttack { get; init; }
    public Vector2 atkChargeEffectPos { get; init; }
    public Vector2 atkAirChargeEffectPos { get; init; }

    public int attack4HitCount { get; init; } = 1;
    public Vector2 attack4BoxBulletSize { get; init; }
    public float timePerHit { get; init; }

    /// <summary>The glow that a weapon set gives her book.</summary>
    public Node? goBookFx { get; private set; }

    /// <summary>
    /// The follower of the book is created on first use and then kept, so every later glow hangs on
    /// the same node.
    /// </summary>
    private Node bookFxPos => field ??= Skeleton.Follow("book");

    /// <summary>The effect folder of a weapon set's look.</summary>
    public static string LookOf(int setId) => $"mirianne_set_{setId}";

    public static string BoltOf(int setId) => $"MirianneBolt{setId}";

    public override void Init()
    {
        // She may come from the pool with another weapon than she left with.
        InitSkinEquipmentSet(PlainSet);
        base.Init();
    }

    public override void InitSkinEquipmentSet(int setId)
    {
        bullet = BulletTemplates.Get(BoltOf(setId));
        (lastComboEffect, atkChargeEffect, atkAirChargeEffect) = (Look("beam"), Look("charge"), Look("air_charge"));

        // The old glow goes back to the pool before a new one is spawned, or each change of set
        // would leave another on the book.
        if (goBookFx) ObjectPool.Despawn(goBookFx!);
        bool isTrial = BattleStartData.Instance.GameMode == GameMode.EquipmentTrial;
        // In the trial mode the book glows only for the set on trial. Elsewhere the equipped
        // weapon skin decides, and setId only picks which glow is shown.
        bool glows = isTrial ? setId == GameData.Instance.SetIdEquipmentTrial : UnitData.UserData.GetSkinWeaponEquiped() == 0;
        goBookFx = glows && Look("book") is { } glow ? ObjectPool.Spawn(glow, bookFxPos.Position, parent: bookFxPos) : null;

        Template? Look(string name) => GetSetObject(new HeroSetObject(setId, LookOf(setId), name));
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        if (MuzzleOf(eventType) is { } muzzle)
        {
            // A muzzle event in the dash clip ends here, so it fires no bolt and doesn't reach the
            // base handler either.
            if (animType == AnimationType.dash_attack) return;
            Shoot(muzzle, inAir: eventType is AnimationEventType.air_attack or AnimationEventType.air_attack_1);
        }

        switch (eventType)
        {
            case AnimationEventType.attack_3:
                StartRoutine(Beam(AttackType.ComboNormal, Knock.Beam));
                // The negative offset is a point behind her, so the beam pushes her back one unit.
                MoveSkill(GetCustomUnitPosition(-RecoilDistance, 0), RecoilSpeed);
                break;
            case AnimationEventType.air_attack_2: StartRoutine(Beam(AttackType.ComboAir, Knock.AirBeam)); break;
            case AnimationEventType.attack_charge: Show(atkChargeEffect, atkChargeEffectPos); break;
            case AnimationEventType.air_attack_charge: Show(atkAirChargeEffect, atkAirChargeEffectPos); break;

            // Some of her skills have one clip for the ground and the air.
            case AnimationEventType.bounce_hold when !IsGrounded: Hover(AnimationTimeCurrent, distance: 0, speed: 0); break;
        }
        base.HandleOnAnimationEvent(animType, eventType);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        // Only these three attacks add damage here. Hit boxes in other clips get just what the
        // base class does.
        if (AnimationType == AnimationType.attack_charge) Hit(victim, AttackChargeDamagePercent, Knock.Charge);
        else if (AnimationType == AnimationType.air_attack_charge) Hit(victim, AirAttackChargeDamagePercent, Knock.AirCharge);
        else if (AnimationType.IsAnimationDashAttack()) Hit(victim, DashAttackDamagePercent, Knock.Dash);
    }

    private static int? MuzzleOf(AnimationEventType eventType) => eventType switch
    {
        AnimationEventType.attack or AnimationEventType.air_attack => 0,
        AnimationEventType.attack_1 or AnimationEventType.air_attack_1 => 1,
        AnimationEventType.attack_2 => 2,
        _ => null,
    };

    private void Shoot(int muzzle, bool inAir)
    {
        // The muzzle number is an index, so PositionStartBulletAttack needs at least three
        // entries, for muzzles 0 to 2.
        Vector2 start = PointAt(PositionStartBulletAttack[muzzle]);
        GamePlayUtility.GetAndInitBullet(bullet!, new BulletData(this, start, start + Direction * Range)
        {
            AttackType = AttackType.Range,
            OnEnter = (bolt, victim) => HitWithBolt(bolt, victim!, inAir),
        });
    }

    private void HitWithBolt(IBullet bolt, IUnit victim, bool inAir)
    {
        Hurt(victim, AttackDamagePercent, inAir ? AttackType.ComboAir : AttackType.ComboNormal);
        // The bolt ends at its first victim and so doesn't pierce.
        bolt.Dispose();
        // inAir tells where she was when she fired, not where the victim is. A bolt from the
        // ground uses the list entry on a standing victim, but a plain knock-up on one already in
        // the air.
        if (inAir) DoKnockByData(victim, (int)Knock.AirBolt);
        else if (victim.IsGrounded) DoKnockByData(victim, (int)Knock.Bolt);
        else (victim as DynamicUnit)?.DoKnockByType(this, KnockoutType.KnockUp_Normal);
    }

    private IEnumerator Beam(AttackType attackType, Knock knock)
    {
        canTriggerKnockout = true;
        Show(lastComboEffect, PositionStartLastBulletAttack);
        // Half the width ahead puts the near edge of the box at her own position: a width of 6
        // gives a centre at 3 and a reach from 0 to 6. It is worked out once, so the beam stays
        // put while she recoils.
        Vector2 center = GetCustomUnitPosition(attack4BoxBulletSize.X / 2, PositionStartLastBulletAttack.Y);
        for (int i = 0; i < attack4HitCount; i++)
        {
            // The wait comes before each box but the first, so four hits take three waits.
            if (i > 0) yield return Wait.Seconds(timePerHit);
            GamePlayUtility.HitBox(this, center, attack4BoxBulletSize, Burn, BoxTicks * Time.UnscaledDelta);
        }

        void Burn(IUnit victim)
        {
            // The share is split over the boxes, so a victim caught by all of them takes
            // Attack4DamagePercent in total.
            Hurt(victim, Attack4DamagePercent / attack4HitCount, attackType);
            if (canTriggerKnockout) DoKnockByData(victim, (int)knock);
            // Cleared after the first hit, so that later boxes burn without knocking again.
            canTriggerKnockout = false;
        }
    }

    private void Hurt(IUnit victim, float share, AttackType attackType) =>
        victim.TakeDamage(share * Damage, DamageType, attackType, this, victim, canCrit: true);

    /// <summary>
    /// The enum's order is the order of the knock list, since the cast gives the index: Bolt is 0,
    /// Charge is 5 and AirCharge is 6.
    /// </summary>
    private void Hit(IUnit victim, float share, Knock knock) => HitWithAttack(victim, share, AttackType.ComboNormal, (int)knock);

    private Vector2 PointAt(Vector2 offset) => GetCustomUnitPosition(offset.X, offset.Y);

    private void Show(Template? visual, Vector2 offset)
    {
        // The X scale follows her direction, which mirrors the effect when she faces left.
        if (visual is not null) ObjectPool.Spawn(visual, PointAt(offset)).LocalScale = new(Direction.X, 1);
    }
}
