namespace Cinderwake.Engine.Graphics;

/// <summary>Raises the became-visible and became-invisible hooks as a renderer's bounds enter and leave the view.</summary>
sealed class VisibilityWatch(Renderer renderer, Node listener) : Component
{
    bool visible;

    protected override void OnLateUpdate() => Report(renderer.IsVisible);

    protected override void OnDisabled() => Report(false);

    void Report(bool now)
    {
        if (now == visible)
            return;
        visible = now;
        listener.NotifyVisible(now);
    }
}
