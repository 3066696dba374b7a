/*
 * Checks tweens by running a headless host for a set time and reading the node or variable they
 * drive. Expected values come from linear easing, where half the time gives half the way. Also
 * covered are the ends of a tween: its target destroyed, a kill, and a kill that completes.
 */
namespace Cinderwake.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATweenGoesOnWhileItsTargetIsHiddenAndEndsWithIt()
    {
        Node node = Node.Create("moved");
        Tween tween = node.MoveTo(new(10, 0), 1).Eased(Ease.Linear);
        node.SetActive(false);
        host.Run(0.5f);
        // Half of the way to 10. The tolerance of 0.2 is just over one tick's step of 10 / 60, so
        // being a tick early or late does not matter.
        Assert.Equal(5, node.Position.X, 0.2f);

        node.Destroy();
        host.Tick(2);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void AShakeGivesBackItsRestWhenKilledOrDoneAndKeepsOtherMoves()
    {
        Node node = Node.Create("shaken").At(3, 4);
        Tween shake = node.Shake(1, new(2, 2));
        host.Tick(5);
        // A move made by others during the shake shifts the rest from (3, 4) to (4, 4). Putting
        // back the position saved at the start would lose it.
        node.LocalPosition += new Vector2(1, 0);
        host.Tick(3);
        Assert.NotEqual(new(4, 4), node.LocalPosition);
        shake.Kill();
        Assert.True(Vector2.Distance(new(4, 4), node.LocalPosition) < 1e-4f);

        // What is told of its end already finds the node at rest.
        Vector2? atEnd = null;
        Tween other = node.Shake(0.2f, Vector2.One).OnEnd(() => atEnd = node.LocalPosition);
        host.Run(0.5f);
        Assert.False(other.IsRunning);
        Assert.True(Vector2.Distance(new(4, 4), node.LocalPosition) < 1e-4f);
        Assert.True(Vector2.Distance(new(4, 4), atEnd!.Value) < 1e-4f);
    }

    [Fact]
    public void OnlyARealTimeTweenMovesWhileTheGameIsPaused()
    {
        Node node = Node.Create("faded");
        float game = 0, real = 0;
        Tween.Value(node, 0, 1, 0.5f, value => game = value).Eased(Ease.Linear);
        Tween.Value(node, 0, 1, 0.5f, value => real = value).Eased(Ease.Linear).RealTime();
        Time.Scale = 0;
        host.Run(0.25f);
        // The real-time tween is 0.25 of 0.5 seconds along, hence 0.5, while the other has not
        // left 0.
        Assert.Equal((0, 0.5f), (game, MathF.Round(real, 2)));
    }

    [Fact]
    public void ATweenToAValueStartsFromWhatItReadsOnceItsDelayIsOverBeforeItsOwnStartHooks()
    {
        Node node = Node.Create("read");
        float value = 2;
        List<string> heard = [];
        Tween.To(node, () =>
        {
            heard.Add($"read {value}");
            return value;
        }, set => value = set, 10, 1).Eased(Ease.Linear).Delayed(0.5f).OnStart(() => heard.Add("started"));
        // Changed twice before the delay is over, so the value read tells when the reading took
        // place: 2 would mean at creation, 4 too early.
        value = 4;
        host.Run(0.25f);
        Assert.Empty(heard);

        value = 6;
        host.Run(0.75f);
        Assert.Equal(["read 6", "started"], heard);
        // After one second in all, the tween is half a second past its delay, halfway from 6 to
        // 10.
        Assert.Equal(8, value, 0.2f);

        Vector2 point = new(1, 1);
        Tween killed = Tween.To(node, () => point, set => point = set, new Vector2(3, 5), 1).Delayed(2);
        point = new(2, 2);
        // Killed while still in its delay, before any tick has run, it nevertheless writes its end
        // value.
        killed.Kill(complete: true);
        Assert.Equal(new Vector2(3, 5), point);
    }
}
