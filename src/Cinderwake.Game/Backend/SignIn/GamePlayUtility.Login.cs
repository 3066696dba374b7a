namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    private const float LoginSpinnerSeconds = 15;

    /// <summary>Signs in if need be, behind the spinner. Without a synced clock it only says so, and does not call back.</summary>
    public static void Login(Action<bool>? complete, bool canShowNotiWhenFail = true)
    {
        if (!GameSetup.Clock.IsSyncedTime)
        {
            Notices.Current?.RequireConnect();
            return;
        }

        Loading.Current?.ShowSpinner(LoginSpinnerSeconds);
        GameServicesWrapper.Instance.Login(success =>
        {
            Loading.Current?.HideSpinner();
            if (!success && canShowNotiWhenFail)
                Notices.Current?.SetData(GameLocalize.GetText("common/error"));
            complete?.Invoke(success);
        });
    }
}
