using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tests.Tools;

/// <summary>The same seed and the same input give the same game, however fast the machine paints.</summary>
public sealed class ReplayTests
{
    // Drawn frames warm the battle's pictures on the wall clock, and the first game of a process paints them slowest, so a
    // battle that waited for its warming would begin on another tick the second time.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoPlaysOfAStageWithOneSeedAreTheSame(bool drawsFrames)
    {
        var first = Play(drawsFrames);
        var second = Play(drawsFrames);

        Assert.Equal(first, second);
        Assert.True(first.Won, first.Play);
    }

    static (string Play, bool Won) Play(bool drawsFrames)
    {
        using var game = HeadlessGame.Booted(seed: 5);
        // A small window paints quickly, and its warming still outlasts a frame's budget the first time.
        (Display.Size, game.DrawsFrames) = (Display.ReferenceSize / 4, drawsFrames);
        var began = (Time.FrameCount, Rng.Draws);
        game.EnterStage(1, 1);
        var shown = (Time.FrameCount, Rng.Draws);
        var report = new BattlePlayer(game, new Random(5)).Play("1-1") with { LoadMs = 0 };
        return ($"{report}; booted at tick {began}, shown at {shown}, decided at {(Time.FrameCount, Rng.Draws)}", report.Won);
    }
}
