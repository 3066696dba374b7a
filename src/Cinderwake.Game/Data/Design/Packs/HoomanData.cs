/*
 * Reads a unit card from one sheet row, with its stats taken from the same row. The columns go
 * through Required, so an empty cell throws instead of becoming 0.
 */
namespace Cinderwake.Game.Data.Design.Packs;

/// <summary>A unit card and its stats. No shipped feature reads it.</summary>
public sealed record HoomanData(int Id, string UnitName, StatDataConfig UnitStats, int Cost = 0, int Star = 1)
{
    /// <summary>
    /// Cost and Star are not read from the row, so a loaded card keeps their defaults, 0 and 1.
    /// </summary>
    public static HoomanData LoadConfig(SheetRow row) =>
        new(row.Required<int>("id"), row.Required<string>("name"), new StatDataConfig(row));
}

/// <summary>The stats on a unit card.</summary>
public sealed class StatDataConfig(SheetRow row)
{
    public float Range { get; } = row.Required<float>("range");
    public float Health { get; } = row.Required<float>("hp");
    public float Attack { get; } = row.Required<float>("atk");
    public float AttackSpeed { get; } = row.Required<float>("spd");
    public float ProjectileSpeed { get; } = row.Required<float>("spp");
    public float RegenUnitSpeed { get; } = row.Required<float>("spr");
    public float MoveSpeed { get; } = row.Required<float>("spm");
    public int NumberUnit { get; } = row.Required<int>("number_unit");
}
