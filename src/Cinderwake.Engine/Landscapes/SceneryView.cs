namespace Cinderwake.Engine.Landscapes;

/// <summary>What is in sight, when, and in which arrangement; and which of the layer's paint is drawn.</summary>
readonly record struct SceneryView(Rect Area, float Time, int Seed, LayerPart Part = LayerPart.Whole);

/// <summary>Of a layer's paint, what is drawn: all of it, its pieces with their lit edges alone, or the lights that glow on them alone.</summary>
enum LayerPart
{
    Whole,
    Pieces,
    Lights,
}

/// <summary>Repeatable chance: the same place always rolls the same numbers, so endless scenery needs no state.</summary>
struct Dice(int seed, int place)
{
    uint state = (uint)seed * 0x9e3779b9 ^ (uint)place * 0x85ebca6b;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Roll()
    {
        var bits = state += 0x6d2b79f5;
        bits = (bits ^ bits >> 16) * 0x7feb352d;
        bits = (bits ^ bits >> 15) * 0x846ca68b;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }

    /// <summary>Between the two numbers of a range.</summary>
    public float Roll(Vector2 range) => float.Lerp(range.X, range.Y, Roll());
}
