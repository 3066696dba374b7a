using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework;

public abstract partial class IBasePanel
{
    /// <summary>The title of the screen or popup.</summary>
    protected Label TitleLabel { get; private set; } = null!;

    private Node? plate;

    /// <summary>Where a popup's plate lies when fully grown, in canvas units; null for a screen or an overlay.</summary>
    public Rect? PlateBounds
    {
        get
        {
            if (plate?.Get<Widget>() is not { } widget || widget.Parent is not { } layer)
                return null;
            // A popup shown in this same tick has not been laid out yet.
            widget.UpdateLayout();
            return new Rect(layer.Bounds.X + widget.Box.X, layer.Bounds.Y + widget.Box.Y, widget.Box.Width, widget.Box.Height);
        }
    }

    /// <summary>How far below the top of a popup's plate its title and flourish reach.</summary>
    private const float TitleDepth = 96;

    /// <summary>The ribbon that heads a result, which toasts keep clear of as they do of a popup's title.</summary>
    protected Widget? headline;

    /// <summary>
    /// What a toast passing over this panel keeps clear of, in canvas units: a popup's plate, with how far below its top the title
    /// reaches, or the whole of a result's ribbon; null when there is neither.
    /// </summary>
    public (Rect Bounds, float Depth)? ToastClearance
    {
        get
        {
            if (PlateBounds is { } plate)
                return (plate, TitleDepth);
            if (headline is not { Node.IsActive: true })
                return null;
            headline.UpdateLayout();
            return (headline.Bounds, headline.Bounds.Height);
        }
    }

    /// <summary>
    /// What a toast or a banner passing over a result keeps clear of, in canvas units: its ribbon, its cards and every text that
    /// it shows, or only its ribbon and texts. Empty for a panel that is no result.
    /// </summary>
    public List<Rect> ToastObstacles(bool textsOnly = false)
    {
        List<Rect> found = [];
        if (headline is not { Node.IsActive: true } || content is null)
            return found;
        // Where they stand once the result has grown in, as a toast raised while it grows keeps clear of them for all its drift.
        var scale = content.LocalScale;
        content.LocalScale = Vector2.One;
        headline.UpdateLayout();
        found.Add(headline.Bounds);
        foreach (var widget in content.GetAllInChildren<Widget>())
        {
            if (widget is Label { Text: not "" } || (!textsOnly && widget.Node.Name is "card" or "plate" or "well"))
                found.Add(widget.Bounds);
        }
        content.LocalScale = scale;
        return found;
    }

    /// <summary>Returns a <see cref="Screen"/>, a <see cref="Popup(string?, PopupSize, Node?[])"/> or an <see cref="Overlay"/>.</summary>
    public abstract Node View();

    /// <summary>What lies behind a <see cref="Screen"/>.</summary>
    protected virtual Node ScreenBackdrop() => Backdrop();

    /// <summary>A full screen: scenery, a header with the way back and a bar (or null), and a body that fills the rest.</summary>
    protected Node Screen(string? title, Node? bar, params Node?[] body)
    {
        content = Column(Space.None, Header(out buttonClose, out var label, title, bar), Stack(body).Pad(Space.L).Grow());
        (TitleLabel, isPlaySoundPopupClose) = (label, false);
        return Layer(CanvasOrder.Panels, ScreenBackdrop(), content);
    }

    protected Node Popup(string? title, params Node?[] children) => Popup(title, PopupSize.Medium, children);

    /// <summary>A plate that grows in over the dimmed screen, with a title, a close button and its children in a column.</summary>
    protected Node Popup(string? title, PopupSize size, params Node?[] children)
    {
        plate = content = PopupPlate(out buttonClose, out var label, title, size, children);
        (TitleLabel, animationType) = (label, PanelAnimationType.SCALE);
        return Layer(CanvasOrder.Panels, Scrim(), content);
    }

    /// <summary>
    /// Children stacked with no plate, title or close button, over a screen dimmed deeper than under a popup: for rewards and
    /// unlocks, which may come over another popup whose words would otherwise read through them.
    /// </summary>
    protected Node Overlay(params Node?[] children) => Overlay(Palette.DeepDim, children);

    /// <summary>The same over a dim of one's own, as a battle's result over the field it ends.</summary>
    protected Node Overlay(Color dim, params Node?[] children)
    {
        content = Stack(children).Pad(Space.L);
        animationType = PanelAnimationType.SCALE;
        return Layer(CanvasOrder.Panels, Scrim(dim), content);
    }
}
