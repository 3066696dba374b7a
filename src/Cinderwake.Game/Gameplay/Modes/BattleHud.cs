namespace Cinderwake.Game.Gameplay.Modes;

/// <summary>Which of the battle screen's boxes a mode shows beside its hero's.</summary>
public enum BattleHud
{
    /// <summary>The stage's title, waves and challenges.</summary>
    Stage,

    /// <summary>The stage's box and the dungeon's name and kills.</summary>
    Dungeon,

    /// <summary>The run's time and kills, and the skip.</summary>
    Survival,

    /// <summary>The arena's own clock and sides.</summary>
    Arena,
}
