namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>
/// Speakers of dialogue beyond the named ones: any hero with a kit speaks under his unit type's name, as the step
/// <see cref="HeroFirst"/> plus his unit type's number, so a new hero talks without a new member of <see cref="DailogStepType"/>.
/// </summary>
public static class DailogSpeakers
{
    public const int HeroFirst = 100;

    /// <summary>A speaker as maps name him: a member of <see cref="DailogStepType"/>, or else a hero with a kit.</summary>
    public static bool TryParse(string name, out DailogStepType speaker)
    {
        if (Enum.TryParse(name, out speaker))
            return true;
        var hero = HeroRules.All.FirstOrDefault(kit => kit.Type.ToString() == name);
        speaker = hero is null ? DailogStepType.None : Of(hero.Type);
        return hero is not null;
    }

    /// <summary>The step by which a hero speaks: his named member if he has one.</summary>
    public static DailogStepType Of(UnitType hero) =>
        Enum.TryParse(hero.ToString(), out DailogStepType named) && Enum.IsDefined(named) ? named : (DailogStepType)(HeroFirst + (int)hero);

    /// <summary>The unit whose face and name a step shows.</summary>
    public static UnitType UnitOf(DailogStepType speaker) =>
        Enum.IsDefined(speaker) ? Enum.Parse<UnitType>(speaker.ToString()) : (UnitType)((int)speaker - HeroFirst);
}
