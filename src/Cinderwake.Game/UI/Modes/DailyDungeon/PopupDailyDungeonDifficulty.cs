using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.DailyDungeon;

/// <summary>A dungeon's five levels, each opened by a point of the campaign, and the keys left for it today.</summary>
[Panel(PanelType.PopupDailyDungeonDifficulty)]
public sealed class PopupDailyDungeonDifficulty : IBasePanel
{
    private Label textKeyFree = null!, textKeyPaid = null!;
    private List<UIDailyDungeonDifficultyItem> difficultyItems = null!;
    private Button buttonPlus = null!;

    public DailyDungeonType DungeonType { get; private set; }
    public IReadOnlyList<UIDailyDungeonDifficultyItem> Levels => difficultyItems;

    public override Node View() => Popup(null, PopupSize.Wide,
        Row(Space.M, Icon(Glyph.Key, IconSize.Tiny), Label(out textKeyFree, Styles.Value), Label(out textKeyPaid, Styles.Value).Grow(),
            IconButton(out buttonPlus, Glyph.Plus, 40).Named("AddKey")),
        Column(Space.S, Make(out difficultyItems, 5)));

    protected override void OnCreated() => buttonPlus.Clicked += () => DungeonTexts.OfferKey(DungeonType, Refresh);

    public override void SetData(object? data)
    {
        GameData.Instance.UpdateCampaignMax();
        Player.DailyDungeonRoamingData.RefreshData();
        if (data is DailyDungeonType type)
            DungeonType = type;
        Refresh();
    }

    public void Refresh()
    {
        Player.DailyDungeonRoamingData.RefreshData();
        TitleLabel.Text = GameLocalize.GetDailyDungeonType(DungeonType);
        var record = DungeonTexts.Record(DungeonType);
        buttonPlus.Node.SetActive(record.NumberKeyPaid > 0);
        textKeyFree.Text = DungeonTexts.FreeKeys(DungeonType);
        textKeyPaid.Text = DungeonTexts.PaidKeys(DungeonType);
        foreach (var (level, item) in difficultyItems.Index())
            item.SetData(DungeonType, (DailyDungeonLevel)level, HandleOnClick);
    }

    public void HandleOnClick(DailyDungeonType type, DailyDungeonLevel level)
    {
        (BattleStartData.Instance.DungeonType, BattleStartData.Instance.DungeonLevel) = (type, level);
        Menus.ShowPanel(PanelType.PanelDailyDungeonStage);
    }
}

/// <summary>One level of a dungeon: open, or locked behind a stage of the campaign.</summary>
public sealed class UIDailyDungeonDifficultyItem : Component, IView
{
    private Label textName = null!, textUnlock = null!, textReward = null!;
    private Node goLock = null!, fx = null!;
    private Button buttonClick = null!;
    private Action<DailyDungeonType, DailyDungeonLevel>? onClick;

    public DailyDungeonType DungeonType { get; private set; }
    public DailyDungeonLevel DungeonLevel { get; private set; }
    public bool CanActiveLevel { get; private set; }
    public DailyDungeonData LocalData { get; private set; } = null!;

    public Node View() => Clickable(out buttonClick, ListRow(
            Stack(Glow(Palette.Ember, 64).As(out fx), Icon(Glyph.Skull, IconSize.Small).Pin(Anchor.Center)).Size(IconSize.Medium),
            Label(out textName, Styles.Title).Grow(),
            Label(out textReward, Styles.Note),
            Row(Space.XS, Icon(Glyph.Lock, IconSize.Tiny), Label(out textUnlock, Styles.Note)).As(out goLock)))
        .Height(70).OnClick(Click);

    public void SetData(DailyDungeonType type, DailyDungeonLevel level, Action<DailyDungeonType, DailyDungeonLevel> click)
    {
        (DungeonType, DungeonLevel, onClick) = (type, level, click);
        LocalData = BaseData.Instance.DailyDungeonData.GetDungeonData(type, level);
        CanActiveLevel = GameData.Instance.CanActiveDailyDungeon(type, level);
        goLock.SetActive(!CanActiveLevel);
        textUnlock.Text = LocalData.MapUnlockRequirement.GetUnlockShort();
        fx.SetActive(CanActiveLevel);
        textName.Text = GameLocalize.GetDungeonLevel(level);
        textReward.Text = CanActiveLevel ? GameLocalize.GetTextFormat("daily_dungeon/enemy_level", LocalData.EnemyLevel) : "";
        buttonClick.Node.Named($"Level{level}");
        buttonClick.Alpha = CanActiveLevel ? 1 : 0.6f;
    }

    private void Click()
    {
        if (CanActiveLevel)
            onClick?.Invoke(DungeonType, DungeonLevel);
        else
            MenuManager.Instance.ShowNotification(LocalData.MapUnlockRequirement.GetUnlockAt());
    }
}
