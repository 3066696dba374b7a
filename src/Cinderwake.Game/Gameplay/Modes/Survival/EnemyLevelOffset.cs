namespace Cinderwake.Game.Gameplay.Modes.Survival;

/// <summary>How many levels an enemy type gains with each survival wave.</summary>
public sealed record EnemyLevelOffset(UnitType unitType, float _levelOffset);
