using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Cards;

/// <summary>A reward line of a large seasonal card: its name, its quantity, and its details on a click.</summary>
public sealed class UIHalloweenBundleItem : Component, IView
{
    private Label textName = null!, textQuantity = null!;
    private Button clickCurrency = null!;
    private Image icon = null!;
    private BaseItem? item;

    /// <summary>The quantity stands apart, at the end of the line; otherwise it follows the name, in yellow.</summary>
    public bool ShowQuantity { get; set; } = true;

    public Node View() => Clickable(out clickCurrency, ListRow(
            Icon(out icon, IconSize.Small),
            Label(out textName, Styles.Small).Grow(),
            Label(out textQuantity, Styles.Value).OneLine()).Pad(Space.S, Space.XS))
        .OnClick(() => MenuManager.Instance.ShowInfoItem(item));

    public void SetData(BaseItem reward)
    {
        item = reward;
        icon.Sprite = reward.Icon;
        textQuantity.Node.SetActive(ShowQuantity);
        textName.Text = ShowQuantity ? reward.Name : DataUtility.CountedAfter(reward.Name, DataUtility.ChangeColorYellow($"x{reward.Quantity}"));
        textQuantity.Text = $"x{reward.Quantity}";
    }
}

/// <summary>The words and pictures that the compact seasonal cards share.</summary>
public static class SeasonalPackViews
{
    public const int RewardSlots = 3;

    /// <summary>"120 Gems + 2 Keys": each quantity in yellow before its name, a line break where asked.</summary>
    public static string RewardsText(IReadOnlyList<BaseItem> rewards, string joint, params int[] breaksAfter)
    {
        var text = new System.Text.StringBuilder();
        foreach (var (index, reward) in rewards.Index())
        {
            if (index > 0)
                text.Append(joint);
            text.Append(DataUtility.Counted(DataUtility.ChangeColorYellow($"{reward.Quantity}"), reward.CountedName));
            if (breaksAfter.Contains(index) && index < rewards.Count - 1)
                text.Append('\n');
        }
        return text.ToString();
    }

    public static bool IsLoopEvent(FlashSaleData offer) => ConfigConstants.IAPEventLoopGacha.Contains(offer.ProductNameId);
}

/// <summary>A reward of a compact card: its icon, which shows its details, and its quantity, which stands under it alone.</summary>
public sealed class UIPackReward : Component, IView
{
    private UIBaseItem item = null!;
    private Label textQuantity = null!;

    public Label Quantity => textQuantity;

    /// <summary>The number on the reward's icon, which stays blank since the quantity stands under it.</summary>
    public string SlotQuantity => item.CurrentView?.CornerText ?? "";

    // As wide as its count, which the card writes out in full as its name line does.
    public Node View() => Column(Space.XS, Make(out item).Size(50), Label(out textQuantity, Styles.Tag).OneLine().Centered()).MinWidth(62);

    public void SetData(BaseItem? reward)
    {
        Node.SetActive(reward != null);
        if (reward == null)
            return;
        item.SetData(reward);
        item.SetActiveQuantity(false);
        textQuantity.Text = $"x{reward.Quantity}";
    }
}
