/*
 * Draws the banner of one shop offer: a picture with its glow, the name, the gain in percent and a
 * countdown. The owner sets the picture when constructing it and fills in the rest with one of the
 * two SetData methods, either from plain values or from a featured pack of the shop. Title and
 * TimeLeft give back what the labels show.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Home;

/// <summary>The banner of an offer: its name, what it is worth and how long it lasts.</summary>
public sealed class UIButtonFlashSale(Sprite? picture) : Component, IView
{
    private Button buttonClick = null!;
    private Label textName = null!;
    private Label textProfit = null!;
    private UITimeRemain timeRemain = null!;

    /// <summary>
    /// A banner made without a picture shows the gift.
    /// </summary>
    public UIButtonFlashSale() : this(Art.Get("icons/home#gift")) { }

    /// <summary>
    /// Lets the owner attach the click. It is assigned in View, so it must not be read earlier.
    /// </summary>
    public Button Button => buttonClick;

    /// <summary>The offer's name as shown.</summary>
    public string Title => textName.Text;

    /// <summary>How long the offer lasts, as shown.</summary>
    public string TimeLeft => timeRemain.Text;

    /// <summary>
    /// The offer's background comes first and fills the button, so the row lies over it. The spacer
    /// pushes the hourglass and the time to the right of the tag.
    /// </summary>
    public Node View() => Clickable(out buttonClick,
        Picture("ui/offer").Fill(),
        Row(Space.S,
            Stack(Glow(Palette.Gold.Fade(0.7f), 96), Picture(picture).Size(IconSize.Large)),
            Column(Space.XS,
                Label(out textName, Styles.Value with { Size = 18 }).Outlined(),
                Row(Space.XS,
                    Tag(out textProfit, Palette.Blood),
                    Spacer(),
                    Icon(Glyph.Hourglass, 16),
                    Make(out timeRemain)).AlignChildren(Align.Center)).Justify(Align.Center).Grow())
            .Pad(new Insets(Space.M, 0, Space.L, 0))).Height(80);

    /// <param name="key">A term of the shop's texts.</param>
    public void SetData(string key, int profit, long seconds)
    {
        // The name is upper-cased by invariant rules, so the device's culture does not alter the
        // letters.
        textName.Text = GameLocalize.GetTextTab(key, "shop").ToUpperInvariant();
        // A profit of 300 reads "+300%".
        textProfit.Text = $"+{profit}%";
        timeRemain.SetTimeRemain(seconds, TimeRemainFormatType.HHMMSS);
    }

    public void SetData(ShopTabType featured)
    {
        var pack = BaseRoamingData.Instance.ShopRoamingData.GetFeaturedPack(featured);
        // A pack without local data leaves the banner as it was; otherwise the pack's cooldown
        // becomes the countdown.
        if (pack.GetLocalData() is { } design)
            SetData(design.TitleKey, design.Profit, pack.GetTimeColdown());
    }
}
