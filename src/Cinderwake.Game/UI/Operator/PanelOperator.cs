using System.Globalization;

namespace Cinderwake.Game.UI.Operator;

/// <summary>
/// The support desk: staff look a player up, lock or unlock them, mend their scores, work on a copy of their data, and
/// make gift codes. The server decides who may do any of it.
/// </summary>
[Panel(PanelType.PanelOperator)]
public sealed partial class PanelOperator : IBasePanel
{
    private const int LongestPlayerId = 20;

    private static OperatorService Staff => OperatorService.Instance;
    private string Entered => textInput.Text.Trim();

    /// <summary>A player id is all digits and shorter than a sign-in token.</summary>
    public static bool IsPlayerId(string text) => text.Length is > 0 and < LongestPlayerId && text.All(char.IsAsciiDigit);

    /// <summary>What an answer comes to: a toast on success, otherwise the error popup.</summary>
    public static void ShowNoti(GameClientCode code)
    {
        if (code.IsSuccess())
            Menus.ShowNotification(GameLocalize.GetText("survival/update_score_complete"));
        else
            Menus.ShowPopupInfo(GameLocalize.GetText("common/error"));
    }

    public static void ShowNoti(string message) => Menus.ShowPopupInfo(message);

    /// <summary>Asks "are you sure?" before a change to somebody's account.</summary>
    public static void Confirm(Action action) => Menus.ShowPopupYesNo("", GameLocalize.GetText("account_info/confirm_sure"), action);

    public static void LockPlayer(string playerId) => Staff.LockPlayer(playerId, (code, _) => CleanCacheAndReport(code));

    public void ClearCache() => Staff.CleanCache((code, _) => CleanCacheAndReport(code));

    public void UnlockPlayer() => Staff.UnlockPlayer(Entered, (code, _) => CleanCacheAndReport(code));

    public void ResetLoad()
    {
        if (!IsPlayerId(Entered) && Entered.Length < LongestPlayerId)
            ShowNoti(GameLocalize.GetText("common/error"));
        else
            Staff.ResetLoadPlayer(Entered, (code, _) => ShowNoti(code));
    }

    public void UpdateScoreArena()
    {
        if (Read(textInputScore) is { } score)
            Confirm(() => Staff.UpdateArenaScore(Entered, score, (code, _) => ShowNoti(code)));
    }

    public void UpdateScoreSurvival()
    {
        if ((Read(textInputWave), Read(textInputScore)) is ({ } wave, { } score))
            Confirm(() => Staff.UpdateSurvivalScore(Entered, wave, score, (code, _) => ShowNoti(code)));
    }

    /// <summary>Takes over a copy of the player's data, which is never saved here, and starts the game again on it.</summary>
    public void LoadPlayer() => Staff.LoadDataPlayer(Entered, canReload: true, (code, copy) =>
    {
        ShowNoti(code);
        if (!code.IsSuccess() || copy == null)
            return;
        BaseRoamingData.SetInstance(copy);
        GameSetup.Instance.ReloadGame(canLoadStart: true);
    });

    public void SaveOverridePlayer() => Staff.SaveDataPlayer(Player.SettingRoammingData.AuthToken, Player, (code, _) => CleanCacheAndReport(code));

    /// <summary>
    /// Writes the data on screen as the backup of the player who has the entered sign-in token, which the data carries with it.
    /// A member of staff who writes out their own data keeps their own token here.
    /// </summary>
    public void SaveOverrideNewIdPlayer()
    {
        var settings = Player.SettingRoammingData;
        var own = settings.AuthToken;
        settings.SetAuthToken(Entered, isForce: true);
        SaveOverridePlayer();
        if (!Player.IsForeign)
            settings.SetAuthToken(own, isForce: true);
    }

    /// <summary>Leaves a copy for the staff member's own records, and lets ordinary requests out again.</summary>
    public void ExitAndReload()
    {
        Staff.ShowOwnData();
        GameSetup.Instance.ReloadGame(canLoadStart: true);
    }

    public void LoadDetails()
    {
        if (Entered.Length == 0)
            ShowNoti(GameLocalize.GetText("common/error"));
        else if (IsPlayerId(Entered))
        {
            if (long.TryParse(Entered, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                ShowDetails(id);
            else
                ShowNoti(GameLocalize.GetText("common/error"));
        }
        else
            Staff.GetPlayerId(Entered, (code, id) =>
            {
                if (code.IsSuccess())
                    ShowDetails(id);
                else
                    ShowNoti(GameLocalize.GetText("common/error"));
            });
    }

    protected override void OnCreated()
    {
        buttonCleanCache.Clicked += ClearCache;
        buttonLock.Clicked += () => Confirm(() => LockPlayer(Entered));
        buttonUnlock.Clicked += () => Confirm(UnlockPlayer);
        buttonResetLoad.Clicked += ResetLoad;
        buttonUpdateScoreArena.Clicked += UpdateScoreArena;
        buttonUpdateScoreSurvival.Clicked += UpdateScoreSurvival;
        buttonLoad.Clicked += LoadPlayer;
        buttonSaveOverride.Clicked += () => Confirm(SaveOverridePlayer);
        buttonSaveOverrideNewPlayer.Clicked += () => Confirm(SaveOverrideNewIdPlayer);
        buttonExitAndReload.Clicked += ExitAndReload;
        buttonDetails.Clicked += LoadDetails;
        buttonAddGift.Clicked += AddGiftItem;
        buttonCreateGift.Clicked += CreateGiftItem;
        buttonCleanGift.Clicked += CleanGift;
        dropdown.Options = [.. Enum.GetNames<ItemType>()];
        (textInputId.Text, textTimeExpireGift.Text) = (FirstItemId, DaysValid);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!Player.SettingRoammingData.IsAuthenticated)
            GamePlayUtility.Login(null);
        textVersion.Text = $"v{GameSetup.Instance.Build.VersionName}({GameSetup.Instance.GameVersion})";
        ShowGiftItem();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        gifts.Clear();
    }

    private static void CleanCacheAndReport(GameClientCode code)
    {
        if (code.IsSuccess())
            SurvivalService.Instance.CleanCache();
        ShowNoti(code);
    }

    private static void ShowDetails(long playerId) => Menus.ShowPanel(PanelType.PopupOperatorAccountInfo, playerId);
}
