using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Wheel;

/// <summary>A prize on a wheel: its picture in the colour of its tier, crossed out once won, lit while the wheel passes over it.</summary>
public sealed class UIHalloweenGachaItem : Component, IView
{
    /// <summary>The choice of a selectable prize is kept under this source and the prize's id, on either wheel.</summary>
    public const string SelectSource = "evenet_loop_gacha_roll";

    private const float Size = 96;

    // The quantity keeps inside the rim, as an item cell's does, and a long one shrinks to the slot's width rather than spill.
    private const float QuantityInset = Size * 0.11f;
    private static readonly TextStyle QuantityStyle = Styles.Tag with { MinSize = 9 };
    private static readonly GradeType[] Tiers = [GradeType.Rare, GradeType.Epic, GradeType.Unique, GradeType.Legendary];

    private Image rim = null!, icon = null!;
    private Button clickCurrency = null!;
    private Label textQuantity = null!;
    private Node goClaimed = null!, goFX = null!, goTier = null!;
    private UIBaseItem baseItem = null!;

    public ExchangeRewardData Data { get; private set; } = null!;
    public bool IsClaimed => goClaimed.ActiveSelf;
    public bool IsLit => goFX.ActiveSelf;

    /// <summary>What a selectable prize will give, as the slot shows it.</summary>
    public BaseItem? Shown => Data.ItemReward.ItemType.IsItemSelect() ? baseItem.DataSelect : Data.ItemReward;

    public Node View() => Stack(
        Glow(Palette.Gold, Size * 1.5f).PassThrough().As(out goFX).Hidden(),
        Clickable(out clickCurrency, Slot(out rim, Size,
            Glow(Palette.Parchment.Fade(0.2f), Size).PassThrough().As(out goTier),
            Icon(out icon, 60).Centered(),
            Make(out baseItem).Size(72).Centered(),
            Label(out textQuantity, QuantityStyle).Named("Quantity").Outlined().MaxWidth(Size - 2 * QuantityInset)
                .Pin(Anchor.BottomRight, QuantityInset, Size * 0.04f).PassThrough()))
            .OnClick(ShowInfo),
        Shade(out goClaimed, Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good).Pin(Anchor.Center)).Tint(Palette.Dim.Fade(0.6f)))
        .Size(Size);

    public void SetData(ExchangeRewardData entry, bool isClaimed)
    {
        Data = entry;
        var reward = entry.ItemReward;
        var selectable = reward.ItemType.IsItemSelect();
        icon.Sprite = reward.IconDetail ?? reward.Icon;
        icon.Grey = isClaimed;
        icon.Node.SetActive(!selectable);
        textQuantity.Text = DataUtility.GetFormatCurrencyShort3(reward.Quantity);
        textQuantity.Node.SetActive(!selectable && reward.Quantity > 1);
        var tier = Palette.Of(Tiers[Tier(entry.Id)]);
        rim.Color = isClaimed ? Palette.Line : tier;
        goTier.Require<Image>().Color = tier.Fade(isClaimed ? 0.05f : 0.3f);
        goClaimed.SetActive(isClaimed);
        goFX.SetActive(false);
        baseItem.Node.SetActive(selectable);
        if (selectable)
            baseItem.SetData(reward, null, entry.Id, SelectSource, entry.Id, 0);
    }

    /// <summary>Tiers begin at ids 6, 12 and 18.</summary>
    public static int Tier(int id) => id switch { < 6 => 0, < 12 => 1, < 18 => 2, _ => 3 };

    public void SetFX(bool isOn) => goFX.SetActive(isOn);

    private void ShowInfo()
    {
        if (!Data.ItemReward.ItemType.IsItemSelect())
            MenuManager.Instance.ShowInfoItem(Data.ItemReward);
    }
}
