namespace Cinderwake.Game.Data.Design.Packs;

/// <summary>The chances of drawing each unit, and each star count, from a pack. No shipped feature reads it.</summary>
public sealed class PackRateData
{
    public List<PackRateElement> PackRateElements { get; private set; } = [];

    public PackRateElement? GetPackRateById(int id) => PackRateElements.Find(pack => pack.Id == id);

    public void LoadConfig(string sheetText) =>
        PackRateElements = CSVHelper.GetListGroupCSV(CSVReader.Read(sheetText), "id").ConvertAll(ReadPack);

    static PackRateElement ReadPack(List<SheetRow> rows) => new(
        rows[0].Required<int>("id"),
        rows[0].Required<string>("pack_name"),
        CSVHelper.GetListGroupCSV(rows, "name_group").ConvertAll(ReadGroup));

    static GroupRate ReadGroup(List<SheetRow> rows) => new(
        rows[0].Required<UnitType>("name_group"),
        rows[0].Required<float>("rate_group"),
        rows.ConvertAll(row => new StarRate(row.Required<int>("star"), row.Required<float>("rate_star"))));
}

/// <summary>One pack and the units in it.</summary>
public sealed record PackRateElement(int Id, string PackName, List<GroupRate> GroupRates);

/// <summary>One unit's chance in a pack.</summary>
public sealed record GroupRate(UnitType UnitType, float Rate, List<StarRate> StarRates);

/// <summary>The chance of one star count.</summary>
public sealed record StarRate(int Star, float Rate);

/// <summary>What a pack draw gives.</summary>
public sealed record GachaData(UnitType UnitType, int Star);
