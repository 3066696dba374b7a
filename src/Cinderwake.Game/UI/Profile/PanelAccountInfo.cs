/*
 * Fills the profile from the player's local data whenever the panel is enabled. Name and avatar
 * are written again when their events arrive, and the country when a popup that can change it has
 * closed. The player's number comes from the arena or survival service and may not be known yet.
 * In that case OnEnabled asks the survival service, and ShowPlayerId runs a second time on the
 * answer.
 */
namespace Cinderwake.Game.UI.Profile;

/// <summary>The profile: who the player is, and how far they have come in each mode.</summary>
[Panel(PanelType.PanelAccountInfo)]
public sealed partial class PanelAccountInfo : IBasePanel
{
    private const string NoRecord = "N/A";
    /// <summary>
    /// Handed to GetArenaRank with each score in place of the player's real standing, so the tier
    /// shown here depends on the score alone.
    /// </summary>
    private const int AssumedArenaPlace = 10;

    private static SettingRoammingData Settings => Player.SettingRoammingData;

    /// <summary>The server's number for the player. The sign-in token is a secret, and must never stand in for it.</summary>
    private static long? PlayerId => (ArenaService.Instance.YourData ?? SurvivalService.Instance.YourData)?.PlayerId;

    public void HandleChangeName() => textName.Text = Settings.UserName;

    public void HandleChangeAvatar() => icon.Sprite = BaseData.Instance.GetIconAvatar(Settings.AvatarIndex);

    protected override void OnCreated()
    {
        // The panel can stay open behind the popups, so it listens for changes. PopupChangeAvatar,
        // for one, posts ChangeAvatar once the new index is in the settings that the handler
        // reads.
        this.Listen(EventID.NameChange, HandleChangeName);
        this.Listen(EventID.ChangeAvatar, HandleChangeAvatar);
        buttonChangeName.Clicked += () =>
        {
            GameAnalytics.Instance.ButtonClick("profile", "change_name");
            // The rename popup has a country button too, so the flag is drawn again when that
            // popup closes.
            Menus.ShowPanel(PanelType.PopupChangeName, hideComplete: ShowCountry);
        };
        buttonChangeAvatar.Clicked += () => Menus.ShowPanel(PanelType.PopupChangeAvatar);
        buttonCountry.Clicked += () => Menus.ShowPanel(PanelType.PopupSelectCountry, hideComplete: ShowCountry);
        buttonCopy.Clicked += () =>
        {
            // Without a number this would copy an empty text, but ShowPlayerId hides the button in
            // that case.
            DeviceUtility.CopyToClipBoard($"{PlayerId}");
            Menus.ShowNotification(GameLocalize.GetText("common/copied"));
        };
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        HandleChangeName();
        HandleChangeAvatar();
        // Levels are stored from zero, so a stored 0 reads as level 1.
        textLevel.Text = GameLocalize.GetTextFormat("common/level_short", Player.AccountRoamingData.Level + 1);
        hero.SetData(Player.CampaignRoamingData.PrimaryHero);
        ShowCountry();
        ShowPlayerId();
        ShowCampaign();
        ShowModes();

        // Asking the arena instead would give a rating to somebody who has never fought there.
        if (PlayerId == null && Settings.IsAuthenticated && Menus.CheckConnect(canShowPopupNoti: false))
            SurvivalService.Instance.GetData((_, _) => ShowPlayerId(), canShowLoading: false);
    }

    /// <summary>
    /// Zero or less means that nothing has been achieved yet: 0 gives N/A and 1 gives "1".
    /// </summary>
    private static string Best(long record) => record > 0 ? $"{record}" : NoRecord;

    private void ShowCountry() => imageCountry.Sprite = BaseData.Instance.GetCountry(Settings.CountryCode);

    /// <summary>
    /// Also runs as the callback of a request, when the panel may already be gone, hence the first
    /// test. The answer's code is not looked at: after a failure PlayerId is still null, and the
    /// "none" text stays.
    /// </summary>
    private void ShowPlayerId()
    {
        if (IsDestroyed)
            return;
        textUID.Text = GameLocalize.GetTextFormat("common/uid", PlayerId?.ToString() ?? GameLocalize.GetText("common/uid_none"));
        buttonCopy.Node.SetActive(PlayerId != null);
    }

    private void ShowCampaign()
    {
        var game = GameData.Instance;
        textStage.Text = GameLocalize.GetTextFormat(
            "campaign/campaign_desc", game.ChapterMax + 1, game.stageMax + 1, GameLocalize.GetChapterMode(game.chapterModeMax));
        // The stars of the furthest chapter in its mode, not of the whole campaign. The 45 below
        // is fixed text and does not follow the game data.
        var stars = Player.CampaignRoamingData.GetMode(game.ChapterMax, game.chapterModeMax).GetAllStar();
        textStar.Text = $"{stars}/<color=#A0E153>45</color>";
    }

    private void ShowModes()
    {
        var modes = Player.EventOnlineRoamingData;
        // The floor is stored from zero, so without this test a player who has not unlocked the
        // tower could read as standing on floor 1.
        textTower.Text = BaseData.Instance.FeatureData.FeatureRequireTowerMode.CheckPassCondition()
            ? $"{GameLocalize.GetText("tower/floor")} {modes.Tower.FloorAvailable + 1}"
            : NoRecord;
        textSurvivalWave.Text = Best(modes.SurvivalUserData.HighWaves);
        textSurvivalScore.Text = Best(modes.SurvivalUserData.HighPoints);

        var score = modes.ArenaUserData.LastScore;
        // Without a score there is no tier, and the lines below turn that null into N/A and a
        // hidden icon.
        var tier = score > 0 ? BaseData.Instance.ArenalData.GetArenaRank((int)score, AssumedArenaPlace) : null;
        textArena.Text = Best(score);
        textArenaRank.Text = tier?.GetRankName() ?? NoRecord;
        arenaRank.Sprite = tier?.GetIconRank();
        arenaRank.Node.SetActive(tier != null);
    }
}
