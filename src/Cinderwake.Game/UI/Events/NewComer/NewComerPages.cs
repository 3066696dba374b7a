/*
 * Runs the newcomer event's pages: login days, level milestones, summon points and purchase
 * rewards. Each page builds its rows in View, hooks up clicks in OnCreated and redraws from the
 * saved record and the reward table in Refresh, which runs whenever the page is enabled. A click
 * travels from a row through its callback to the page's Claim, which checks the record, marks the
 * reward as taken and then calls Grant. Rows only hold what the last Refresh gave them, so the
 * record has the final say.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Events.NewComer;

/// <summary>What the newcomer pages share: the record, the table, and how a claim ends.</summary>
public abstract class NewComerPage : Component, IView
{
    protected static NewComerRoamingData Record => BaseRoamingData.Instance.NewComerRoamingData;
    protected static NewComerScriptableObject Table => BaseData.Instance.NewComerData;

    public abstract Node View();

    public abstract void Refresh();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    /// <summary>Grants with its source, shows it, redraws and lights the home screen's badges anew.</summary>
    protected void Grant(IReadOnlyList<BaseItem> rewards, string source)
    {
        // Neither checks nor marks the claim. Callers record it first, so that the Refresh below
        // already draws the reward as taken and a second click is turned away.
        var granted = DataUtility.AddData(rewards, source);
        MenuManager.Instance.ShowPopupGetReward(DataUtility.CombineBaseItem(granted));
        Refresh();
        EventID.RefreshBadge.Post();
    }

    /// <summary>"12/50", or the last milestone's points twice in green once it is reached.</summary>
    protected static string Points(float points, List<NewComerGachaData> milestones)
    {
        // Needs at least one milestone, in rising order of points. The shown points stop at the
        // last one: 63 points against 50 read "50/50".
        var last = milestones[^1].Point;
        return points >= last ? DataUtility.ChangeColorGreen($"{last}/{last}") : $"{GameLocalize.Number(points)}/{last}";
    }

    protected static float Fill(List<NewComerGachaData> milestones, float points) =>
        DataUtility.GetFillAmount(milestones.ConvertAll(milestone => milestone.Point), points);

    /// <summary>The highest milestone reached, or -1.</summary>
    protected static int Reached(List<NewComerGachaData> milestones, float points) => milestones.FindLastIndex(milestone => milestone.Point <= points);
}

/// <summary>Seven days of rewards for logging in; the days missed are paid together at the next claim.</summary>
public sealed class UINewComerLogin : NewComerPage
{
    public const string Source = "new_commer_login";
    public const int Days = 7;

    private Button buttonClaim = null!;
    private Node goLockClaim = null!;
    private UITimeRemain timeRemainLock = null!;
    private List<UINewComerLoginItem> days = null!;

    public IReadOnlyList<UINewComerLoginItem> Items => days;

    public override Node View() => Card(
        Heading("event/newcomer_login"),
        Row(Space.S, Make(out days, Days)).Centered().Grow(),
        PrimaryButton(out buttonClaim, "common/claim", Glyph.Gift).Named("ClaimLogin").Width(300).Centered()
            .Holding(ShopViews.SoldOut(out goLockClaim, Make(timeRemainLock = new UITimeRemain(Styles.Tag)))));

    protected override void OnCreated()
    {
        buttonClaim.Clicked += Claim;
        // A page left open past the end of the day gets its new day without being enabled again.
        this.Listen(EventID.NewDay, Refresh);
    }

    public override void Refresh()
    {
        // The lock covers the claim button while nothing is due, and its countdown runs to the end
        // of the day.
        goLockClaim.SetActive(!Record.CanClaimLogin());
        timeRemainLock.SetTimeClaimIn(GameSetup.Clock.TimeRemainOfDaySeconds);
        foreach (var (day, row) in days.Index())
        {
            var canClaim = Record.CanClaimLogin(day);
            // Days before IndexLoginClaim are ticked, and later ones light up if they can be
            // claimed: with an index of 2, days 0 and 1 are ticked. The callback is null because
            // days are not claimed one by one; the button takes them all. The table needs a reward
            // for each of the seven rows.
            row.SetData(day, Table.Logins[day], canClaim, day < Record.IndexLoginClaim, day >= Record.IndexLoginClaim && canClaim, null);
        }
    }

    private void Claim()
    {
        if (!Record.CanClaimLogin())
            return;
        // Takes the days from the first unpaid one up to, but not including, IndexDay: 2 and 5
        // give days 2, 3 and 4. With seven rewards, 7 and 8 give only day 7, which the filter
        // drops. The list is made before ClaimAllLogin changes the record it is read from.
        var due = Enumerable.Range(Record.IndexLoginClaim, Record.IndexDay - Record.IndexLoginClaim)
            .Where(day => day < Table.Logins.Count).Select(day => Table.Logins[day]).ToList();
        Record.ClaimAllLogin();

        // The programme's eighth day has no reward of its own.
        if (due.Count == 0)
        {
            // Grant is skipped, as it would open a reward popup with nothing in it; the page still
            // has to show that the claim is done.
            Refresh();
            return;
        }
        Grant(due, Source);
    }
}

/// <summary>A reward for every seven account levels.</summary>
public sealed class UINewComerLevelUp : NewComerPage
{
    private List<UINewComerLevelUpItem> items = null!;

    public IReadOnlyList<UINewComerLevelUpItem> Items => items;

    public override Node View() => Card(Heading("event/newcomer_level_up"), Column(Space.S, Make(out items, NewComerRoamingData.LevelUpCount)).Grow());

    protected override void OnCreated()
    {
        // The rows exist by now, because View has filled the list. Each passes its own index back,
        // so one handler serves them all.
        foreach (var item in items)
            item.OnClaim = Claim;
    }

    public override void Refresh()
    {
        var level = BaseRoamingData.Instance.AccountRoamingData.Level;
        const int step = ConfigConstants.NewComerLevelUp;
        foreach (var (index, item) in items.Index())
        {
            // The number of rows is fixed, so those beyond the table's rewards are hidden and
            // never given data.
            item.Node.SetActive(index < Table.LevelUps.Count);
            if (index < Table.LevelUps.Count)
                item.SetData(index, Table.LevelUps[index], isLock: level + 1 < (index + 1) * step, Record.IsClaimLevelUp(index),
                    isCurrent: (level + 1) / step == index + 1);
        }
    }

    private void Claim(int index)
    {
        // Asks the record again, since the row's own flags date from the last Refresh.
        if (!Record.CanClaimLevelUp(index))
            return;
        Record.ClaimLevelUp(index);
        Grant([Table.LevelUps[index]], UINewComerLogin.Source);
    }
}

/// <summary>One level milestone: the level in gold while it is the next, its reward and whether it is taken.</summary>
public sealed class UINewComerLevelUpItem : Component, IView
{
    private static readonly string[] IconNames = ["pack_gems", "pack_gold", "pack_tickets", "pack_gems", "pack_skulls"];

    private Image icon = null!;
    private Label textLevel = null!, textName = null!;
    private Node goClaimed = null!, goClaim = null!, goLock = null!, goCurrent = null!;
    private Button buttonClick = null!;

    public Action<int>? OnClaim { get; set; }
    public int Index { get; private set; }
    public bool IsLock { get; private set; }
    public bool IsClaim { get; private set; }

    public Node View() => Clickable(out buttonClick, ListRow(
            Selection(out goCurrent),
            Picture(out icon).Size(IconSize.Medium),
            Label(out textLevel, Styles.Heading).Width(150),
            Label(out textName).Grow(),
            Stack(
                Tag(out _, Palette.Ember, "common/claim").As(out goClaim),
                Row(Space.XS, Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good), Label("common/claimed", Styles.Note)).As(out goClaimed),
                Icon(Glyph.Lock, IconSize.Small).Tint(Palette.Muted).As(out goLock)).Width(120))
        .Pad(Space.M, Space.S).MinHeight(0))
        .OnClick(() =>
        {
            // The whole row is clickable in every state, so locked and claimed rows have to be
            // turned away here.
            if (!IsLock && !IsClaim)
                OnClaim?.Invoke(Index);
        });

    public void SetData(int index, BaseItem reward, bool isLock, bool isClaim, bool isCurrent)
    {
        (Index, IsLock, IsClaim) = (index, isLock, isClaim);
        buttonClick.Node.Named($"LevelUp{index}");
        // The pictures repeat after the fifth, so index 5 uses the first name again. A sprite
        // missing from the atlas gives way to the reward's own icon.
        icon.Sprite = BaseData.Instance.GetSpriteAtlas("Shop", IconNames[index % IconNames.Length]) ?? reward.Icon;
        var levelColor = isCurrent ? Palette.Gold : Palette.Parchment;
        textLevel.Text = GameLocalize.GetLevelNone((index + 1) * ConfigConstants.NewComerLevelUp).ToUpperInvariant();
        textLevel.Color = levelColor;
        textName.Text = DataUtility.Counted($"{reward.Quantity}", reward.CountedName);
        textName.Color = isLock ? Palette.Muted : Palette.Parchment;
        goCurrent.SetActive(isCurrent);
        // Exactly one of the three marks shows. The lock wins, so a locked row never reads as
        // claimed.
        goLock.SetActive(isLock);
        goClaim.SetActive(!isLock && !isClaim);
        goClaimed.SetActive(!isLock && isClaim);
    }
}

/// <summary>A milestone of points: the points it needs, its reward, a light while it can be claimed.</summary>
public sealed class UINewComerGachaItem : Component, IView
{
    private Label textPoint = null!, textQuantity = null!;
    private UIBaseItem item = null!;
    private Node goClaimed = null!, current = null!;
    private Action<int>? onClick;

    public int Index { get; private set; }
    public bool IsClaimed { get; private set; }
    public bool IsLock { get; private set; }
    /// <summary>
    /// Read from the light itself, so it holds what the last SetData drew.
    /// </summary>
    public bool CanClaim => current.ActiveSelf;

    /// <summary>What the milestones of a page are called, before their number.</summary>
    public string Prefix { get; set; } = "Milestone";

    public Node View() => Column(Space.XS,
        Stack(
            Glow(Palette.Gold.Fade(0.6f), 110).PassThrough().As(out current),
            Make(out item).Size(IconSize.Large),
            Shade(out goClaimed, Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good).Pin(Anchor.Center))).Size(IconSize.Large).Centered(),
        Label(out textQuantity, Styles.Tag).Centered(),
        Label(out textPoint, Styles.Value with { Color = Palette.Gold }).Centered()).Width(96);

    public void SetData(int index, NewComerGachaData data, bool isLock, bool isClaimed, bool isCurrent, Action<int> onClick)
    {
        (Index, IsLock, IsClaimed, this.onClick) = (index, isLock, isClaimed, onClick);
        item.Node.Named($"{Prefix}{index}");
        // A claimed milestone's point goes, but keeps its line, so that the milestone stands level with the rest.
        textPoint.Text = isClaimed ? "" : $"{data.Point}";
        item.SetData(data.Reward, _ => HandleClick());
        item.SetActiveQuantity(false);
        // Info is offered only where HandleClick would do nothing, so one click never both claims
        // and opens the info.
        item.CanShowInfo = isClaimed || isLock;
        item.SetBlackColor(isClaimed);
        textQuantity.Text = $"{data.Reward.Quantity}";
        // The page passes every milestone reached as current, so several can be lit at once, until
        // each is claimed.
        current.SetActive(isCurrent && !isClaimed);
        goClaimed.SetActive(isClaimed && !isLock);
    }

    private void HandleClick()
    {
        if (!IsClaimed && !IsLock)
            onClick?.Invoke(Index);
    }
}

/// <summary>Points for every premium or skull summon, and a reward at each milestone.</summary>
public sealed class UINewComerGacha : NewComerPage
{
    private Button buttonGo = null!;
    private UIProgression progression = null!;
    private Label textBar = null!, textPoint = null!;
    private List<UINewComerGachaItem> items = null!;

    public IReadOnlyList<UINewComerGachaItem> Items => items;

    public override Node View() => Card(
        Heading("event/newcomer_gacha"),
        Label("event/newcomer_gacha_desc", Styles.Note).Centered(),
        Row(Space.S, Label(out textPoint, Styles.Title).Centered()).Centered(),
        ProgressBar(out progression, out textBar, Palette.Gold),
        Row(Space.L, Make(out items, 5)).Centered().Grow(),
        PrimaryButton(out buttonGo, "event/newcomer_go_gacha", Glyph.Sparkle).Named("GoGacha").Width(280).Centered());

    protected override void OnCreated()
    {
        items.ForEach(item => item.Prefix = "Gacha");
        buttonGo.Clicked += () =>
        {
            // A player without the feature gets a notification instead of the panel.
            if (DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha, notify: true))
                MenuManager.Instance.ShowPanel(PanelType.PanelGacha);
        };
    }

    public override void Refresh()
    {
        var (milestones, points) = (Table.Gachas, Record.PointGacha);
        textPoint.Text = Points(points, milestones);
        textBar.Text = "";
        // With milestones at 10, 20 and 30, 25 points give 1: items 0 and 1 are open and item 2 is
        // locked. Without a milestone reached it is -1, which locks them all. This relies on the
        // points rising through the list.
        var reached = Reached(milestones, points);
        foreach (var (index, item) in items.Index())
        {
            item.Node.SetActive(index < milestones.Count);
            if (index < milestones.Count)
                item.SetData(index, milestones[index], reached < index, Record.GetGacha(index).Value, reached >= index, Claim);
        }
        progression.SetFillAmount(Fill(milestones, points));
    }

    private void Claim(int index)
    {
        // Checks this milestone's own points against the record rather than trusting what the item
        // last drew.
        if (Record.GetGacha(index).Value || Table.Gachas[index].Point > Record.PointGacha)
            return;
        Record.ClaimGacha(index);
        Grant([Table.Gachas[index].Reward], "new_commer_gacha");
    }
}

/// <summary>Two rewards that the player's purchases unlock, the first at the smallest purchase.</summary>
public sealed class UINewComerBundle : NewComerPage
{
    private UINewComerBundleItem left = null!, right = null!;
    private Button buttonClick = null!;

    public UINewComerBundleItem Left => left;
    public UINewComerBundleItem Right => right;

    public override Node View() => Card(
        Heading("event/newcomer_top_up"),
        Row(Space.L, Make(out left).Named("TopUp0"), Make(out right).Named("TopUp1")).Centered().Grow(),
        Button(out buttonClick, "event/newcomer_go_shop", Glyph.Shop).Named("GoShop").Width(280).Centered());

    protected override void OnCreated()
    {
        buttonClick.Clicked += () => MenuManager.Instance.ShowPanel(PanelType.PanelShop);
        // Both items share the handler and tell themselves apart by the Index that SetData gave
        // them.
        left.OnClick = right.OnClick = Claim;
    }

    public override void Refresh()
    {
        var spent = BaseRoamingData.Instance.ShopRoamingData.GetEstTotalPurchase();
        foreach (var (index, item) in new[] { left, right }.Index())
        {
            var threshold = Record.GetValueCanClaimNewComer(index);
            // The spent sum is capped at the threshold, so a purchase total of 30 against 20 is
            // shown as 20. The table needs a bundle for both items.
            item.SetData(index, threshold, Math.Min(spent, threshold), Table.Bundles[index], Record.CanClaimBundle(index), Record.IsClaimedBunlde(index));
        }
    }

    private void Claim(int index)
    {
        if (!Record.CanClaimBundle(index))
        {
            // Only a player who has not bought enough is told why; a reward already claimed stays
            // silent.
            if (!Record.IsClaimedBunlde(index))
                MenuManager.Instance.ShowNotification(GameLocalize.GetText("event/newcomer_top_ups_reaches_noti"));
            return;
        }
        // Fetched before BuyBundle changes the record.
        var reward = Record.GetBundleReward(index);
        Record.BuyBundle(index);
        Grant([reward], "new_commer_bundle");
    }
}

/// <summary>A top-up reward: what the purchases so far are worth against what it asks.</summary>
public sealed class UINewComerBundleItem : Component, IView
{
    private Label textTitle = null!, textPrice = null!, textName = null!, textQuantity = null!, textClaim = null!;
    private Image icon = null!;
    private Button buttonIAP = null!;
    private Node goLockIAP = null!;

    public Action<int>? OnClick { get; set; }
    public int Index { get; private set; }
    public bool CanBuy { get; private set; }
    public bool IsClaimed { get; private set; }
    public string ClaimText => textClaim.Text;

    public Node View() => Card(
        Label(out textTitle, Styles.Heading).Centered(),
        Stack(Glow(Palette.Gold.Fade(0.45f), 200), Picture(out icon).Size(IconSize.Huge)).Grow(),
        Label(out textName, Styles.Value).Centered(),
        Label(out textQuantity, Styles.Title with { Color = Palette.Gold }).Centered(),
        Label(out textPrice, Styles.Small).Centered(),
        PrimaryButton(out buttonIAP).Named("Claim").Holding(Shade(out goLockIAP, Label(out textClaim, Styles.Tag).Tint(Palette.Muted).Centered()).Tint(Palette.Ink).Fill(2)))
        .Width(330).MinHeight(420);

    protected override void OnCreated() => buttonIAP.Clicked += () => OnClick?.Invoke(Index);

    public void SetData(int index, float price, float currentValue, BaseItem reward, bool canBuy, bool isClaimed)
    {
        (Index, CanBuy, IsClaimed) = (index, canBuy, isClaimed);
        textTitle.Text = GameLocalize.GetTextFormat("event/newcomer_top_up_title", price);
        textClaim.Text = GameLocalize.GetText(isClaimed ? "common/claimed" : "common/claim");
        // While the reward can't be claimed, the shade over the button carries the word, so the
        // button's own text is emptied to keep the two from overlapping.
        buttonIAP.Text = canBuy ? textClaim.Text : "";
        icon.Sprite = reward.Icon;
        textName.Text = reward.Name.ToUpperInvariant();
        // Up to the first top-up value the reward's quantity stands as it is. Above it, the
        // quantity is scaled by price over the second value and rounded down: 100 at a price of 15
        // against a second value of 20 shows X75, and a price equal to the second value shows the
        // full 100.
        var quantity = price > ConfigConstants.DefaultTopUpFirstValue
            ? (int)Math.Floor(reward.Quantity * price / ConfigConstants.DefaultTopUpSecondsValue)
            : reward.Quantity;
        textQuantity.Text = $"X{quantity}";
        textPrice.Text = $"${GameLocalize.Number(price)}\n({GameLocalize.GetTextFormat("common/current_value", "$" + GameLocalize.Number(currentValue))})";
        goLockIAP.SetActive(!canBuy);
    }
}
