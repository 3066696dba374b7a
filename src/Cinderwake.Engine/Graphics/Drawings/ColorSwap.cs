/*
 * Recolours SVG markup by replacing hex colours in its text before it is parsed. Pairs come from
 * code or from Parse, and Apply looks up each colour found. Grey holds no pairs and computes its
 * result instead.
 */
using System.Text.RegularExpressions;

namespace Cinderwake.Engine.Graphics;

/// <summary>Colours to exchange in a drawing, written as <c>#a9bccf=#f2c14e #6d7f9b=#b07d2b</c>.</summary>
public sealed partial class ColorSwap
{
    readonly Dictionary<string, string> pairs = [];

    public ColorSwap(IEnumerable<(Color From, Color To)> swaps)
    {
        // A colour listed twice takes its last replacement.
        foreach (var (from, to) in swaps)
            pairs[from.ToHex()] = to.ToHex();
        // SvgSprite.Recolor puts this in its interning key, so different swaps need different
        // names.
        Name = string.Join(',', pairs.Select(pair => $"{pair.Key}={pair.Value}"));
    }

    public ColorSwap(params (Color From, Color To)[] swaps) : this(swaps.AsEnumerable()) { }

    /// <summary>Turns every colour into the grey of the same brightness.</summary>
    public static ColorSwap Grey { get; } = new() { Name = "grey" };

    /// <summary>The swap as <see cref="Parse"/> reads it.</summary>
    public string Name { get; private init; }

    public static ColorSwap Parse(string text) => new(
        text.Split([' ', ',', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=') is [var from, var to]
            ? (Color.Hex(from), Color.Hex(to))
            : throw new FormatException($"'{pair}' should read #old=#new")));

    /// <summary>
    /// One pass over the markup, so #111=#222 #222=#111 exchanges the two without chaining.
    /// </summary>
    internal string Apply(string markup) => HexColor().Replace(markup, match => Exchange(Color.Hex(match.Value)) ?? match.Value);

    string? Exchange(Color color)
    {
        if (this != Grey)
            return pairs.GetValueOrDefault(color.ToHex());

        // The weights add up to 1, so greys keep their brightness.
        var brightness = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return new Color(brightness, brightness, brightness).ToHex();
    }

    /// <summary>
    /// Skips references such as url(#abc); the word boundary leaves #abcd unmatched.
    /// </summary>
    [GeneratedRegex("""(?<!href="|url\()#([0-9a-fA-F]{6}|[0-9a-fA-F]{3})\b""")]
    private static partial Regex HexColor();
}
