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

    /// <summary>Draws behind the children, in the widget's own space. Switching the component off hides just this.</summary>
    protected virtual void DrawSelf(DrawList list, Paint paint) { }

    /// <summary>Draws in front of the children.</summary>
    protected virtual void DrawOver(DrawList list, Paint paint) { }

    private void DrawInside(DrawList list, Paint paint)
    {
        if (Clips)
            list.PushClip(LocalBox);
        if (Enabled)
            DrawSelf(list, paint);
        foreach (var child in VisibleChildren)
        {
            if (child is not Canvas)
                child.Draw(list, paint, this);
        }
        if (Enabled)
            DrawOver(list, paint);
        if (Clips)
            list.PopClip();
    }
}
