namespace Cinderwake.Engine.UI;

/// <summary>
/// A layer of widgets with its own place in the drawing and pointer order. Outside any widget it fills the screen;
/// inside one it is laid out as usual and only lifted to its <see cref="SortingOrder"/>.
/// </summary>
public class Canvas : Widget
{
    // Filling a list's new cells during layout can ask for one more pass.
    private const int MaxPasses = 4;

    private bool isLayingOut;

    /// <summary>Higher is in front; among equals, the one enabled last.</summary>
    public int SortingOrder { get; set; }

    internal void LayOutScreen()
    {
        if (isLayingOut)
            return;
        isLayingOut = true;
        try
        {
            var screen = UISystem.ScreenSize;
            for (var pass = 0; pass < MaxPasses && (NeedsArranging || Size != screen); pass++)
                Arrange(new Rect(0, 0, screen.X, screen.Y));
        }
        finally
        {
            isLayingOut = false;
        }
    }

    internal void DrawLayer(DrawList list)
    {
        list.PushTransform((Parent?.ToScreen ?? Matrix3x2.Identity) * Matrix3x2.CreateScale(UISystem.Scale));
        Draw(list, Parent?.InheritedPaint() ?? Paint.Plain, Parent);
        list.PopTransform();
    }

    protected override void OnEnabled() => UISystem.Add(this);

    protected override void OnDisabled() => UISystem.Remove(this);
}
