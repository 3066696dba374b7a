namespace Cinderwake.Engine.UI;

// The paint that is handed down carries the group's tint and opacity, its greyness, and in Flash the light of a hovered button.
public partial class Widget
{
    internal void Draw(DrawList list, Paint paint, Widget? parent)
    {
        paint = Restyle(paint);
        if (paint.Tint.A <= 0 || Node.LocalScale.X == 0 || Node.LocalScale.Y == 0)
            return;
        list.PushTransform(ToParent(parent));
        if (!Clips || list.IsVisible(LocalBox))
            DrawInside(list, paint);
        list.PopTransform();
    }

    /// <summary>The paint that this widget hands to its children.</summary>
    internal Paint InheritedPaint() => Restyle(Parent?.InheritedPaint() ?? Paint.Plain);

    protected virtual Paint Restyle(Paint paint) => paint with { Tint = paint.Tint.Fade(Alpha), Grey = paint.Grey || Grey };

    /// <summary>
    /// Has what the widgets on and below a node draw rasterised before the next frame, hidden ones too, at the size they were
    /// last laid out at or ask for. For the loading of a scene whose interface appears or changes once it is under way.
    /// </summary>
    /// <param name="leastShare">The least share of their size at which they are drawn, for a panel that zooms in.</param>
    public static void WarmTree(Node root, float leastShare = 1)
    {
        WarmShare = Math.Min(1, leastShare);
        try
        {
            foreach (var widget in root.GetAllInChildren<Widget>(includeInactive: true))
                EngineLog.Guard(widget.Warm);
        }
        finally
        {
            WarmShare = 1;
        }
    }

    /// <summary>While a tree is warmed, the least share of their size at which its widgets are drawn.</summary>
    protected static float WarmShare { get; private set; } = 1;

    /// <summary>Asks <see cref="Art"/> to warm what this widget itself draws.</summary>
    protected virtual void Warm() { }

    /// <summary>The size the widget was laid out at, or failing that the size it asks for, or failing that none.</summary>
    protected internal Vector2? ExpectedSize => Box.Width > 0 && Box.Height > 0 ? Size
        : Width is { } width && Height is { } height ? new Vector2(width, height) : null;

    /// <summary>Draws behind the children, in the widget's own space. Switching the component off hides just this.</summary>
    protected virtual void DrawSelf(DrawList list, Paint paint) { }

    /// <summary>Draws in front of the children.</summary>
    protected virtual void DrawOver(DrawList list, Paint paint) { }

    private void DrawInside(DrawList list, Paint paint)
    {
        if (Clips)
            list.PushClip(LocalBox);
        if (Enabled && WashesWorld && UISystem.WashedWorld is { } world)
        {
            world.PushSpaceOf(list);
            DrawSelf(world, paint);
            world.PopSpace();
        }
        else if (Enabled)
        {
            DrawSelf(list, paint);
            if (HidesWorld && paint.Tint.A >= 1 && LocalBox.Transform(list.Transform) is var covered
                && covered.X <= 0 && covered.Y <= 0 && covered.Right >= list.Size.X && covered.Bottom >= list.Size.Y)
                UISystem.HidesWorld = true;
        }
        foreach (var child in VisibleChildren)
        {
            if (!child.isLayer)
                child.Draw(list, paint, this);
        }
        if (Enabled)
            DrawOver(list, paint);
        if (Clips)
            list.PopClip();
    }
}
