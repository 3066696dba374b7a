/*
 * Builds a figure's Wardrobe from its source. Read resolves the slots first, because each skin is
 * checked against them, then the art files and skins, and finally dresses the figure in no skin to
 * prove that its required pieces exist. Names that match nothing and colours that do not parse
 * raise an error on the node that holds them, so loading stops there.
 */
namespace Cinderwake.Engine.Animation;

/// <summary>Reads the slots, art files, palettes and skins of a figure.</summary>
internal static class WardrobeReader
{
    private static readonly Color PlainTrail = Color.Hex("#b9c8ee");

    public static Wardrobe Read(FigureSource source, RigReader rig)
    {
        var entries = source.Section("slots");
        var slots = ReadSlots(entries, rig);
        // Reversed, so the file listed last comes first in the array; a path without art throws
        // here.
        string[] files = [.. source.All("art").SelectMany(art => art.Items).Select(ArtFile).Reverse()];
        Skin[] skins = [.. source.Section("skins").Select(skin => ReadSkin(skin.Key, skin.Value, slots, files))];
        var trail = source["trail"] is { } colour ? ReadColor(colour) : PlainTrail;
        var wardrobe = new Wardrobe(slots, files, [.. source.All("palette").Select(ReadPalette)], skins, trail)
        {
            FavorsFewestTriangles = source["fewest_triangles"]?.Bool() ?? false,
        };

        var plain = wardrobe.Dress();
        for (var i = 0; i < slots.Length; i++)
        {
            // Looked up by name, since slots may no longer be in the order of their entries. Only
            // a slot marked optional may lack a piece.
            if (plain.Piece(i) == null && entries[slots[i].Name]["optional"]?.Bool() != true)
                throw (source["art"] ?? source.Figure).Error($"the art has no piece '{slots[i].Piece}' for the slot '{slots[i].Name}'");
        }

        return wardrobe;
    }

    private static Slot[] ReadSlots(OrderedDictionary<string, Layers> entries, RigReader rig)
    {
        List<Slot> slots = [];
        foreach (var (name, layers) in entries.Where(entry => !entry.Value.IsRemoved))
        {
            layers.Only("bone", "piece", "far", "cloth", "optional", "behind", "over");
            var bone = rig.Bone(layers["bone"]?.Text() ?? name, layers.Last);
            var piece = layers["piece"]?.Text() ?? name;
            slots.Add(new Slot(name, bone, piece, layers["far"]?.Bool() ?? false, layers["cloth"]?.Bool() ?? false));
        }

        // Slot order is drawing order, later over earlier. With slots a, b, c, putting c behind a
        // gives c, a, b, and over a gives a, c, b. The loop walks a copy because it reorders the
        // list.
        foreach (var slot in slots.ToArray())
        {
            var layers = entries[slot.Name];
            // When both are given, behind wins.
            if ((layers["behind"] ?? layers["over"]) is not { } neighbour)
                continue;

            // Taken out before the neighbour is sought, so the index fits the shortened list and a
            // slot that names itself throws.
            slots.Remove(slot);
            slots.Insert(SlotIndex(slots, neighbour) + (layers["behind"] == null ? 1 : 0), slot);
        }

        return [.. slots];
    }

    public static int SlotIndex(IReadOnlyList<Slot> slots, Yaml name)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Name == name.Text())
                return i;
        }

        throw name.Error($"there is no slot '{name.Text()}'");
    }

    private static Skin ReadSkin(string name, Layers skin, Slot[] slots, string[] files)
    {
        skin.Only("art", "pieces", "palette", "only", "trail");
        var file = skin["art"] is { } art ? ArtFile(art) : null;
        Dictionary<string, string> pieces = [];
        foreach (var (old, piece) in skin["pieces"]?.Entries ?? [])
        {
            // Keys are piece names, not slot names; portrait is accepted though no slot shows it.
            if (!slots.Any(slot => slot.Piece == old.Text()) && old.Text() != "portrait")
                throw old.Error($"no slot shows a piece '{old.Text()}'");
            // A removal needs no art. Other pieces may come from the figure's files or the skin's
            // own, which is null when it has none.
            if (!Layers.IsRemoval(piece) && !files.Append(file).Any(path => path != null && Art.Exists($"{path}#{piece.Text()}")))
                throw piece.Error($"the art has no piece '{piece.Text()}'");
            pieces[old.Text()] = piece.Text();
        }

        // Going through SlotIndex makes an unknown slot name throw.
        string[] only = [.. (skin["only"]?.Items ?? []).Select(slot => slots[SlotIndex(slots, slot)].Name)];
        var palette = skin["palette"] is { } swaps ? ReadPalette(swaps) : null;
        return new Skin(name, file, pieces, palette, only, skin["trail"] is { } trail ? ReadColor(trail) : null);
    }

    private static string ArtFile(Yaml path) =>
        Art.Exists(path.Text()) ? path.Text() : throw path.Error($"there is no art/{path.Text()}.svg");

    private static ColorSwap ReadPalette(Yaml swaps) => new(swaps.Entries.Select(swap => (ReadColor(swap.Key), ReadColor(swap.Value))));

    private static Color ReadColor(Yaml text) =>
        Color.TryParse(text.Text(), out var colour) ? colour : throw text.Error($"'{text.Text()}' is not a colour");
}
