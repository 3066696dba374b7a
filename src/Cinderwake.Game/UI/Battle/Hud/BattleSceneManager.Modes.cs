using Cinderwake.Game.Gameplay.Modes.Survival;

namespace Cinderwake.Game.UI.Battle.Hud;

// The clock, the kill counts, the battle speed and auto play.
public sealed partial class BattleSceneManager
{
    private const float FastSpeed = 1.5f;
    private const float SkipOfferDelay = 2;

    public static float SavedSpeed => Preferences.GetFloat(ParseDataKeyConstants.survival_speed, 1);

    public bool CanUpdateTime { get; set; } = true;

    /// <summary>Set by whatever runs an arena battle.</summary>
    public IArenaBattle? Arena
    {
        get => field ??= Gameplay.Modes.Arena.ArenaManager.InstanceOrNull is { } manager ? new ArenaBattle(manager) : null;
        set;
    }

    /// <summary>Set by whatever runs a survival battle.</summary>
    public ISurvivalBattle? Survival { get; set; }

    public void SetEnemyKill(int enemyKilled)
    {
        if (Hud != BattleHud.Dungeon)
            return;
        ShowStageInfo(GameLocalize.GetTextFormat("daily_dungeon/enemy_kill", enemyKilled));
        dailyDungeonBattle.SetData(enemyKilled);
    }

    public void SetEnemyKillSurvival(int enemyKilled)
    {
        Start.HighestKilled = Math.Max(Start.HighestKilled, enemyKilled);
        textSurvivalKilled.Text = $"{GameLocalize.GetText("survival/killed")} {enemyKilled}";
        textHighKilled.Text = $"{GameLocalize.GetText("survival/highest_killed")} {Start.HighestKilled}";
        if (Survival != null && GameSetup.Instance.IsTest)
            textSurvivalKilled.Text += $"( {Survival.GetTotalRewardPoint()})";
    }

    public void SetSurvivalSpeed(float value)
    {
        Preferences.Set(ParseDataKeyConstants.survival_speed, value);
        GameSetup.Instance.SetTimeScale(value);
        Light(buttonSpeed, value != 1);
    }

    /// <param name="canAuto">1 for on, 0 for off.</param>
    public void SetAuto(int canAuto)
    {
        Preferences.Set(ParseDataKeyConstants.hero_auto, canAuto);
        Light(buttonAuto, canAuto == 1);
        Player.SetAuto(canAuto == 1, BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData.GetLastServerRank());
        if (Hud == BattleHud.Survival && Start.CanAuto())
            Survival?.ForceDisableShowSoulStone = canAuto == 1;
    }

    public string GetTime() => GetTime(GameMode);

    /// <summary>
    /// Minutes as a plain number, a colon and the seconds as two digits, as a clock reads: 65 s reads 1:05. Seconds without their
    /// leading zero made 1:05 read 1:5, which a player takes for a minute and a half.
    /// </summary>
    public string GetTime(GameMode mode)
    {
        if (BattleManager.InstanceOrNull is not { } battle)
            return "00:00";
        // Only the arena's clock reads its manager's time, and looking for a manager that is not there searches every scene.
        var arenaTime = mode == GameMode.Arena ? Arena?.TimePlaying : null;
        var seconds = Math.Max(0, ModeKits.Get(mode).ClockSeconds(Start, battle.TimePlaying, arenaTime));
        return $"{seconds / 60}:{seconds % 60:00}";
    }

    private static void Light(Button button, bool isOn) => button.Icon!.Color = isOn ? Palette.Ember : Palette.Parchment;

    private void InitModeButtons()
    {
        buttonSoulStone.Clicked += () => MenuManager.Instance.ShowPanel(PanelType.PanelSoulStoneInfo);
        buttonSkip.Clicked += OfferSkip;
        buttonSpeed.Clicked += () => SetSurvivalSpeed(SavedSpeed == 1 ? FastSpeed : 1);
        buttonAuto.Clicked += () => SetAuto(Preferences.GetInt(ParseDataKeyConstants.hero_auto) == 0 ? 1 : 0);
        if (Hud == BattleHud.Survival)
            StartRoutine(OfferSkipOnceShown());
    }

    private void OfferSkip() => Survival?.OnClickSkipSurvival(null);

    /// <summary>
    /// The pause, and survival's skip ahead, which a fallen run no longer takes: they go while a fall is answered and come back
    /// with a revive.
    /// </summary>
    public void ShowMidFightButtons(bool show)
    {
        buttonPause.Node.SetActive(show);
        buttonSkip.Node.SetActive(show);
    }

    // The offer stops the clock, so it waits for the fight to be shown: made while the loading screen still covers the map, it
    // would stop the fade that shows it, and the run would never come out from under the loading screen. Its popup is made and
    // warmed behind the loading screen, so that nothing of it is rasterised in the fight.
    private IEnumerator OfferSkipOnceShown()
    {
        yield return Wait.Until(() => Survival != null || BattleManager.InstanceOrNull is { IsMidFight: true });
        if (Survival?.SkipOffer() is { } offer)
            MenuManager.Instance.Prepare(PanelType.PopupWatchAds, offer);
        yield return Wait.Until(() => BattleManager.InstanceOrNull is { IsMidFight: true });
        yield return WaitUtils.Wait(SkipOfferDelay);
        OfferSkip();
    }

    private void UpdateTime()
    {
        if (!CanUpdateTime)
            return;
        var time = textTime.Text = GetTime();
        if (Hud == BattleHud.Survival)
            textSurvivalTime.Text = $"{GameLocalize.GetText("survival/time_played")} {DataUtility.ChangeColor(time, "2CC04B")}";
        else if (Hud == BattleHud.Arena)
            battleArena.SetTime(time);
    }
}
