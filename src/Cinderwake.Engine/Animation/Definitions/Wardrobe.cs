namespace Cinderwake.Engine.Animation;

/// <summary>A named change of drawings and colours.</summary>
/// <param name="Name">With a final <c>*</c>, it stands in for every name that begins the same way.</param>
/// <param name="Only">The slots that it is limited to, and that skins without such a list then leave alone.</param>
public sealed record Skin(string Name, string? ArtFile, Dictionary<string, string> Pieces, ColorSwap? Palette, string[] Only, Color? Trail);

/// <summary>A figure's slots and all that they can show.</summary>
/// <param name="artFiles">Searched from first to last.</param>
public sealed class Wardrobe(Slot[] slots, string[] artFiles, ColorSwap[] palettes, Skin[] skins, Color trail)
{
    private readonly Dictionary<string, Outfit> outfits = [];

    public Slot[] Slots => slots;
    public Skin[] Skins => skins;

    /// <summary>Whether the drawings in its slots are cut into the pieces of fewest triangles at every level; see <see cref="Drawing"/>.</summary>
    internal bool FavorsFewestTriangles { get; init; }

    public Skin? FindSkin(string name) =>
        Array.Find(skins, skin => skin.Name == name)
        ?? Array.Find(skins, skin => skin.Name.EndsWith('*') && name.StartsWith(skin.Name[..^1], StringComparison.Ordinal));

    /// <summary>Mixes skins, later over earlier, passing over names that are not skins.</summary>
    public Outfit Dress(params string[] names)
    {
        var key = string.Join('|', names);
        if (!outfits.TryGetValue(key, out var outfit))
        {
            Skin[] worn = [.. names.Select(FindSkin).OfType<Skin>()];
            outfits[key] = outfit = new Outfit(this, worn, worn.LastOrDefault(skin => skin.Trail != null)?.Trail ?? trail);
        }

        return outfit;
    }

    internal Sprite? FindPiece(string slot, string piece, string suffix, Skin[] worn)
    {
        var claimed = Array.FindAll(worn, skin => skin.Only.Contains(slot));
        var applied = claimed.Length > 0 ? claimed : Array.FindAll(worn, skin => skin.Only.Length == 0);
        piece = applied.LastOrDefault(skin => skin.Pieces.ContainsKey(piece))?.Pieces[piece] ?? piece;

        // A variant comes from the same file as its piece, so that a new head never pulls the old head's faces.
        var file = applied.Reverse().Select(skin => skin.ArtFile).OfType<string>().Concat(artFiles)
            .FirstOrDefault(path => Art.Exists($"{path}#{piece}") || Art.Exists($"{path}#{piece}{suffix}"));
        if (file == null || Art.Find($"{file}#{piece}{suffix}") is not { } sprite)
            return null;

        return palettes.Concat(applied.Select(skin => skin.Palette).OfType<ColorSwap>())
            .Aggregate(sprite, (recoloured, swap) => recoloured.Recolor(swap));
    }
}
