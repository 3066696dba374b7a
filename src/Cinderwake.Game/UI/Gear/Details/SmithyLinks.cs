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
    public static Node Buttons(float iconSize, Action<PanelType> open) => Row(Space.XS, [.. Screens.Select(screen => Link(screen, iconSize, open))]);

    // The five share the row alike; a name longer than its share, as some languages have, takes two lines under its icon,
    // and the icons stay in line.
    private static Node Link(PanelType screen, float iconSize, Action<PanelType> open)
    {
        var node = FeatureButton(out var button, IconOf(screen), KeyOf(screen), iconSize);
        button.Caption!.Style = Styles.Tag with { Wrap = true };
        return node.Justify(Align.Start).Grow().OnClick(() =>
        {
            if (GearActions.CanOpen(screen))
                open(screen);
        });
    }
}
