using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.DailyDungeon;

/// <summary>A dungeon run that reached a reward: its kills, the stages reached, what they pay for the key, and the ways on.</summary>
[Panel(PanelType.PanelVictoryDailyDungeon)]
public sealed class PanelVictoryDailyDungeon : ModeVictoryPanel
{
    private const float RewardSize = 76;

    private UIHero hero = null!;
    private Label textName = null!, textTime = null!, textType = null!, textEnemyKills = null!;
    private UIDailyDungeonBattle dailyDungeonBattle = null!;
    private UIBaseItems items = null!;
    private Button buttonMainMenu = null!, buttonDailyDungeon = null!, buttonRetry = null!;
    private Node goButtons = null!;

    private static BattleStartData Start => BattleStartData.Instance;

    /// <summary>What the last run paid.</summary>
    public List<BaseItem> Granted { get; private set; } = [];

    protected override string Category => "daily_dungeon";
    protected override Node Buttons => goButtons;

    public override Node View() => Overlay(Palette.Dim, Column(
        Row(Space.L, ModeVictoryViews.Splash(out hero, out headline), Report()).Centered().Grow(),
        Stack(Row(Space.L,
            Button(out buttonMainMenu, "campaign/main_menu", Glyph.Home),
            Button(out buttonDailyDungeon, "daily_dungeon/daily_dungeon_mode", Glyph.Key).Named("BackToDungeons"),
            PrimaryButton(out buttonRetry, "campaign/retry", Glyph.Refresh).Named("Retry")).Centered().As(out goButtons))
            .Height(ButtonHeight)));

    private Node Report() => Card(
        Row(Space.S, Label(out textName, Styles.Title), Label(out textType, Styles.Value).Tint(Palette.Gold).Grow(),
            Icon(Glyph.Clock, IconSize.Tiny), Label(out textTime, Styles.Value)),
        Label(out textEnemyKills, Styles.Heading),
        // The track keeps the width of its rewards, as on the battle screen, so that its bar ends under the last of them; it
        // stands in the middle of the card.
        Row(Make(out dailyDungeonBattle)).Centered().Height(90),
        Heading("campaign/victory_rewards"),
        Make(items = new UIBaseItems(RewardSize))).Gap(10).Width(620);

    protected override void OnCreated()
    {
        buttonMainMenu.Clicked += () => Leave("main_menu");
        buttonDailyDungeon.Clicked += () => Leave("daily_dungeon", PanelType.PanelDailyDungeon);
        buttonRetry.Clicked += () => DataUtility.CanPlayDailyDungeon(enter =>
        {
            if (!enter)
                return;
            Replay("retry");
        });
    }

    /// <summary>The stages reached, the rewards and the key are saved in the same moment.</summary>
    protected override void Settle()
    {
        var campaign = Player.CampaignRoamingData;
        var (primary, secondary) = (campaign.UnitPrimary!, campaign.UnitSecondary);
        var (primaryLevel, secondaryLevel) = (primary.Level, secondary?.Level ?? 0);
        var design = Start.GetDailyDungeonData();
        var kills = BattleManager.InstanceOrNull?.NumberEnemyKilled ?? design.Enemys[0];

        textName.Text = GameLocalize.GetDailyDungeonType(Start.DungeonType);
        textType.Text = GameLocalize.GetDungeonLevel(Start.DungeonLevel);
        textTime.Text = BattleManager.InstanceOrNull?.BattleSceneManager.GetTime() ?? "00:00";
        textEnemyKills.Text = GameLocalize.GetTextFormat("daily_dungeon/enemy_kill", kills);
        dailyDungeonBattle.SetData(kills);
        hero.SetData(BattleManager.InstanceOrNull?.GetUnitMVP() ?? campaign.PrimaryHero);

        DungeonTexts.Record(Start.DungeonType).GetLevel(Start.DungeonLevel).SetRank(design.GetRank(kills));
        Granted = design.GetItemReward(kills);
        items.SetData(Granted);
        DataUtility.VictoryDailyDungeon(Granted, Start.DungeonType, showPopup: false);
        Menus.CheckAndShowLevelUp(primary, primaryLevel, secondary, secondaryLevel, null);
        this.PostEvent(EventID.RefreshBadge);
    }
}
