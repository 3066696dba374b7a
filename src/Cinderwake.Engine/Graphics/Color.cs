/*
 * Represents a colour as four floats and converts it to and from hex text. Hex and Parse rest on
 * TryParse, Darken and Lighten on Lerp, and ToString on ToHex. Construction and multiplication do
 * not clamp channels, so values outside 0 to 1 persist until ToByte limits them for writing.
 */
using System.Globalization;

namespace Cinderwake.Engine.Graphics;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads <c>#rgb</c>, <c>#rgba</c>, <c>#rrggbb</c> or <c>#rrggbbaa</c>; the <c>#</c> is optional.</summary>
    public static Color Hex(string text) => TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour");

    public static Color Parse(string text) => Hex(text);

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any check, so a failed parse still hands back white.
        color = White;
        text = text.Trim().TrimStart('#');
        // Eight hex digits are the most that fit the 32 bits of a uint, so no accepted length can
        // overflow.
        if (text.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        var digits = text.Length <= 4 ? 1 : 2;
        var channels = text.Length / digits;
        var max = digits == 1 ? 15u : 255u;
        // The first channel sits in the highest bits. For "#f80", channel 1 shifts right by 4 and
        // masks with 15, giving 8 / 15, about 0.53. A missing fourth channel yields 1, which is
        // opaque.
        float Channel(int index) => index < channels ? ((bits >> ((channels - 1 - index) * digits * 4)) & max) / (float)max : 1;
        color = new Color(Channel(0), Channel(1), Channel(2), Channel(3));
        return true;
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Multiplies the alpha.</summary>
    public Color Fade(float factor) => this with { A = A * factor };

    /// <summary>
    /// Black borrows this colour's alpha, so the blend changes only the colour channels.
    /// </summary>
    public Color Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary><c>#rrggbb</c>, with the alpha appended unless the colour is opaque.</summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{(A < 1 ? ToByte(A).ToString("x2") : "")}";

    public override string ToString() => ToHex();

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte: 0.5 becomes 127.5 + 0.5 = 128,
    /// written as 80.
    /// </summary>
    static int ToByte(float channel) => (int)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
