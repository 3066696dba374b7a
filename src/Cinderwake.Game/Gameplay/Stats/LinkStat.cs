namespace Cinderwake.Game.Gameplay.Stats;

/// <summary>The link steps that a pair of heroes has earned.</summary>
public sealed record LinkStat(UnitType UnitPrimary, UnitType UnitSecondary, List<LinkingStateData> StatDatas);
