namespace Cinderwake.Engine.Animation;

/// <summary>The drawing in each of a figure's slots under one mix of skins.</summary>
public sealed class Outfit
{
    /// <summary>The variant that empties a slot.</summary>
    internal const string Hidden = "none";

    private readonly Wardrobe wardrobe;
    private readonly Skin[] worn;
    private readonly Sprite?[] pieces;
    private readonly Dictionary<(int Slot, string Variant), Sprite?> variants = [];

    internal Outfit(Wardrobe wardrobe, Skin[] worn, Color trail)
    {
        this.wardrobe = wardrobe;
        this.worn = worn;
        Trail = trail;
        pieces = Array.ConvertAll(wardrobe.Slots, slot => wardrobe.FindPiece(slot.Name, slot.Piece, "", worn));
    }

    public Color Trail { get; }

    /// <summary>A slot's drawing. A variant that was not drawn falls back to the plain piece.</summary>
    public Sprite? Piece(int slot, string? variant = null)
    {
        if (variant == null)
            return pieces[slot];
        if (variant == Hidden)
            return null;

        if (!variants.TryGetValue((slot, variant), out var sprite))
        {
            var place = wardrobe.Slots[slot];
            variants[(slot, variant)] = sprite = wardrobe.FindPiece(place.Name, place.Piece, $"_{variant}", worn) ?? pieces[slot];
        }

        return sprite;
    }

    internal Sprite Portrait() =>
        wardrobe.FindPiece("head", "portrait", "", worn) ?? wardrobe.FindPiece("head", "head", "", worn) ?? pieces.OfType<Sprite>().Last();
}
