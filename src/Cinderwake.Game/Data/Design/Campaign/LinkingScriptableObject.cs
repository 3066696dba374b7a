namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>The bonuses that two heroes earn by being fielded together.</summary>
public sealed class LinkingScriptableObject
{
    readonly List<LinkingStateData> stats = Sheet.Load<LinkingStateData>("campaign/link_stats");

    public LinkingScriptableObject() => Linkings = Sheet.Load("campaign/links", ReadPair);

    public List<LinkingData> Linkings { get; }

    /// <summary>The order matters: a pair and its reverse are different links.</summary>
    public LinkingData? GetLinkingData(UnitType primary, UnitType secondary) =>
        Linkings.Find(pair => pair.UnitPrimary == primary && pair.UnitSecondary == secondary);

    public LinkingStateData? GetStatLinkingData(int id) => stats.Find(stat => stat.Id == id);

    LinkingData ReadPair(SheetRow row) => new(
        row.Int("id"),
        row.Enum<UnitType>("unit_primary"),
        row.Enum<UnitType>("unit_secondary"),
        row.List<int>("stats").ConvertAll(id => GetStatLinkingData(id) ?? throw row.Error("stats", $"there is no link stat {id}.")));
}

/// <summary>An ordered pair of heroes and the bonus steps that it can earn.</summary>
public sealed record LinkingData(int Id, UnitType UnitPrimary, UnitType UnitSecondary, List<LinkingStateData> Stats);
