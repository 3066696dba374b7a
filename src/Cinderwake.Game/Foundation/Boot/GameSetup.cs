using EngineTime = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Game.Foundation.Boot;

/// <summary>The boot object. It lives for the whole process and owns the build settings, the clock and the pause switch.</summary>
public sealed partial class GameSetup(BuildSetup buildSetup) : SingletonMonoBehaviour<GameSetup>
{
    const float SpinnerTimeOutSeconds = 5;

    float timeScaleCache = 1;

    /// <summary>The game's clock, or one on the device's time where there is no boot object.</summary>
    public static TimeManager Clock => IsValidInstance ? Instance.Time : Singleton<TimeManager>.Instance;

    public BuildSetup Build => buildSetup;

    public TimeManager Time => field ??= new();

    public float TimeScale => EngineTime.Scale;

    /// <summary>Stops game time, and restores the scale it had.</summary>
    public bool IsPause
    {
        get => TimeScale <= 0;
        set
        {
            if (value)
            {
                Log.Warning("pause game");
                if (TimeScale != 0)
                    timeScaleCache = TimeScale;
            }
            SetTimeScale(value ? 0 : timeScaleCache);
        }
    }

    public void SetTimeScale(float scale) => EngineTime.Scale = scale;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDuplicate)
            return;

        SetShowLog(ShowLog);
        Time.Setup(EngineTime.UtcNow, isSyncSuccess: false, TimeSecondsInDay);
        GameClient.Instance.OnShowLoading += ShowSpinner;
        GameClient.Instance.OnHideLoading += HideSpinner;
        GameLogin.UserLoginSucceeded += ReportLogin;
    }

    protected override void OnUpdate()
    {
        WatchTheDay();
        ReportSaveProblems();
    }

    protected override void OnDestroyed()
    {
        if (IsDuplicate)
            return;

        GameClient.Instance.OnShowLoading -= ShowSpinner;
        GameClient.Instance.OnHideLoading -= HideSpinner;
        GameLogin.UserLoginSucceeded -= ReportLogin;
    }

    void ShowSpinner() => Loading.Current?.ShowSpinner(SpinnerTimeOutSeconds);

    void HideSpinner() => Loading.Current?.HideSpinner();

    void ReportLogin(LoginUserInfo info) => GameAnalytics.Instance.EventLogin();
}
