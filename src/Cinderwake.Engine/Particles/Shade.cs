namespace Cinderwake.Engine.Particles;

public enum ShadeKind { Tint, Light, Hot, Deep, Fixed }

/// <summary>A colour of a layer: a fixed one, or one derived from whatever tint the effect has.</summary>
public readonly record struct Shade(ShadeKind Kind, Color Fixed = default)
{
    /// <summary>The colour at a share of the way through several shades.</summary>
    public static Color Blend(Shade[] shades, Color tint, float share)
    {
        var position = share * (shades.Length - 1);
        var index = (int)position;
        var color = shades[index].Of(tint);
        return index + 1 < shades.Length ? Color.Lerp(color, shades[index + 1].Of(tint), position - index) : color;
    }

    // Screening and multiplying a colour by itself shift its hue as fire does: orange heats to yellow and cools to red.
    public Color Of(Color tint) => Kind switch
    {
        ShadeKind.Light => Screen(tint),
        ShadeKind.Hot => Screen(tint).Lighten(0.6f),
        ShadeKind.Deep => (tint * tint).Darken(0.25f),
        ShadeKind.Fixed => Fixed,
        _ => tint,
    };

    private static Color Screen(Color c) => new(c.R * (2 - c.R), c.G * (2 - c.G), c.B * (2 - c.B), c.A);
}
