/*
 * A unit that shoots, with its three skills. On the attack event it looses a bolt along
 * AimDirection, and the bolt's callback deals the damage and may knock the victim. When it dies
 * the glow goes out, and hits reported during the death clip become the burst. The glow is shared
 * with the sinking skill, which switches it through SetActiveFx while the unit is hidden. The
 * other two skills lay a damaging pool and strike a plain blow.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Magmaw;

/// <summary>A thing of crust over molten rock that spits fire, swims in the ground and bursts when it dies. Fire does not burn it.</summary>
public sealed class Magmaw : NormalEnemy
{
    private const float Far = 30, Coincide = 0.00001f;

    private ParticleSystem? glow;

    public float damagePercent { get; init; } = 100;
    public float damagePercentExplose { get; init; } = 250;
    public string goFx { get; init; } = "magmaw_glow";

    /// <summary>
    /// Tests the node as well as the reference, so a glow that was switched off elsewhere counts as
    /// gone and can be played again.
    /// </summary>
    public bool IsGlowing => glow is { Node.IsActive: true };

    /// <summary>
    /// A figure without a move clip stays where it is.
    /// </summary>
    public override bool CanMove => base.CanMove && IsExistAnimation(AnimationType.move);

    public override void Init()
    {
        base.Init();
        SetActiveFx(true);
    }

    /// <summary>
    /// Can be called repeatedly: showing does nothing while a glow is active, and hiding drops the
    /// reference so that the next show plays a new one.
    /// </summary>
    public void SetActiveFx(bool show)
    {
        if (!show)
        {
            if (glow) glow!.Node.SetActive(false);
            glow = null;
            return;
        }

        if (!IsGlowing) glow = PooledVfx.Play(goFx, MiddlePosition, IsLeft, parent: Node);
    }

    public override void Die()
    {
        base.Die();
        SetActiveFx(false);
    }

    /// <summary>
    /// The burst below calls this on the unit it strikes, so the empty body is what makes a magmaw
    /// immune there.
    /// </summary>
    public override void DoBurning(IUnit? attacker, IUnit victim) { }

    // It bursts in its own way: the body stays for its death clip, whatever struck it down.
    public override void PlayDieEffect() { }

    public override void PlayUnitDisable() { }

    /// <summary>Towards the player's hero, but always out of the side it faces.</summary>
    public Vector2 AimDirection()
    {
        if (Player is not { } hero) return new(Direction.X, 0);

        Vector2 toward = hero.MiddlePosition - BulletPosition;
        // Normalizing a zero vector would give NaN, so a hero right at the muzzle yields a zero
        // direction instead.
        if (toward.LengthSquared() < Coincide * Coincide) return default;

        Vector2 direction = Vector2.Normalize(toward);
        // Only X is mirrored, so the slope is kept: facing left with the hero up and to the right,
        // (0.6, 0.8) becomes (-0.6, 0.8).
        return (direction.X > 0 && IsLeft) || (direction.X < 0 && !IsLeft) ? direction with { X = -direction.X } : direction;
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType != AnimationEventType.attack || bullet is null) return;

        // The target is a point 30 units out along the aim, not the hero, so the bolt's path does
        // not end where he stands.
        IBullet bolt = GamePlayUtility.GetAndInitBullet(bullet, BulletPosition + AimDirection() * Far, this, TeamType.IsReverse(), HandleOnBulletHit);
        bolt.Node.Rotation = 0;
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        // Past this point only the death burst is handled: other clips have had their hit dealt
        // with by the base call, and the unit itself and its own team are spared.
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.die) return;

        // At the default 250 percent, a Damage of 40 bursts for 100.
        victim.TakeDamage(Damage * damagePercentExplose / 100, DamageType.Magic, AttackType.Skill_1, this, victim, canCrit: true);
        // Entry 1 of knockData is the burst's push; entry 0 is the bolt's. The kit must supply
        // both, in that order.
        DoKnockByData(victim, 1);
        // While this unit is under Blind the burst still hurts and knocks, but sets nobody
        // burning.
        if (!HasEffect(EffectType.Blind)) (victim as DynamicUnit)?.DoBurning(this, victim);
    }

    private void HandleOnBulletHit(IBullet bolt, IUnit? victim)
    {
        if (victim is null) return;

        victim.TakeDamage(Damage * damagePercent / 100, DamageType.Magic, AttackType.ComboNormal, this, victim, canCrit: true);
        // Here rate_do_get_hurt is the chance that the victim is knocked: at 40, about 40 hits in
        // 100.
        if (Rng.Range(0, 100) < rate_do_get_hurt) DoKnockByData(victim, 0);
    }
}

/// <summary>It sinks into the ground, out of reach, and surges up under the player's hero.</summary>
public sealed class MagmawSkill0 : BlowSkill
{
    /// <summary>
    /// Handed to both the layer change and the immortality as their limit; hold_off or a cancel
    /// ends both through Surface.
    /// </summary>
    private const float LongestUnder = 5;

    private Magmaw magmaw => (Magmaw)unit;

    public override void CancelSkill()
    {
        base.CancelSkill();
        Surface();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        // Events that arrive while this skill's own animation is not playing must not sink or move
        // the unit.
        if (!IsPlayAnimation) return;

        switch (eventType)
        {
            case AnimationEventType.hold_on:
                magmaw.SetActiveFx(false);
                unit.SetLayerDie(LongestUnder);
                unit.SetIsImmortal(true, LongestUnder);
                break;
            // Only X follows the hero and the unit keeps its own height. With no hero it comes up
            // where it sank.
            case AnimationEventType.skill when player is { } hero:
                unit.Teleport(new(hero.Position.X, unit.Position.Y));
                break;
            case AnimationEventType.hold_off:
                Surface();
                magmaw.SetActiveFx(true);
                break;
        }
    }

    /// <summary>
    /// Undoes both halves of the sinking, the layer and the immortality. A cancel calls it at any
    /// stage, even before the unit has sunk.
    /// </summary>
    private void Surface()
    {
        unit.SetLayer(LayerConstants.Unit);
        unit.IsImmortal = false;
    }
}

/// <summary>It spews a pool of lava; a hero in it burns slowly and loses some of his resistance.</summary>
public sealed class MagmawSkill1 : SkillActivePoisionBox
{
    public Vector2 positionFX { get; init; } = new(3, 0);
    public float timeReduceResistance { get; init; } = 4;
    /// <summary>
    /// A fraction, unlike the magmaw's damagePercent fields, which are divided by 100.
    /// </summary>
    public float reduceResistancePercent { get; init; } = 0.15f;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        // X is turned by the facing: from x = 10 with Direction.X at -1, the offset of 3 puts the
        // pool at x = 7.
        if (eventType == AnimationEventType.skill && IsPlayAnimation)
            TriggerPoisionSkill(unit.Position + new Vector2(positionFX.X * unit.Direction.X, positionFX.Y));
    }

    protected override void DealDamageSkill()
    {
        base.DealDamageSkill();
        // A hero already under a Resistance effect is skipped, so repeated damage from the pool
        // does not pile up reductions.
        if (player is not { } hero || hero.HasEffect(EffectType.Resistance)) return;

        // The amount is negative and worked out from the resistance at this moment: 20 gives -20 *
        // 0.15 = -3.
        GamePlayUtility.GetAndInitEffect(
            Templates.Get("Effect/ResistanceEffect"), hero, timeReduceResistance, -hero.Resistance * reduceResistancePercent, unit);
    }
}

/// <summary>Both fists down on the hero.</summary>
public sealed class MagmawSkill2 : BlowSkill
{
    protected override AttackType AttackType => AttackType.Skill_2;
}
