/*
 * Turns a marked-up string into the letters that TextLayout places. Read walks it once, and at
 * each '<' ApplyTag either changes the bold, raised or colour state or refuses, which leaves the
 * bracket as a letter. Open colours lie on a stack that calls share, so two reads must not
 * overlap.
 */
using System.Text;

namespace Cinderwake.Engine.Graphics;

/// <summary>Reads text into letters. Colour, bold and superscript tags may be unbalanced; anything else in brackets is just text.</summary>
static class RichText
{
    static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Hex("#a99fc0"),
        ["gray"] = Color.Hex("#a99fc0"),
        ["red"] = Color.Hex("#ff5a5f"),
        ["green"] = Color.Hex("#7bd66b"),
        ["lime"] = Color.Hex("#a6f05a"),
        ["blue"] = Color.Hex("#5fa8ff"),
        ["cyan"] = Color.Hex("#6fe3f0"),
        ["yellow"] = Color.Hex("#f2c14e"),
        ["orange"] = Color.Hex("#ff8a3c"),
        ["purple"] = Color.Hex("#bd83ff"),
    };

    static readonly Stack<Color?> colors = new();

    public static void Read(string text, TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        colors.Clear();
        var (bold, raised) = (0, 0);
        for (var i = 0; i < text.Length;)
        {
            var rest = text.AsSpan(i);
            // ApplyTag reads tag[0], so the brackets must hold something: "<b>" has its end at 2,
            // while "<>" has it at 1 and stays text.
            if (style.Rich && rest[0] == '<' && rest.IndexOf('>') is > 1 and var end && ApplyTag(rest[1..end], ref bold, ref raised))
            {
                i += end + 1;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            // A blank that holds its neighbours on one line looks like any other blank.
            var shown = rune.Value == TextLayout.NoBreakSpace ? ' ' : Math.Max(rune.Value, ' ');
            var face = Fonts.For(shown, style.Bold || bold > 0);
            var (glyph, advance) = face.Measure(shown);
            // Index counts tags too, so carets map back to the source string: in "a<b>c" the c has
            // 4.
            letters.Add(new Letter
            {
                Index = i,
                CodePoint = rune.Value,
                Face = face,
                Glyph = glyph,
                Advance = rune.Value is '\n' or '\r' ? 0 : advance,
                Color = colors.TryPeek(out var color) ? color : null,
                Raised = raised > 0,
            });
            i += length;
        }
    }

    static bool ApplyTag(ReadOnlySpan<char> tag, ref int bold, ref int raised)
    {
        var closes = tag[0] == '/';
        var name = tag.TrimStart('/').Trim();
        // In "<a <b>" the first '>' closes the inner tag; refusing here keeps "<a " as text and
        // lets "<b>" be read by itself.
        if (name.Contains('<'))
            return false;

        // Stopping at 0 keeps a stray closing tag from cancelling a later opening one.
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
            bold = Math.Max(0, bold + (closes ? -1 : 1));
        else if (name.Equals("sup", StringComparison.OrdinalIgnoreCase))
            raised = Math.Max(0, raised + (closes ? -1 : 1));
        else if (!name.StartsWith("color", StringComparison.OrdinalIgnoreCase))
            return false;
        else if (closes)
            colors.TryPop(out _);
        else
            colors.Push(ColorOf(name["color".Length..].Trim("= \"'")));
        return true;
    }

    /// <summary>
    /// An unreadable colour gives null, which is still pushed, so that its closing tag pops that
    /// entry and not the enclosing colour.
    /// </summary>
    static Color? ColorOf(ReadOnlySpan<char> text) =>
        Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var color) || Color.TryParse(text, out color) ? color : null;
}
