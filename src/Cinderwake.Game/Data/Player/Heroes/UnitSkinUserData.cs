namespace Cinderwake.Game.Data.Player.Heroes;

/// <summary>What a hero wears of one kind of skin; 0 is none.</summary>
public sealed class UnitSkinUserData(SkinType type)
{
    [Saved("00")] public SkinType Type { get; } = type;

    /// <summary>The skin whose stats apply.</summary>
    [Saved("02")] public int IdEquiped { get; set; }

    /// <summary>The skin that the hero is drawn with.</summary>
    [Saved("03")] public int IdShowed { get; set; }
}
