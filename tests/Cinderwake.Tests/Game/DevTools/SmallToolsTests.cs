/*
 * Tests small helpers first directly and then through the cheat panel: listing the codes of
 * escaped characters in a text, naming capture files and saving a picture of the screen. The panel
 * test swaps in its own pixel reader, so the expected picture is known.
 */
using SkiaSharp;

namespace Cinderwake.Tests.Game.DevTools;

public sealed class SmallToolsTests
{
    /// <summary>
    /// Each new code is written with a comma before it, and a repeat is dropped. After a backslash
    /// one character is skipped and the next four are taken, so in the last row the first backslash
    /// gives u00e and the second gives 00e9.
    /// </summary>
    [Theory]
    [InlineData(@"a\u00e9b\u00e9c\u0169", ",00e9,0169")]
    [InlineData("no escapes", "")]
    [InlineData(@"\u00e9 then cut \u01", ",00e9")]
    [InlineData(@"ends in \", "")]
    [InlineData(@"\\u00e9", ",u00e,00e9")]
    public void EscapedCodesAreListedOnceInOrderAndACutEscapeIsSkipped(string text, string codes)
    {
        var tool = new FindCharMissingText { textInput = text };
        tool.Find();
        Assert.Equal((codes, ""), (tool.textOutput, tool.textInput));
    }

    [Fact]
    public void CapturesTwelveHoursApartShareAName()
    {
        var afternoon = new DateTime(2026, 12, 29, 13, 5, 9);
        // The hour is written on a twelve-hour clock, so 13 becomes 01.
        Assert.Equal("Capture20261229010509.png", CaptureScreen.FileNameAt(afternoon));
        Assert.Equal(CaptureScreen.FileNameAt(afternoon), CaptureScreen.FileNameAt(afternoon.AddHours(-12)));
    }

    [Fact]
    public void TheCheatPanelCapturesWhatTheScreenShowsAndListsCodes()
    {
        using var game = HeadlessGame.Booted(build: build => build.IsTest = true);
        // Four by three pixels of four bytes each; the loop sets red to 230 and alpha to 255.
        var red = new byte[4 * 3 * 4];
        for (var i = 0; i < red.Length; i += 4)
            (red[i], red[i + 3]) = (230, 255);
        var asked = 0;
        // Answers later through the main thread instead of inside the call, so the panel has to
        // wait for its pixels.
        ScreenPixels.Reader = done => { asked++; MainThread.Post(() => done(new(4, 3, red))); };

        game.Click("Cheats");
        game.Click("cheat/system");
        Assert.True(UICheat.Instance.IsOpen);
        game.Click("cheat/capture");
        game.RunUntil(() => UICheat.Instance.LastCapture != null);
        Assert.False(UICheat.Instance.IsOpen);

        using var picture = SKBitmap.Decode(UICheat.Instance.LastCapture);
        Assert.Equal((1, 1920, 1080), (asked, picture.Width, picture.Height));
        // (3, 2) is the last pixel of the small source and (4, 2) lies just beyond it, so the
        // pixels are copied unscaled onto a black picture.
        Assert.Equal((new SKColor(230, 0, 0), SKColors.Black), (picture.GetPixel(3, 2), picture.GetPixel(4, 2)));
        Assert.StartsWith(UserFolder.Path, UICheat.Instance.LastCapture);

        game.Click("Cheats");
        game.Fill(UICheat.Instance.Node.GetAllInChildren<TextInput>().Single(input => input.Node.Name == "field_escaped_text"), @"\u0169\u0169");
        game.Click("cheat/find_chars");
        Assert.Equal(",0169", UICheat.Instance.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "CharCodes").Text);
    }
}
