namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>Marks where the first hero enters.</summary>
public sealed class HeroSpawnPosition : Component;
