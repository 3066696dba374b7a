namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>Tide Cut: three cuts, one for each charge, each with a clip of its own.</summary>
public sealed class LeonardSkill0 : LeonardSkill
{
    // The charge of this cast is already spent.
    public override AnimationType GetAnimationType() => CurrentCoolDownStack switch
    {
        2 => AnimationType.skill_0,
        1 => AnimationType.skill_0_1,
        0 => AnimationType.skill_0_2,
        _ => type,
    };

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Hit(victim, totalDamage, DamageType.Magic, AttackType.Skill_0, knock: 0);
        ShowImpact(victim);
    }
}

/// <summary>Lunge and Riposte: a thrust that carries him in, then a second, longer one; five hits in all.</summary>
public sealed class LeonardSkill1 : LeonardSkill
{
    public const int Hits = 5;

    public float distance2 { get; init; }
    public float moveSpeed2 { get; init; }

    // Only his moves: this clip has no return to idle of its own.
    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        if (eventType != AnimationEventType.move) return;
        if (indexMove == 0) Slide(distance, moveSpeed);
        else if (indexMove == 1) Slide(distance2, moveSpeed2);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Hit(victim, totalDamage / Hits, DamageType.Physic, AttackType.Skill_1, knock: indexHitBox is 0 or 1 ? indexHitBox : null);
    }
}

/// <summary>Flying Blade: three cuts, then he hurls the sabre, which spins through the foes ahead.</summary>
public sealed class LeonardSkill2 : LeonardFinishingSkill
{
    public const int Cuts = 3;
    public const float ThrowShare = 0.25f;

    // The throw.
    protected override AnimationEventType Announces => AnimationEventType.skill_2;

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Cut(victim, Cuts, totalDamage2 * ThrowShare, AttackType.Skill_2);
    }
}

/// <summary>Moonlit Flurry: ten quick cuts wrapped in cold light.</summary>
public sealed class LeonardSkill3 : LeonardSkill
{
    public const int Hits = 10;

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Hit(victim, totalDamage / Hits, DamageType.Magic, AttackType.Skill_3, knock: 0);
        ShowImpact(victim);
        if (indexHitBox is 0 or 1) DoKnock(victim, indexHitBox);
    }
}

/// <summary>Eleven Paces: eleven cuts as he crosses the foes, and a last one that the first flash of steel announces.</summary>
public sealed class LeonardSkill7 : LeonardFinishingSkill
{
    public const int Hits = 11;

    // The first flash of steel.
    protected override AnimationEventType Announces => AnimationEventType.hitbox;

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        ShowImpact(victim);
        Cut(victim, Hits, totalDamage2, AttackType.Skill_7);
    }
}
