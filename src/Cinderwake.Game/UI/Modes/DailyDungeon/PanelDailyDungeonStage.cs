using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.DailyDungeon;

/// <summary>
/// A level's five stages of kills, each with its reward, the pair who go, and the ways in: a battle for a key, or, once the last stage
/// has been reached, a skip that pays all five at once for a key.
/// </summary>
[Panel(PanelType.PanelDailyDungeonStage)]
public sealed class PanelDailyDungeonStage : IBasePanel
{
    private const int SkipKeys = 2;

    private UIStageHero firstHero = null!, secondHero = null!;
    private List<UIDailyDungeonStage> items = null!;
    private Button buttonEnter = null!, buttonSkip = null!;
    private Node goLockSkip = null!, goCanWatchAds = null!, goLockAll = null!;
    private Label textSkip = null!;
    private SceneryView scenery = null!;

    private static BattleStartData Start => BattleStartData.Instance;
    private static DailyDungeonType Type => Start.DungeonType;
    private static DailyDungeonLevel Level => Start.DungeonLevel;
    private static DailyDungeonUserData UserData => DungeonTexts.Record(Type);
    private static DailyDungeonData LocalData => BaseData.Instance.DailyDungeonData.GetDungeonData(Type, Level);

    /// <summary>The level's last stage has been reached, so it may be skipped.</summary>
    public static bool CanSkip => UserData.GetLevel(Level).GetRank(LastStage).Value;

    private static int LastStage => LocalData.Enemys.Count - 1;

    public IReadOnlyList<UIDailyDungeonStage> Stages => items;

    public override Node View() => Screen(null, Make<UICurrency>(), Row(Space.L,
        Row(Space.M, Make(out firstHero).Grow(), Make(out secondHero).Grow()).Grow(),
        Card(
            Heading("daily_dungeon/stages"),
            Column(Space.XS, Make(out items, 5)),
            Spacer(),
            Row(
                Button(out buttonSkip, glyph: Glyph.Skip).Named("Skip").Grow().Holding(
                    Shade(out goLockSkip, Icon(Glyph.Lock, IconSize.Tiny).Pin(Anchor.Right, Space.M)),
                    Icon(Glyph.Video, IconSize.Tiny).Pin(Anchor.Left, Space.M).As(out goCanWatchAds)),
                PrimaryButton(out buttonEnter, "daily_dungeon/enter", Glyph.Swords).Named("Enter").Grow()),
            Label(out textSkip, Styles.Note).Centered()).Width(560))
        .Holding(Cover(out goLockAll)));

    protected override Node ScreenBackdrop() => Landscape(out scenery, "ashmarket@ashen", dim: 0.4f);

    protected override void OnCreated()
    {
        this.Listen(EventID.RefreshPopupStage, Refresh);
        buttonEnter.Clicked += () => DataUtility.CanPlayDailyDungeon(enter =>
        {
            if (enter)
                StartBattle();
            Answered();
        });
        buttonSkip.Clicked += Skip;
    }

    public override void SetData(object? data)
    {
        goLockAll.SetActive(false);
        Refresh();
    }

    public void Refresh()
    {
        if (MapCatalog.Names.Contains($"DailyDungeon_{Type}"))
            scenery.Scenery = MapCatalog.Get($"DailyDungeon_{Type}").Scenery;
        TitleLabel.Text = $"{GameLocalize.GetDailyDungeonType(Type)} ({GameLocalize.GetDungeonLevel(Level)})";
        var campaign = Player.CampaignRoamingData;
        firstHero.SetData(campaign.PrimaryHero);
        secondHero.SetData(campaign.SecondaryHero);
        var level = UserData.GetLevel(Level);
        foreach (var (index, stage) in items.Index())
            stage.SetData(Type, Level, index, level.GetRank(index).Value);
        goLockSkip.SetActive(!CanSkip);
        goCanWatchAds.SetActive(CanSkip && UserData.NumberKeyPaid > 0);
        buttonSkip.Text = GameLocalize.GetText("common/skip");
        textSkip.Text = $"{GameLocalize.GetText("common/skip")} {UserData.NumberKey}/{SkipKeys}";
    }

    private static void StartBattle()
    {
        Start.GameMode = GameMode.DailyDungeon;
        Menus.CloseAllMenu();
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
    }

    private void Skip()
    {
        if (!CanSkip)
        {
            Menus.ShowPopupInfo(GameLocalize.GetText("daily_dungeon/noti_skip_lock"));
            return;
        }
        DataUtility.CanPlayDailyDungeon(enter =>
        {
            if (enter)
                SkipLevel();
            Answered();
        });
    }

    /// <summary>The five rewards, the key and the quests are saved in the same moment.</summary>
    private void SkipLevel()
    {
        var campaign = Player.CampaignRoamingData;
        var (primary, secondary) = (campaign.UnitPrimary!, campaign.UnitSecondary);
        var (primaryLevel, secondaryLevel) = (primary.Level, secondary?.Level ?? 0);
        var rewards = DataUtility.CombineBaseItem([.. LocalData.ItemRewards.Select(item => item.Clone())]);
        DataUtility.VictoryDailyDungeon(rewards, Type, showPopup: false);
        var first = rewards[0];
        Menus.ShowNotification($"{GameLocalize.GetText("common/you_have_received")} {DataUtility.Counted($"{first.Quantity}", first.CountedName)}");
        goLockAll.SetActive(true);
        Menus.CheckAndShowLevelUp(primary, primaryLevel, secondary, secondaryLevel, () => goLockAll.SetActive(false));
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.PlayDailyDungeon, 1);
    }

    private void Answered()
    {
        this.PostEvent(EventID.RefreshBadge);
        if (Node.IsActive)
            Refresh();
        Menus.GetPanel<PopupDailyDungeonDifficulty>()?.Refresh();
    }
}

/// <summary>One stage of a level: the kills it asks and what it pays, lit once reached.</summary>
public sealed class UIDailyDungeonStage : Component, IView
{
    private const int LastStage = 4;

    private Label textQuantity = null!, textRequip = null!, textStage = null!;
    private Node goNext = null!, goHighlight = null!, goReached = null!;
    private Image imageIcon = null!;
    private Button clickCurrency = null!;
    private BaseItem? reward;

    public bool IsReached => goHighlight.ActiveSelf;

    /// <summary>What the row pays, as its icon and amount show it.</summary>
    public (Sprite? Icon, string Quantity) Shown => (imageIcon.Sprite, textQuantity.Text);

    public Node View() => ListRow(
            Label(out textStage, Styles.Value).Width(40),
            Clickable(out clickCurrency, Icon(out imageIcon, 48)).Size(52).OnClick(() =>
            {
                if (reward != null)
                    MenuManager.Instance.ShowInfoItem(reward);
            }),
            Label(out textQuantity, Styles.Value).Width(90),
            Label(out textRequip, Styles.Note).Grow(),
            Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good).As(out goReached),
            Icon(Glyph.ArrowDown, IconSize.Tiny).As(out goNext))
        .Height(62).Holding(Selection(out goHighlight));

    public void SetData(DailyDungeonType type, DailyDungeonLevel level, int index, bool isReached)
    {
        var data = BaseData.Instance.DailyDungeonData.GetDungeonData(type, level);
        reward = data.ItemRewards[index];
        textStage.Text = $"{index + 1}";
        textQuantity.Text = DataUtility.GetFormatCurrencyShort(reward.Quantity);
        textRequip.Text = GameLocalize.GetTextFormat("daily_dungeon/defeat_monsters", data.Enemys[index]);
        goNext.SetActive(index < LastStage);
        // Each stage shows its own reward: a level may pay stones of a higher grade in its later stages.
        imageIcon.Sprite = reward.Icon;
        goHighlight.SetActive(isReached);
        goReached.SetActive(isReached);
    }
}
