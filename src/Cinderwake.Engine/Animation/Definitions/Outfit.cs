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
    private Sprite? together;

    internal Outfit(Wardrobe wardrobe, Skin[] worn, Color trail)
    {
        this.wardrobe = wardrobe;
        this.worn = worn;
        Trail = trail;
        pieces = Array.ConvertAll(wardrobe.Slots, slot => Cut(wardrobe.FindPiece(slot.Name, slot.Piece, "", worn)));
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
            variants[(slot, variant)] = sprite = Cut(wardrobe.FindPiece(place.Name, place.Piece, $"_{variant}", worn)) ?? pieces[slot];
        }

        return sprite;
    }

    /// <summary>The plain pieces of slots held together, as one picture in the first's art units.</summary>
    internal Sprite? Together(Together slots)
    {
        // An outfit without one of the pieces draws them apart, and asks again each frame for nothing.
        if (together != null || pieces.AsSpan(slots.First, slots.Rest.Length).Contains(null))
            return together;
        var layers = new (Sprite Sprite, Matrix3x2 Place)[slots.Rest.Length];
        for (var i = 0; i < layers.Length; i++)
            layers[i] = (pieces[slots.First + i]!, slots.Rest[i]);
        return together = Cut(new PlacedSprite(string.Join('&', layers.Select(layer => layer.Sprite.Name)), layers));
    }

    // A slot's drawing, marked to be cut as the figure asks before anything rasterises it.
    private Sprite? Cut(Sprite? sprite)
    {
        if (sprite != null && wardrobe.FavorsFewestTriangles)
            sprite.FavorsFewestTriangles = true;
        return sprite;
    }

    internal Sprite Portrait() =>
        wardrobe.FindPiece("head", "portrait", "", worn) ?? wardrobe.FindPiece("head", "head", "", worn) ?? pieces.OfType<Sprite>().Last();
}
