/*
 * Four attacks of one giant, each a BlowSkill that overrides only the hooks where it differs: the
 * test for casting, what a landed hit does, and the reaction to events of the animation clip. The
 * throw and the burrow carry state from one call to the next, a seized hero and a pending routine
 * with a buried flag. CancelSkill has to undo that state, since the events that would normally end
 * it may not come once the clip is cut short.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>A blow that flattens its victim.</summary>
public sealed class FacelessSlaveSkill0 : BlowSkill
{
    public Vector2 KnockDown { get; init; }

    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsValidDistanceAttack();

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        (victim as DynamicUnit)?.DoKnockBase(unit, KnockDown, KnockoutType.KnockDown, 1);
    }
}

/// <summary>Picks a hero up and throws it.</summary>
public sealed class FacelessSlaveSkill1 : BlowSkill
{
    private BaseHero? unitTakeDamage;
    private bool isHold;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsValidDistanceAttack();

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        (unitTakeDamage, isHold) = (null, false);
    }

    /// <summary>A slave that collapses drops what it holds.</summary>
    public override void CancelSkill()
    {
        base.CancelSkill();
        // Release needs the reference, so it comes before the field is cleared.
        unitTakeDamage?.Release();
        (unitTakeDamage, isHold) = (null, false);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        switch (eventType)
        {
            case AnimationEventType.hold_on:
                isHold = true;
                break;
            case AnimationEventType.hold_off:
                isHold = false;
                GamePlayUtility.SetHoldOffHero();
                break;
            case AnimationEventType.throw_away:
                // The throw is made only if the seized hero is still the player's current one; the
                // reference is dropped either way.
                if (unitTakeDamage is not null && unitTakeDamage == player) DoKnock(unitTakeDamage);
                unitTakeDamage = null;
                break;
        }
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        // A hit outside the span from hold_on to hold_off hurts but does not seize.
        if (!isHold || victim is not BaseHero hero) return;

        hero.Seize(((FacelessSlave)unit).PositionHoldAttack);
        // IsHolding is read back after Seize, so a hero that did not end up held is not remembered
        // and throw_away finds nobody.
        if (hero == player && hero.IsHolding) unitTakeDamage = hero;
    }
}

/// <summary>A swing at whoever stands behind it.</summary>
public sealed class FacelessSlaveSkill2 : BlowSkill
{
    protected override bool autoUpdateFlip => false;

    public override bool GetCanSkill() => base.GetCanSkill() && !unit.IsFaceTarget();
}

/// <summary>Digs itself in, and bursts out under the hero.</summary>
public sealed class FacelessSlaveSkill3 : BlowSkill
{
    private Routine? emerging;
    private bool isBuried;

    /// <summary>Seconds from the cast until it arrives under the hero.</summary>
    public float timeDelay { get; init; } = 1;

    protected override AttackType AttackType => AttackType.Skill_4;
    protected override bool CanIdle => false;

    /// <summary>
    /// The emergence plays a second clip, skill_4_1, so its length is added to the time allowed.
    /// </summary>
    public override float GetTimeOut() => base.GetTimeOut() + unit.GetAnimationTime(AnimationType.skill_4_1);

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        SetBuried(true);
        // Stops a routine left from an earlier cast, so that this skill has one Emerge pending at
        // most.
        emerging?.Stop();
        emerging = RunAfter(timeDelay, Emerge);
    }

    /// <summary>
    /// A burn can paralyse it underground: it must not stay out of reach then, nor come up under the hero out of its collapse.
    /// </summary>
    public override void CancelSkill()
    {
        base.CancelSkill();
        emerging?.Stop();
        emerging = null;
        if (isBuried) SetBuried(false);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.can_take_damage) SetBuried(false);
    }

    private void Emerge()
    {
        if (unit.IsDead) return;

        // Only the hero's X is used, as it stands when the delay ends rather than at the cast.
        // With no hero the unit comes up where it dug in.
        if (player is { } hero) unit.Position = GamePlayUtility.GetPosition(unit.Node, hero.Position.X);
        unit.Play(AnimationType.skill_4_1);
    }

    private void SetBuried(bool buried)
    {
        // The flag changes even for a dead unit, but the layer and shadow do not, so a corpse is
        // not put back on the Unit layer.
        isBuried = buried;
        if (unit.IsDead) return;

        unit.SetLayer(buried ? LayerConstants.Die : LayerConstants.Unit);
        unit.SetActiveShadow(!buried);
    }
}
