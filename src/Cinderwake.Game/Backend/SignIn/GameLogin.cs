namespace Cinderwake.Game.Backend.SignIn;

/// <summary>The result of a sign-in. The token here is the platform's account id, and as secret as the one made from it.</summary>
public sealed class LoginUserInfo(string authToken, string userName, string account)
{
    public string AuthToken => authToken;
    public string UserName => userName;
    public string Account => account;
}

/// <summary>Runs the platform's sign-in and announces each outcome.</summary>
public static class GameLogin
{
    private const string RedirectProtocol = "google.auth";

    static GameLogin() => Statics.OnReset(() => (UserLoginSucceeded, UserLoginFailed) = (null, null));

    public static event Action<LoginUserInfo>? UserLoginSucceeded;
    public static event Action? UserLoginFailed;

    private static LocalSignIn Service => LocalSignIn.Instance;

    public static bool IsInitialized() => Service.IsSignedIn;

    public static void Init() => Login();

    /// <summary>Makes two attempts side by side, and both report.</summary>
    public static void Login()
    {
        LoginGooglePlayGames();
        Service.Authenticate(SocialProcessAuthentication);
    }

    public static void LoginGooglePlayGames() => Service.AuthenticateSilently(success =>
    {
        if (success)
            SocialProcessAuthentication(true);
        else
            Service.Authenticate(SocialProcessAuthentication);
    });

    public static void SocialProcessAuthentication(bool success)
    {
        if (success)
            UserLoginSucceeded?.Invoke(new(Service.AccountId, Service.DisplayName, ""));
        else
            UserLoginFailed?.Invoke();
    }

    /// <summary>Offered only by the developer tools.</summary>
    public static void LoginGoogleWeb()
    {
        Log.Warning("Login Google Web");
        Service.AuthenticateOnWeb(GameSetup.Instance.WebClientId, RedirectProtocol, GoogleWebAuthCallback);
    }

    public static void GoogleWebAuthCallback(bool ok, string error, WebUserInfo? user)
    {
        if (!ok || user == null)
        {
            UserLoginFailed?.Invoke();
            return;
        }

        Log.Warning("Login web id: " + Secrets.Mask);
        UserLoginSucceeded?.Invoke(new(user.SubjectId, user.Name, user.Email));
    }
}
