/*
 * Turns a named entry of the effect format into a flat array of layers and a 'behind' flag.
 * ReadEffect walks the entry depth first: a node with 'sprite' becomes one layer through
 * ReadLayer, and other nodes gather the layers of their parts. On the way back up, Place applies
 * each node's own placement keys to the layers below it, so inner placements take effect before
 * outer ones.
 */
namespace Cinderwake.Engine.Particles;

/// <summary>Reads the effect format; docs/effects.md describes it.</summary>
internal sealed class EffectReader(NamedEntries entries, Func<string, Color?> findColor)
{
    private const int MaxCount = 200;
    private static readonly Curve One = Curve.Constant(1);
    private static readonly Curve Zero = Curve.Constant(0);
    private static readonly Curve HoldThenFade = new(new(0.5f, 1), new(1, 0));
    private static readonly string[] PlacementKeys = ["at", "scale", "rotate", "flip", "delay", "tempo", "for", "tint"];

    private static readonly string[] EffectKeys = ["use", "layers", "behind", .. PlacementKeys];

    private static readonly string[] LayerKeys =
    [
        "sprite", "add", "count", "loop", "over", "life", "area", "radius", "direction", "speed", "drag", "gravity", "orbit", "flatten",
        "floor", "trail", "size", "wide", "tall", "vary", "angle", "spin", "turn", "align", "mirror", "stand", "alpha", "color",
        .. PlacementKeys,
    ];

    public VisualEffect Read(string name) => new(name, ReadEffect(entries[name], isPart: false), IsBehind(entries[name]));

    /// <summary>
    /// A node's own 'behind' wins, even when it is false. Without one, the answer comes from 'use',
    /// but only where that is a single name; a list under 'use' and the parts in 'layers' have no
    /// say.
    /// </summary>
    private bool IsBehind(Yaml yaml) => yaml.IsScalar
        ? entries.Follow(yaml, IsBehind)
        : yaml["behind"]?.Bool() ?? (yaml["use"] is { IsScalar: true } used && IsBehind(used));

    private EffectLayer[] ReadEffect(Yaml yaml, bool isPart)
    {
        // A name restarts with isPart false, so a tint at the top of the named effect can still be
        // replaced by the node that uses it.
        if (yaml.IsScalar)
            return entries.Follow(yaml, other => ReadEffect(other, isPart: false));

        IEnumerable<EffectLayer> layers = yaml["sprite"] is not null
            ? [ReadLayer(yaml)]
            : Items(yaml.Only(EffectKeys)["use"]).Concat(Items(yaml["layers"])).SelectMany(part => ReadEffect(part, isPart: true));
        EffectLayer[] placed = [.. layers.Select(layer => Place(layer, yaml, isPart))];
        return placed.Length > 0 ? placed : throw yaml.Error("an effect needs 'use', 'layers' or 'sprite'");
    }

    private static IReadOnlyList<Yaml> Items(Yaml? yaml) => yaml?.Items ?? [];

    private EffectLayer Place(EffectLayer layer, Yaml yaml, bool isPart)
    {
        var flip = yaml["flip"]?.Text() switch
        {
            null => Vector2.One,
            "x" => new Vector2(-1, 1),
            "y" => new Vector2(1, -1),
            _ => throw yaml.Require("flip").Error("'flip' is x or y"),
        };
        var tempo = yaml["tempo"]?.Float() ?? 1;
        if (tempo <= 0)
            throw yaml.Error("'tempo' must be above 0");

        var delay = yaml["delay"]?.Float() ?? 0;
        // Inner times are divided by this node's tempo, but its own 'delay' and 'for' are not, and
        // 'for' counts from the end of the delay. With an inner delay of 0.4, tempo 2, delay 0.1
        // and for 3, the layer starts at 0.4 / 2 + 0.1 = 0.3 and a loop stops by 3.1. The matrices
        // apply from left to right, so 'at' is neither scaled nor turned by its own node.
        var placed = layer with
        {
            Placement = layer.Placement
                * Matrix3x2.CreateScale(flip * (yaml["scale"]?.Vector() ?? Vector2.One))
                * Matrix3x2.CreateRotation((yaml["rotate"]?.Float() ?? 0) * Maths.DegToRad)
                * Matrix3x2.CreateTranslation(yaml["at"]?.Vector() ?? default),
            Delay = layer.Delay / tempo + delay,
            StopAt = MathF.Min(layer.StopAt / tempo, yaml["for"]?.Float() ?? float.PositiveInfinity) + delay,
            Tempo = layer.Tempo * tempo,
        };
        // The innermost tint set within a part locks the layer, so outer nodes pass it by; one set
        // at the top level stays open to change.
        return yaml["tint"] is { } tint && !layer.KeepsTint ? placed with { Tint = ReadColor(tint), KeepsTint = isPart } : placed;
    }

    private EffectLayer ReadLayer(Yaml yaml)
    {
        yaml.Only(LayerKeys);
        var sprite = yaml.Require("sprite");
        var path = sprite.Text().Contains('/') ? sprite.Text() : $"{Vfx.Shapes}#{sprite.Text()}";
        var loop = Flag("loop");
        // A loop without 'count' keeps full alpha, since the usual fade would dim its one sprite
        // in every round. Shades gets at least one entry, a default one where 'color' is missing
        // or empty.
        var layer = new EffectLayer
        {
            Sprite = Art.Find(path) ?? throw sprite.Error($"there is no drawing '{path}'"),
            Additive = Flag("add"),
            Count = yaml["count"]?.Int() ?? 1,
            Loop = loop,
            Over = Number("over"),
            Life = ReadSpread(yaml["life"], loop ? 1 : 0.4f),
            Area = yaml["area"]?.Vector() ?? default,
            Radius = ReadSpread(yaml["radius"], 0),
            Direction = ReadSpread(yaml["direction"], new Spread(0, 360)),
            Speed = ReadSpread(yaml["speed"], 0),
            Drag = Number("drag"),
            Gravity = Number("gravity"),
            Orbit = Number("orbit"),
            Flatten = yaml["flatten"]?.Float() ?? 1,
            Floor = yaml["floor"]?.Float() ?? float.NegativeInfinity,
            Trail = Flag("trail"),
            Size = ReadCurve("size", One),
            Wide = ReadCurve("wide", One),
            Tall = ReadCurve("tall", One),
            Vary = Number("vary"),
            Angle = ReadSpread(yaml["angle"], 0),
            Spin = ReadSpread(yaml["spin"], 0),
            Turn = ReadCurve("turn", Zero),
            Align = Flag("align"),
            Mirror = Flag("mirror"),
            Stand = Flag("stand"),
            Alpha = ReadCurve("alpha", loop && yaml["count"] is null ? One : HoldThenFade),
            Shades = [.. Items(yaml["color"]).Select(ReadShade).DefaultIfEmpty()],
        };
        // ParticlePainter divides by the count and by a life rolled between these bounds, so
        // neither may be zero.
        return layer is { Count: > 0 and <= MaxCount, Life: { Min: > 0 } life } && life.Max >= life.Min
            ? layer
            : throw yaml.Error($"'count' runs from 1 to {MaxCount}, and 'life' upwards from above 0");

        bool Flag(string key) => yaml[key]?.Bool() ?? false;
        float Number(string key) => yaml[key]?.Float() ?? 0;
        Curve ReadCurve(string key, Curve otherwise) => yaml[key] is { } curve ? Curve.Read(curve) : otherwise;
    }

    private static Spread ReadSpread(Yaml? yaml, Spread otherwise)
    {
        if (yaml is null)
            return otherwise;

        var bounds = yaml.Vector();
        return new Spread(bounds.X, bounds.Y);
    }

    /// <summary>
    /// These four words are taken as kinds before any colour is looked up, so a colour of the same
    /// name cannot be reached here, though 'tint' in Place can.
    /// </summary>
    private Shade ReadShade(Yaml yaml) => yaml.Text() switch
    {
        "tint" or "light" or "hot" or "deep" => new Shade(yaml.Enum<ShadeKind>()),
        _ => new Shade(ShadeKind.Fixed, ReadColor(yaml)),
    };

    private Color ReadColor(Yaml yaml) => findColor(yaml.Text()) ?? throw yaml.Error($"'{yaml.Text()}' is not a colour");
}
