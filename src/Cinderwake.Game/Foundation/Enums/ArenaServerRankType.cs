namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The band of an arena rating, which is also how well the hero AI plays.</summary>
public enum ArenaServerRankType { Bronze, Silver, Gold, Platinum, Diamond, Master }
