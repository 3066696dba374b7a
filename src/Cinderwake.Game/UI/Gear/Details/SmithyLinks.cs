using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Details;

/// <summary>The five ways from a piece of gear to the blacksmith.</summary>
public static class SmithyLinks
{
    private static readonly PanelType[] Screens =
        [PanelType.PanelEnhance, PanelType.PanelPromote, PanelType.PanelRefining, PanelType.PanelReforge, PanelType.PanelRune];

    public static string KeyOf(PanelType screen) => screen switch
    {
        PanelType.PanelEnhance => "blacksmith/enhance",
        PanelType.PanelPromote => "blacksmith/promote",
        PanelType.PanelRefining => "blacksmith/refine",
        PanelType.PanelReforge => "blacksmith/reforge",
        _ => "gear/tab_runes",
    };

    public static Sprite? IconOf(PanelType screen) => screen == PanelType.PanelEnhance
        ? Art.Get("icons/home#smithy")
        : BaseData.Instance.GetSpriteAtlas("Menu", $"{screen}"["Panel".Length..]);

    /// <summary>A row of the five buttons. A locked one says why instead of calling <paramref name="open"/>.</summary>
    public static Node Buttons(float iconSize, Action<PanelType> open)
    {
        var row = new LinkRow { Flow = Flow.Row, Gap = Space.XS };
        var links = Screens.Select(screen => Link(screen, iconSize, open, row.Captions)).ToArray();
        return Of(row, links).Named(nameof(Flow.Row));
    }

    private static Node Link(PanelType screen, float iconSize, Action<PanelType> open, List<Label> captions)
    {
        var node = FeatureButton(out var button, IconOf(screen), KeyOf(screen), iconSize);
        // A wrapping caption asks its row for no more than a narrow column, so that the five can share the row alike.
        button.Caption!.Style = Styles.Tag with { Wrap = true };
        captions.Add(button.Caption);
        return node.Justify(Align.Start).Grow().OnClick(() =>
        {
            if (GearActions.CanOpen(screen))
                open(screen);
        });
    }

    /// <summary>
    /// The five read as one size, each name under its icon. They share the row alike, so that the icons stand evenly, at the
    /// largest size of the type at which every name fits its share on one line. Where a language's names are too long for that
    /// even at the type's least size, each link is as wide as its name at that size needs and what the row has left goes to
    /// the five alike, so that the names stand evenly apart instead, while that leaves them at least <see cref="Apart"/> more
    /// than the row's gap apart; in a row narrower still, they share it alike again and a long name takes two lines.
    /// </summary>
    private sealed class LinkRow : Widget
    {
        private const float Apart = Space.XS;

        public List<Label> Captions { get; } = [];

        protected override void ArrangeContent(Rect area)
        {
            var room = area.Width - Gap * (Captions.Count - 1);
            var size = Styles.Tag.Size;
            while (size > Styles.Tag.MinSize && Captions.Any(caption => Need(caption, size) > room / Captions.Count))
                size--;
            var evenly = Captions.All(caption => Need(caption, size) <= room / Captions.Count);
            var spare = (room - Captions.Sum(caption => Need(caption, size))) / Captions.Count;
            var byNeed = !evenly && spare >= Apart;
            if (!evenly && !byNeed)
                size = Styles.Tag.Size;
            foreach (var caption in Captions)
            {
                var link = (Button)caption.Parent!;
                if (caption.Style.Size != size)
                    caption.Style = caption.Style with { Size = size };
                (link.Width, link.Grow) = byNeed ? (Need(caption, size) + spare, 0f) : ((float?)null, 1f);
            }
            base.ArrangeContent(area);
        }

        // The width a link needs to show its name on one line at this size, and its icon.
        private static float Need(Label caption, float size)
        {
            var link = (Button)caption.Parent!;
            var name = new TextLayout(caption.Text, Styles.Tag with { Size = size, MinSize = 0 }).Size.X;
            var icon = link.Icon?.Width ?? 0;
            return MathF.Ceiling(Math.Max(name, icon)) + link.Padding.Horizontal;
        }
    }
}
