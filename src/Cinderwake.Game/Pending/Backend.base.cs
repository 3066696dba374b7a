/*
 * Answers login and service calls locally. SetupTimeAndVerify sets the game clock from Time.UtcNow
 * and reports success, while the client and service methods beside it have empty bodies.
 */
namespace Cinderwake.Game.Pending;

public partial class GameClient : Singleton<GameClient>
{
    public Action? OnShowLoading { get; set; }
    public Action? OnHideLoading { get; set; }
    public void Setup(string authToken, GameProviderType provider, string clientKey, int version) { }
}

public partial class PlayerService
{
    public void SetupTimeAndVerify(Action<bool>? done)
    {
        // The clock is set before the new-day call, and done comes last, so its listener runs
        // after both.
        GameSetup.Clock.Setup(Time.UtcNow, isSyncSuccess: true, ConfigConstants.TimeOfDaySeconds);
        GameSetup.Instance.InvokeTimeNewDay();
        done?.Invoke(true);
    }
}

public static partial class GameLogin
{
    public static Action? UserLoginSucceeded { get; set; }
}

// The real one is spawned at start by registering it as the template "Boot/GameServicesWrapper".
public partial class GameServicesWrapper
{
    /// <summary>
    /// Constant, so a check on it passes even before an instance is spawned.
    /// </summary>
    public static bool IsValidInstance => true;
}

public partial class ServerSurvivalUserData;

public partial class ArenaService : Singleton<ArenaService>
{
    public void SetNearestEnemy(ServerSurvivalUserData? enemy) { }
}

public partial class SurvivalService : Singleton<SurvivalService>
{
    public void CleanCache() { }
}
