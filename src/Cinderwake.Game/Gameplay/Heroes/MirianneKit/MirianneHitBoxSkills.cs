namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>Warding Glyph: it flares round her three times.</summary>
public sealed class MirianneSkill3 : HeroSkill
{
    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Strike(victim, totalDamage, AttackType.Skill_2, knock: 0);
    }
}

/// <summary>Moonlit Ray: a long beam, of whose many hits only a few are heard.</summary>
public sealed class MirianneSkill5 : HeroSkill
{
    private int numberSound;

    public AudioClip? clip { get; init; }

    /// <summary>One more than this are played between two <c>skill_5</c> events.</summary>
    public int MaxSound { get; init; }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill_5) numberSound = 0;
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Strike(victim, totalDamage, AttackType.Skill_4, knock: 0);
        if (clip is null || numberSound > MaxSound) return;
        numberSound++;
        GameSound.InstanceOrNull?.PlaySound(clip);
    }
}

/// <summary>The Final Chapter: a rift that seizes, lifts and crushes, with a knock for each phase.</summary>
public sealed class MirianneSkill7 : HeroSkill
{
    private int phraseNumber;

    protected override void OnTriggerEvent(AnimationEventType eventType) => phraseNumber = eventType switch
    {
        AnimationEventType.skill_7_phase1 => 1,
        AnimationEventType.skill_7_phase2 => 2,
        AnimationEventType.skill_7_phase3 => 3,
        _ => phraseNumber,
    };

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (phraseNumber > 0) Strike(victim, totalDamage, AttackType.Skill_7, knock: phraseNumber - 1);
    }
}
