namespace Cinderwake.Tests;

/// <summary>Designs written in a line, for tests in any process.</summary>
public static class Designs
{
    /// <summary>A unit from fields such as "health=100".</summary>
    public static UnitData Unit(UnitType type, string fields) =>
        new(type, new SheetRow(fields.Split(' ').Select(field => field.Split('=')).ToDictionary(pair => pair[0], pair => pair[1])));
}
