/*
 * Covers the small helpers: random draws, list access, arcs, easing curves, the sliding panel and
 * the settings file parser. Most checks call a helper directly and compare its result at the edges
 * of its range. The slide is the exception, since it needs the host to run time forward between
 * showing out and showing in.
 */
namespace Cinderwake.Tests.Game.Foundation;

public sealed class UtilityTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachDrawKeepsToItsOwnRange()
    {
        // GetRandom includes its upper bound and returns the first value when the bounds are
        // reversed; MathUtility.Random below stops short of its upper bound.
        Assert.Equal([1, 2, 3], Outcomes(() => UIUtility.GetRandom(1, 3)));
        Assert.Equal([5], Outcomes(() => UIUtility.GetRandom(5, 2)));
        Assert.Equal([1, 2], Outcomes(() => MathUtility.Random(1, 3)));
        // The result is the index of a weight. Zero weights are not drawn, so only 1 and 3 appear,
        // and a list of zeros yields 0.
        Assert.Equal([1, 3], Outcomes(() => UIUtility.GetRandomPoint([0f, 5f, 0f, 1f])));
        Assert.Equal([0], Outcomes(() => UIUtility.GetRandomPoint([0, 0])));
        Assert.Equal([false], Outcomes(() => MathUtility.RandomRate(1)));
        Assert.Equal(11, Outcomes(() => MathUtility.Random10(0, 1, 2)).Count);

        // With a thousand draws, missing one of these few outcomes is practically impossible, so
        // the sorted distinct values show the full range.
        static List<T> Outcomes<T>(Func<T> draw) => [.. Enumerable.Range(0, 1000).Select(_ => draw()).Distinct().Order()];
    }

    [Fact]
    public void AnIndexPastTheEndIsHeldOrGrowsTheList()
    {
        List<bool> flags = [false, true];
        // Index 5 is held at the last entry, which is true, and an error is logged.
        Assert.True(UIUtility.GetItemIndex(5, flags));
        Assert.Throws<GameErrorsException>(host.ThrowIfErrors);

        // With autoAdd the list grows to six entries, and the new ones are false.
        Assert.False(UIUtility.GetItemIndex(5, flags, autoAdd: true));
        Assert.Equal(6, flags.Count);
    }

    [Fact]
    public void AnArcPeaksHalfWayAndFallsOnPastItsEnd()
    {
        Assert.Equal(new Vector2(5, 2), UIUtility.Parabola(Vector2.Zero, new Vector2(10, 0), 2, 0.5f));

        // At 1.2 the horizontal position stays at the end point while the height keeps falling
        // below it.
        var past = UIUtility.Parabola(Vector3.Zero, new Vector3(10, 0, 4), 2, 1.2f);
        Assert.Equal((10f, 4f), (past.X, past.Z));
        Assert.True(past.Y < 0);
    }

    [Fact]
    public void EveryCurveRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<EaseType>())
        {
            var values = Enumerable.Range(0, 1001).Select(step => EaseUI.Instance.GetResult(step / 1000f, ease)).ToList();
            Assert.Equal(0, values[0], 1e-4);
            Assert.Equal(1, values[^1], 1e-4);
            // Samples are 0.001 apart, so a step of 0.05 is fifty times the average slope and
            // counts as a jump.
            Assert.True(values.Zip(values.Skip(1)).All(pair => MathF.Abs(pair.Second - pair.First) < 0.05f), $"{ease} jumps");
        }
    }

    [Fact]
    public void BarsLeaveQuicklyAndComeBackToWhereTheyRested()
    {
        var bar = Node.Create("Top").At(5, 10);
        var slide = Node.Create("Hud").Add(new UIEffectPanelSlide(top: bar));
        var calledBack = false;

        slide.ShowOut(() => calledBack = true);
        host.Run(0.3f);
        // After 0.3 seconds the bar is already off screen, but the callback comes only later,
        // within the next 0.3.
        Assert.Equal((new Vector2(0, 720), false), (bar.LocalPosition, calledBack));
        host.Run(0.3f);
        Assert.True(calledBack);

        slide.ShowIn();
        host.Run(0.6f);
        // The bar must return to its own resting place, not to the origin.
        Assert.Equal(new Vector2(5, 10), bar.LocalPosition);
    }

    [Fact]
    public void AMalformedSettingsFileNamesItsLine()
    {
        // The fault always sits on the third line, after the brace and a valid entry: a bad value,
        // an unknown setting and an unknown hero.
        foreach (var fault in new[] { "\"isTest\": maybe", "\"isTset\": true", "\"unlockHeroes\": [\"Nobody\"]" })
            Assert.Equal(3, Assert.Throws<ContentException>(() => BuildSetup.Parse($"{{\n\"showLog\": true,\n{fault}\n}}")).Line);
    }
}
