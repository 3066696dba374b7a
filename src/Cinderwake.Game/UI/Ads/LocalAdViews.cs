using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Ads;

/// <summary>The ad network's formats in the game's own style: a tradesman's bill, and a strip with the game's name.</summary>
internal sealed class LocalAdViews : IAdViews
{
    public bool IsNoticeShowing => HouseNotice.IsValidInstance;

    public void ShowNotice(int number, Action onClicked, Action<bool> onClosed) => HouseNotice.Show(number, onClicked, onClosed);

    public Node ShowBanner(BannerAnchor position, Color background)
    {
        var edge = position == BannerAnchor.TopCenter ? Anchor.Top : Anchor.Bottom;
        var content = Band(Icon("ui/emblem"), Label("common/game_title", Styles.Title));
        var strip = Layer(CanvasOrder.Ads, Stack(Solid(background).Fill(), content).Pin(edge));
        strip.KeepAcrossScenes();
        return strip;
    }
}
