/*
 * Feeds a FramePacer made-up times in seconds, so that no test waits on a real clock. TakeTicks
 * tells how many ticks of a sixtieth are due, TakeFrame whether to draw, and GiveBack returns
 * ticks that were taken but not run.
 */
namespace Cinderwake.Tests.Engine;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(30, 30)]
    [InlineData(45, 45)]
    [InlineData(144, 60)]
    [InlineData(-1, 60)]
    public void TheFrameRateCapsDrawingAndNeverTheTick(int cap, int expectedFrames)
    {
        var pacer = new FramePacer();
        var (ticks, frames) = (0, 0);
        for (var millisecond = 0; millisecond < 1000; millisecond++)
        {
            var due = pacer.TakeTicks(millisecond / 1000.0);
            ticks += due;
            // Passing the ticks just taken ties drawing to them: a cap of 144, or -1, still gives
            // 60 frames.
            frames += pacer.TakeFrame(due, cap) ? 1 : 0;
        }
        Assert.Equal((60, expectedFrames), (ticks, frames));
    }

    [Fact]
    public void AStallIsCaughtUpByFiveTicksAndTheRestIsDropped()
    {
        var pacer = new FramePacer();
        // Ten seconds owe about 600 ticks; five are run, and the 0 a millisecond later shows that
        // the rest are gone.
        Assert.Equal([1, 5, 0], new[] { 0, 10, 10.001 }.Select(pacer.TakeTicks));
    }

    [Fact]
    public void TicksGivenBackAreRunNextWithinTheCatchUp()
    {
        var pacer = new FramePacer();
        Assert.Equal(1, pacer.TakeTicks(0));
        Assert.Equal(4, pacer.TakeTicks(4 / 60.0));
        pacer.GiveBack(3);
        // The three left over come with the next frame's own tick, and what lies beyond the catch-up is dropped as ever.
        Assert.Equal(4, pacer.TakeTicks(5.5 / 60.0));
        pacer.GiveBack(4);
        // Four given back and five newly due make nine; five run and four are dropped.
        Assert.Equal([5, 0], new[] { 10.5 / 60.0, 10.6 / 60.0 }.Select(pacer.TakeTicks));
    }
}
