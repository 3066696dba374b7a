/*
 * Connects the platform sign-in to the saved settings and the request headers. Login parks one
 * callback, then either answers at once for settings that are already authenticated or starts
 * GameLogin, whose events arrive through the handlers subscribed while this component is enabled.
 * A success passes through SetDataLogin before the callback runs, so the waiting code finds the
 * headers already set; a failure goes straight to the callback.
 */
namespace Cinderwake.Game.Backend.SignIn;

/// <summary>Turns the first successful sign-in into the device's auth token, and reports to whoever is waiting.</summary>
public sealed class GameServicesWrapper : SingletonMonoBehaviour<GameServicesWrapper>
{
    public const string Template = GameEntry.BootTemplates + "GameServicesWrapper";

    private Action<bool>? loginCallback;

    private static SettingRoammingData Settings => BaseRoamingData.Instance.SettingRoammingData;

    public void Login(Action<bool>? callback)
    {
        loginCallback = callback;

        // Being signed in to the platform is not enough: a wiped save has lost the token.
        if (Settings.IsAuthenticated)
            InvokeCallbackLogin(true);
        else
            GameLogin.Init();
    }

    public void OnUserLoginSucceeded(LoginUserInfo info)
    {
        // The token is the platform's account id with the provider's number appended, so id "abc"
        // under provider 2 becomes "abc2".
        SetDataLogin($"{info.AuthToken}{(int)GameSetup.Instance.GameProviderType}", info.UserName);
        InvokeCallbackLogin(true);
    }

    public void OnUserLoginFailed() => InvokeCallbackLogin(false);

    public void SetDataLogin(string authToken, string name)
    {
        // This has to come before the token is stored below, because it compares the new token
        // with the saved one. A name the player already has is kept.
        if (authToken != Settings.AuthToken && name.Length > 0 && Settings.IsNameEmpty)
            Settings.UserName = name;
        if (authToken.Length > 0 && !Settings.IsAuthenticated)
        {
            Settings.SetAuthToken(authToken);
            Settings.SaveData();
            GameAnalytics.Instance.SetUserId(Platform.Current.DeviceUniqueIdentifier);
            GameAnalytics.Instance.EventLogin();
        }

        // A loaded copy holds another player's token, which staff must never send as their own.
        var setup = GameSetup.Instance;
        // The header carries the saved token rather than the argument, and the two differ when the
        // settings were already authenticated with another one.
        if (!BaseRoamingData.Instance.IsForeign)
            GameClient.Instance.SetHeaderSync(Settings.AuthToken, setup.GameProviderType, setup.ClientKey, setup.GameVersion);
    }

    public void InvokeCallbackLogin(bool isSuccess)
    {
        // The field is emptied before the call, so a callback that starts another Login keeps its
        // new callback. GameLogin can report twice for one Login, and the second report then finds
        // nothing to invoke.
        var waiting = loginCallback;
        loginCallback = null;
        waiting?.Invoke(isSuccess);
        Log.Info(isSuccess
            ? $"User logged in successfully id: {Secrets.Mask} Name: {Settings.UserName} Account: {Settings.Account}"
            : "User login fail");
    }

    protected override void OnEnabled()
    {
        GameLogin.UserLoginSucceeded += OnUserLoginSucceeded;
        GameLogin.UserLoginFailed += OnUserLoginFailed;
    }

    /// <summary>
    /// The events are static, so a handler left subscribed would keep this instance alive and still
    /// be called.
    /// </summary>
    protected override void OnDisabled()
    {
        GameLogin.UserLoginSucceeded -= OnUserLoginSucceeded;
        GameLogin.UserLoginFailed -= OnUserLoginFailed;
    }

    private sealed class Source : ITemplateSource
    {
        public void Register(TemplateRegistry templates) => templates.Add(Template, () => new Node().With(new GameServicesWrapper()));
    }
}
