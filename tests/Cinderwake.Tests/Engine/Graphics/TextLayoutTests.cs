/*
 * Checks how text is measured, wrapped, shrunk and hit-tested. Most tests lay text out in one of
 * two shared styles, which differ only in whether tags are read, and compare sizes, line counts or
 * caret places. Widths are measured from other layouts rather than written as numbers, so the
 * tests hold whatever the font's glyph widths. One test covers number formatting instead, which
 * depends on the process-wide culture setting.
 */
using System.Globalization;

namespace Cinderwake.Tests.Engine.Graphics;

public sealed class TextLayoutTests
{
    static readonly TextStyle Rich = new();
    static readonly TextStyle Plain = Rich with { Rich = false };

    [Theory]
    [InlineData("<color=#ff0000>red</color> and <b>bold</b>", "red and bold")]
    [InlineData("</color></b>stray <color=nonsense>tags", "stray tags")]
    [InlineData("1 < 2 <i> <color=red", "1 < 2 <i> <color=red")]
    public void OnlyKnownTagsVanishAndBrokenOnesDoNoHarm(string text, string shown) =>
        Assert.Equal(new TextLayout(shown, Plain).Size, new TextLayout(text, Rich).Size);

    [Fact]
    public void PlainTextShowsATagAsItStands()
    {
        const string name = "<color=#ff0000><b>Kael</b>";
        var (plain, rich) = (new TextLayout(name, Plain), new TextLayout(name, Rich));
        Assert.Equal(name, plain.Text);
        // The plain layout draws all 26 characters and the rich one just the 4 of "Kael", hence
        // far more than three times the width.
        Assert.True(plain.Size.X > 3 * rich.Size.X);
        Assert.Equal(name.Length, plain.IndexAt(plain.CaretPosition(name.Length) + new Vector2(0, 1)));
    }

    [Fact]
    public void NumbersAreWrittenAndReadInTheInvariantCulture()
    {
        Assert.True(AppContext.TryGetSwitch("System.Globalization.Invariant", out var invariant) && invariant);
        Assert.Equal(("1,234.5", 0.25f), (1234.5.ToString("N1"), float.Parse("0.25")));
        Assert.Equal(CultureInfo.InvariantCulture.NumberFormat.NumberDecimalSeparator, CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
    }

    [Fact]
    public void LinesBreakAtSpacesAtNewlinesAndInsideWordsThatAreTooLong()
    {
        var wrap = Rich with { Wrap = true };
        var word = new TextLayout("ember", wrap).Size.X;
        // Room for one and a half words gives ember, ember, an empty line, ember. The width stays
        // that of one word, so the space at the break isn't counted.
        var layout = new TextLayout("ember ember\n\nember", wrap, word * 1.5f);
        Assert.Equal((4, word, false), (layout.LineCount, layout.Size.X, layout.BreaksWord));

        layout.Set("emberemberember", wrap, word);
        Assert.Equal((3, false, true), (layout.LineCount, layout.Overflows, layout.BreaksWord));
    }

    [Fact]
    public void AnAmountJoinedToItsNameByANoBreakSpaceWrapsWithIt()
    {
        var wrap = Rich with { Wrap = true };
        var blank = TextLayout.NoBreakSpace;
        Assert.Equal(new TextLayout("1 Skull Key", Rich).Size, new TextLayout($"1{blank}Skull Key", Rich).Size);

        // Room for "Candies+ 1" but not for "Candies+ 1 Skull": the amount goes down with its name, which may still wrap inside itself.
        var room = new TextLayout("Candies+ 1 Sku", wrap).Size.X;
        var apart = new TextLayout("Candies+ <color=#f8e058>1</color> Skull Key", wrap, room);
        var held = new TextLayout($"Candies+ <color=#f8e058>1</color>{blank}Skull Key", wrap, room);
        // Caret indexes count the tags' characters too: 24 is the "1" after the 15-character
        // opening tag, 34 the "S" of "Skull".
        Assert.NotEqual(apart.CaretPosition(24).Y, apart.CaretPosition(34).Y);
        Assert.Equal((held.LineHeight, held.LineHeight, 2, false),
            (held.CaretPosition(24).Y, held.CaretPosition(34).Y, held.LineCount, held.BreaksWord));
    }

    [Fact]
    public void TextShrinksToFitButNotBelowItsLeastSize()
    {
        var style = Rich with { MinSize = 14 };
        var width = new TextLayout("Auto equip", style).Size.X;
        // At 81% of the width the font settles at 16; at half it stops at the least size, 14, and
        // overflows.
        var layout = new TextLayout("Auto equip", style, width * 0.81f);
        Assert.Equal((16, false), (layout.FontSize, layout.Overflows));

        layout.Set("Auto equip", style, width / 2);
        Assert.Equal((14, true), (layout.FontSize, layout.Overflows));
    }

    [Fact]
    public void EveryCaretPlaceIsFoundAgainFromItsPosition()
    {
        var layout = new TextLayout("Chiến <b>\nthắng \n", Plain with { Align = TextAlign.Center });
        // Runs to Length inclusive, for the place after the last newline. One unit down puts the
        // point inside the caret's line, not on the edge it shares with the line above.
        for (var index = 0; index <= layout.Text.Length; index++)
            Assert.Equal(index, layout.IndexAt(layout.CaretPosition(index) + new Vector2(0, 1)));
    }
}
