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
            frames += pacer.TakeFrame(due, cap) ? 1 : 0;
        }
        Assert.Equal((60, expectedFrames), (ticks, frames));
    }

    [Fact]
    public void AStallIsCaughtUpByFiveTicksAndTheRestIsDropped()
    {
        var pacer = new FramePacer();
        Assert.Equal([1, 5, 0], new[] { 0, 10, 10.001 }.Select(pacer.TakeTicks));
    }
}
