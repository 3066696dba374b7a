/*
 * Gives an exit deadline a callback that only records, then checks both outcomes: the bound runs
 * out and the callback gets the exit code, or the watch is disposed first and its thread ends
 * without calling.
 */
using Cinderwake.Desktop.Platform;

namespace Cinderwake.Tests.Desktop;

public sealed class ExitDeadlineTests
{
    [Fact]
    public void AClosingThatOutlastsTheBoundEndsWithTheCodeItWouldHaveGiven()
    {
        using var ended = new ManualResetEventSlim();
        int? code = null;
        using var watch = ExitDeadline.Arm(TimeSpan.FromMilliseconds(50), 3, exitCode => { code = exitCode; ended.Set(); });
        Assert.True(watch.Thread.IsBackground);
        Assert.True(ended.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(3, code);
    }

    [Fact]
    public void AClosingThatFinishesInTimeLetsTheProcessRunOn()
    {
        var ended = false;
        var watch = ExitDeadline.Arm(TimeSpan.FromMilliseconds(200), 0, _ => ended = true);
        watch.Dispose();
        // Once the thread has ended no callback can follow, so the check after it is not made too
        // early.
        Assert.True(watch.Thread.Join(TimeSpan.FromSeconds(10)));
        Assert.False(ended);
    }
}
