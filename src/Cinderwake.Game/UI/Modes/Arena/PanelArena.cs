using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>
/// The arena: the player's rank, rating and record this season, the season's countdown and the way to an opponent. As it opens it
/// sends the fight that the server has not taken yet, then reads the player's standing.
/// </summary>
[Panel(PanelType.PanelArena)]
public sealed class PanelArena : IBasePanel
{
    private const float RankSize = 150;
    private const string FirstShowKey = "first_show_arena";

    private readonly UIBaseUserRankingInfo card = new();
    private Image borderRank = null!, iconRank = null!;
    private Label textRank = null!, textElo = null!, textRecord = null!, textStreak = null!, textStamina = null!;
    private Button buttonFight = null!;
    private UITimeRemain timeRemain = null!;

    private static ArenaService Arena => ArenaService.Instance;

    /// <summary>The player's standing as last read, or null before the server has answered.</summary>
    public ServerSurvivalUserData? Own { get; private set; }

    public override Node View() => Screen("account_info/arena", Make(new UICurrency(ItemType.ArenaStamina, ItemType.ArenaCoin, ItemType.Gem)),
        Row(Space.L,
            Card(
                Stack(Picture(out borderRank).Size(RankSize), Picture(out iconRank).Size(RankSize * 0.62f).Pin(Anchor.Center)).Size(RankSize)
                    .Centered(),
                Label(out textRank, Styles.Title).Centered().Named("RankName"),
                Label(out textElo, Styles.Heading).Centered().Named("Rating"),
                Divider(),
                Make(card)).Gap(Space.M).Width(380),
            Column(Space.M,
                Row(Space.M,
                    Plate(Icon(Glyph.Clock, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))).Across().Gap(Space.S)
                        .Pad(Space.M, Space.S),
                    Spacer()),
                Card(
                    Heading("arena/season_record"),
                    Stat("arena/battles", out textRecord),
                    Stat("arena/streak", out textStreak),
                    Stat("arena/stamina", out textStamina),
                    Label("arena/intro", Styles.Note),
                    Spacer(),
                    PrimaryButton(out buttonFight, "arena/find_opponent", Glyph.Swords).Named("FindOpponent")).Grow()).Grow()));

    protected override Node ScreenBackdrop() => Landscape(out _, "iron_hall@vigil", dim: 0.45f);

    protected override void OnCreated() => buttonFight.Clicked += () => Menus.ShowPanel(PanelType.PopupArenaOptionSelect);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PrefsRoamingData.Instance.ArenaPrefsData.RefreshData();
        BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData.RefreshData();
        Own = null;
        Show(null);
        Init();
        var stats = BaseRoamingData.Instance.AnalyticsRoamingData;
        if (stats.CanShowPopup(FirstShowKey))
            stats.AddNumberShowPopup(FirstShowKey);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Arena.CleanCacheYourData();
    }

    private void Init()
    {
        if (Arena.CheckCanResetNextSeason())
        {
            Arena.CleanCache();
            BaseRoamingData.Instance.CurrencyRoammingData.NextSeasonArena();
            BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData.ResetData(null);
            Menus.ShowPopupForceComfirm("", GameLocalize.GetText("survival/server_maintain"), Menus.CloseAllMenu);
            return;
        }

        Arena.GetConfig((code, config) =>
        {
            if (!code.IsSuccess() || config == null)
            {
                Maintained();
                return;
            }

            timeRemain.SetTimeRemain(config.GetEndTimeCanPlay() - GameSetup.Clock.NowInSeconds, TimeRemainFormatType.AutoFull);
            Arena.CheckUpdateScore(() => Arena.GetData((again, own) =>
            {
                if (!again.IsSuccess() || own == null)
                    Maintained();
                else if (own.IsLocked)
                    Menus.ShowPopupForceComfirm("", GameLocalize.GetText("survival/account_locked"), Menus.CloseAllMenu);
                else
                {
                    Own = own;
                    Show(own);
                    if (own.CanUpdateData)
                        PlayerService.Instance.UpdateInfo();
                    ArenaAchievementManager.Instance.TriggerQuest(own.Score, own.Index);
                }
            }));
        });
    }

    private void Maintained() => Menus.ShowPopupForceComfirm("", GameLocalize.GetText("survival/server_maintain"), () => Close());

    private void Show(ServerSurvivalUserData? own)
    {
        var rank = own?.GetArenaLocalData();
        textRank.Text = rank?.GetRankName() ?? "--";
        textElo.Text = own is null ? "--" : $"{own.Score} {GameLocalize.GetText("arena/elo")}";
        borderRank.Sprite = rank?.GetBorderRank();
        iconRank.Sprite = rank?.GetIconRank();
        borderRank.Node.SetActive(rank != null);
        iconRank.Node.SetActive(rank != null);
        textRecord.Text = own is null ? "--" : GameLocalize.GetTextFormat("arena/wins_losses", own.WinBattle, own.LoseBattle);
        textStreak.Text = own is null ? "--" : $"{own.Streak}";
        textStamina.Text = $"{BaseRoamingData.Instance.CurrencyRoammingData.ArenaStamina}";
        card.SetData(null);
        card.SetActiveBorder(rank != null, rank?.GetBorderRank());
    }
}
