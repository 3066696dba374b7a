namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>Plays some clips of a figure in order, each time it is enabled.</summary>
public sealed class UISpine(Skeleton skeleton, params string[] nameAnimation) : Component
{
    public bool IsLoopLastAnimation { get; init; } = true;

    public void ShowAni()
    {
        foreach (var (index, clip) in nameAnimation.Index())
        {
            var loop = IsLoopLastAnimation && index == nameAnimation.Length - 1;
            _ = index == 0 ? skeleton.Set(0, clip, loop) : skeleton.Queue(0, clip, loop);
        }
    }

    protected override void OnEnabled() => ShowAni();
}
