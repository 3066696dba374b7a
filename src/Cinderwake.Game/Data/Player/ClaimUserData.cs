namespace Cinderwake.Game.Data.Player;

/// <summary>Whether the thing with this id was claimed.</summary>
public sealed class ClaimUserData(int id)
{
    [Saved("00")] public int Id { get; set; } = id;
    [Saved("01")] public bool Value { get; set; }
}

/// <summary>How many times the thing with this id was claimed.</summary>
public sealed class ClaimUserData2(int id)
{
    [Saved("00")] public int Id { get; set; } = id;
    [Saved("01")] public int Value { get; set; }
}
