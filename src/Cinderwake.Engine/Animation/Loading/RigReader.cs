/*
 * Builds the Rig from a figure's layered measures, bones and limbs. The constructor takes them in
 * that order, since positions are sums of measures and limbs refer to bones by index. Bones join
 * the list one at a time and can refer only to those already in it, so a parent always has a lower
 * index than its children. Other readers use Bone and Point to resolve names and positions in the
 * same way.
 */
using System.Globalization;

namespace Cinderwake.Engine.Animation;

/// <summary>Reads the measures, bones and limbs of a figure.</summary>
internal sealed class RigReader
{
    private readonly OrderedDictionary<string, Layers> measures;
    private readonly List<Bone> bones = [];

    public RigReader(FigureSource source)
    {
        measures = source.Section("measures");
        foreach (var (name, layers) in source.Section("bones"))
            bones.Add(ReadBone(name, layers.Only("parent", "at", "angle", "scale", "anchor", "lag", "stiffness", "leans")));
        if (bones.Count == 0)
            throw source.Figure.Error("a figure needs 'bones', or a rig to take them 'from'");

        Limb[] limbs = [.. source.Section("limbs").Select(entry => ReadLimb(entry.Key, entry.Value))];
        // The stride compares the same sum under the figure's measures and under the most general
        // ones. If "thigh + shin" is 12 + 12 for the figure and 10 + 10 in the rig, the result is
        // 1.2.
        var stride = source["stride"] is { } sum ? Sum(sum) / Sum(sum, asInRig: true) : 1;
        Rig = new Rig([.. bones], limbs, stride);
    }

    public Rig Rig { get; }

    public int Bone(Yaml name) => Bone(name.Text(), name);

    /// <summary>
    /// The place serves only the error. While bones are still being read, a bone that names itself
    /// or a later one is not found and fails here.
    /// </summary>
    public int Bone(string name, Yaml place) =>
        bones.FindIndex(bone => bone.Name == name) is var index and >= 0 ? index : throw place.Error($"no bone '{name}' comes before this");

    public Vector2 Point(Yaml? point) => point?.Items switch
    {
        null => Vector2.Zero,
        [var x, var y] => new Vector2(Sum(x), Sum(y)),
        _ => throw point.Error("expected [x, y]"),
    };

    private Bone ReadBone(string name, Layers bone)
    {
        var parent = bone["parent"] is { } parentName ? Bone(parentName) : -1;
        // Each setting comes from the most particular layer that has it, so a figure can move a
        // bone and keep the rest. A 'lag' of "none" takes away an inherited tip, and Lag then
        // leaves the bone alone.
        return new Bone(name, parent, Point(bone["at"]), bone["angle"]?.Float() ?? 0, bone["scale"]?.Float() ?? 1)
        {
            Anchor = Point(bone["anchor"]),
            LagTip = bone["lag"] is { } tip && !Layers.IsRemoval(tip) ? Point(tip) : null,
            Stiffness = bone["stiffness"]?.Float() ?? 1,
            LeansWith = bone["leans"] is { } leader ? Bone(leader) : -1,
        };
    }

    private Limb ReadLimb(string name, Layers limb)
    {
        limb.Only("foot", "hand", "space", "bend", "home", "grip", "toe");
        var chain = limb["foot"] ?? limb["hand"] ?? throw limb.Last.Error("a limb needs the three bones of a 'foot' or 'hand'");
        // The bones must form an unbroken chain from a parent, and the lower two must not sit at
        // zero offset, which would leave a segment of the limb without length.
        if (chain.Items.Select(Bone).ToArray() is not [var upper, var lower, var end]
            || bones[upper].Parent < 0 || bones[lower].Parent != upper || bones[end].Parent != lower
            || bones[lower].Position == default || bones[end].Position == default)
            throw chain.Error("expected three bones, each hanging at some distance from the one before");

        var space = Bone(limb["space"] ?? throw limb.Last.Error("'space' is missing"));
        var grip = limb["grip"] is { } held ? Bone(held) : -1;
        // Comparing with the upper bone is enough, since the lower and end bones hang from it and
        // so have higher indices. A missing grip is -1 and passes.
        if (space >= upper || grip >= upper)
            throw limb.Last.Error("a limb's space and grip must come before its own bones");

        var kind = limb["foot"] != null ? LimbKind.Foot : LimbKind.Hand;
        var toe = limb["toe"] is { } reach ? Sum(reach) : 0;
        return new Limb(name, kind, upper, lower, end, space, limb["bend"]?.Float() ?? 1, Point(limb["home"]), grip, toe);
    }

    // Numbers and measures joined by + and -, such as "neck_y - 4".
    private float Sum(Yaml expression, bool asInRig = false)
    {
        var total = 0f;
        // Each minus becomes "+-", so splitting at the plus signs leaves the sign on its term:
        // "neck_y - 4" gives "neck_y" and "-4", which is 26 when neck_y is 30. The name of a
        // measure therefore cannot contain a hyphen.
        var terms = expression.Text().Replace(" ", "").Replace("-", "+-").Split('+', StringSplitOptions.RemoveEmptyEntries);
        foreach (var term in terms)
        {
            // Numbers are tried first, sign included. For a measure the sign is trimmed for the
            // lookup and applied afterwards; its own value must be a plain number, not another
            // sum.
            if (float.TryParse(term, CultureInfo.InvariantCulture, out var number))
                total += number;
            else if (measures.TryGetValue(term.TrimStart('-'), out var measure))
                total += (asInRig ? measure[0] : measure.Last).Float() * (term[0] == '-' ? -1 : 1);
            else
                throw expression.Error($"'{term}' is neither a number nor a measure");
        }

        return total;
    }
}
