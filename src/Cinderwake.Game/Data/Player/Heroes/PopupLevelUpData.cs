namespace Cinderwake.Game.Data.Player.Heroes;

/// <summary>A hero's level before and after.</summary>
public sealed record PopupLevelUpData(UnitType UnitType, int LevelOld, int LevelCurrent);
