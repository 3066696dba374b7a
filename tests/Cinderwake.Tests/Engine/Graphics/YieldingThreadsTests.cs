/*
 * Runs batches through YieldingThreads.For and checks that results come back in index order, off
 * the awaiting thread, and that a failed or empty batch does no harm.
 */
namespace Cinderwake.Tests.Engine.Graphics;

public sealed class YieldingThreadsTests
{
    [Fact]
    public async Task BatchAfterBatchIsWorkedOutOnTheSameFewThreads()
    {
        for (var batch = 0; batch < 50; batch++)
        {
            // Sizes cycle from 1 to 7: batch 6 has seven items, batch 7 has one again.
            var count = 1 + batch % 7;
            var results = await YieldingThreads.For(count, i => (Index: i, Thread: Environment.CurrentManagedThreadId));
            Assert.Equal(Enumerable.Range(0, count), results.Select(result => result.Index));
            Assert.DoesNotContain(results, result => result.Thread == Environment.CurrentManagedThreadId);
        }
        Assert.InRange(YieldingThreads.Threads, 1, Math.Max(1, Environment.ProcessorCount));
    }

    [Fact]
    public async Task AFailureEndsItsBatchAndLeavesTheThreadsForTheNext()
    {
        // Item 3 of 40 throws; awaiting the batch rethrows that same exception type and message.
        var failing = YieldingThreads.For(40, i => i == 3 ? throw new InvalidOperationException("no") : i);
        var thrown = await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal("no", thrown.Message);

        var next = await YieldingThreads.For(3, i => 2 * i);
        Assert.Equal(new[] { 0, 2, 4 }, next);
        Assert.Empty(await YieldingThreads.For(0, i => i));
    }
}
