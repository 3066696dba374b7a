namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>What Leonard's skills share: the moves that their clips start, the skill's impact on a victim, and hits of a given damage type.</summary>
public abstract class LeonardSkill : HeroSkill
{
    public float distance { get; init; }
    public float moveSpeed { get; init; }
    public float distanceBack { get; init; }
    public float moveSpeedBack { get; init; }

    /// <summary>Shown on each victim, where the skill has one.</summary>
    public Template? impact { get; init; }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move) Slide(distance, moveSpeed);
        else if (eventType == AnimationEventType.slide_back) Slide(-distanceBack, moveSpeedBack);
    }

    /// <summary>A skill hit, never critical, then the skill's knock at that index if one is given.</summary>
    protected void Hit(IUnit victim, float damage, DamageType damageType, AttackType attackType, int? knock)
    {
        victim.TakeDamage(damage, damageType, attackType, unit, victim);
        if (knock is { } index) DoKnock(victim, index);
    }

    protected void ShowImpact(IUnit victim) => ShowImpact(impact, victim);
}

/// <summary>Even cuts, then a heavier last blow: every hit after the clip's event that announces it is that blow.</summary>
public abstract class LeonardFinishingSkill : LeonardSkill
{
    private bool finishing;

    protected abstract AnimationEventType Announces { get; }

    public override void PlaySkill(Vector2 target)
    {
        finishing = false;
        base.PlaySkill(target);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == Announces) finishing = true;
    }

    /// <summary>A physical hit: one of so many even shares of the damage with the first knock, or the last blow with the second.</summary>
    protected void Cut(IUnit victim, int cuts, float lastBlow, AttackType attackType)
    {
        if (finishing) Hit(victim, lastBlow, DamageType.Physic, attackType, knock: 1);
        else Hit(victim, totalDamage / cuts, DamageType.Physic, attackType, knock: 0);
    }
}
