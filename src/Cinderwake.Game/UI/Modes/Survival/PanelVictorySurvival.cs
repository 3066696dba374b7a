using Cinderwake.Game.Gameplay.Modes.Survival;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>The end of a survival run, won or lost alike: its wave, kills, time and points, sent to the season's board.</summary>
[Panel(PanelType.PanelVictorySurvival)]
public sealed partial class PanelVictorySurvival : IBasePanel
{
    private const string Category = "survival";
    private const float ButtonDelay = 2;

    private readonly ModeVictory victory = new();

    // The fanfare, played once the run is settled, is the screen's only sound: no popup opening plays over it or on its return.
    public PanelVictorySurvival() => (canEscapeKeyClose, soundType) = (false, SoundType.None);

    private static BattleStartData Start => BattleStartData.Instance;
    private static SurvivalUserData UserData => Player.EventOnlineRoamingData.SurvivalUserData;

    /// <summary>The last run's figures, as shown.</summary>
    public (int Points, int Killed, int Wave) Run { get; private set; }

    protected override void OnCreated()
    {
        buttonMainMenu.Clicked += () => Leave("main_menu");
        buttonSurvival.Clicked += () => Leave("survival", PanelType.PanelPvP, PanelType.PanelSurvival);
        buttonRetry.Clicked += Retry;
    }

    public override void SetData(object? data)
    {
        GamePlayUtility.StopAndDesiableAllEnemy();
        // The screen shows the hero who did most in a likeness of its own, and the fallen hero on the field would be a second of him.
        UnitManager.InstanceOrNull?.HideHeroes();
        if (!victory.TrySettle())
            return;
        // A run has no loss: however it ends, its waves and points are what it won.
        GameSound.Play(SoundType.Victory);
        goButtons.SetActive(false);
        RunAfter(ButtonDelay, () => goButtons.SetActive(true));
        Refresh();
    }

    private void Refresh()
    {
        var manager = SurvivalManager.InstanceOrNull;
        var battle = BattleManager.InstanceOrNull;
        int total = (int)(manager?.GetTotalRewardPoint() ?? 0);
        int killed = manager?.EnemyDie ?? 0;
        int wave = manager?.Wave ?? 0;
        Run = (total, killed, wave);

        int season = UserData.SeasonId + 1;
        textTitle.Text = GameLocalize.SurvivalSeasonTitle(season);
        textSeasonNum.Text = GameLocalize.GetText("account_info/survival");
        textTime.Text = GameLocalize.GetTextFormat("survival/time_survived_value", battle?.BattleSceneManager.GetTime() ?? "0:00");
        textWave.Text = $"{wave}";
        textKilled.Text = $"{killed}";
        textPoints.Text = DataUtility.ChangeColor($"{total}", total < Start.HighestPoint ? "FFFFFF" : "FFEF95");
        if (total > Start.HighestPoint)
            Start.HighestPoint = total;
        textHighestPoints.Text = $"{Start.HighestPoint}";
        hero.SetData(battle?.GetUnitMVP() ?? Player.CampaignRoamingData.PrimaryHero);

        SurvivalQuestManager.Instance.TriggerQuest(QuestTagetType.SurvivalTimeClear, (int)(battle?.TimePlaying ?? 0), false);
        BaseQuestManager.Instance.SaveData();
        SurvivalScorePost.Post(total, killed, wave);
    }

    private void Retry() => DataUtility.CanPlaySurvival(() =>
    {
        GameAnalytics.Instance.ButtonClick(Category, "retry");
        Start.GameMode = GameMode.Survival;
        Close(callBack: () => PanelLoading.Instance.ReloadScene());
    });

    private void Leave(string button, params PanelType[] screens)
    {
        GameAnalytics.Instance.ButtonClick(Category, button);
        Close(callBack: () => BattleExit.ToMenu(screens));
    }
}
