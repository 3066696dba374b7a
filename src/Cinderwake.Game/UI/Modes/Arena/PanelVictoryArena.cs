namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>
/// The end of an arena fight, won or lost: it pays arena coins, reports the fight to the server and shows the new rating and streak.
/// The fight stays pending on the device until the server has taken it, so a report lost offline is sent when the arena next opens.
/// </summary>
[Panel(PanelType.PanelVictoryArena)]
public sealed partial class PanelVictoryArena : IBasePanel
{
    public const int WinCoins = 40;
    public const int LossCoins = 15;
    private const string Category = "arena";
    private const float ButtonDelay = 1.5f;
    private const float FramingX = 0.42f, FramingOpenY = 0.62f, FramingClosedY = 0.65f;
    private const float WinnerRadius = 2;

    private readonly ModeVictory victory = new();

    public PanelVictoryArena() => canEscapeKeyClose = false;

    public bool IsVictory { get; private set; }

    /// <summary>The fight as it was last sent to the server, and whether the server took it.</summary>
    public ArenaBattleHistory? Posted { get; private set; }

    public bool IsPostTaken { get; private set; }

    public string StreakShown => textStreak.Text;
    public string RatingShown => textPlayerElo.Text;
    public string BattleTimeShown => System.Text.RegularExpressions.Regex.Replace(textBattleTime.Text, "<[^>]*>", "");
    public (string Dealt, string Taken) DamageShown => (textDamageDeal.Text, textDamageReceived.Text);

    private static ArenaService Arena => ArenaService.Instance;

    protected override void OnCreated()
    {
        // The result's fanfare or knell, played once the result is known, is the screen's only sound.
        soundType = SoundType.None;
        buttonMainMenu.Clicked += () => Leave("main_menu");
        // Both lead through the hub of the ranked modes, as the arena is reached, and the choice of a rival waits on a season open.
        buttonArena.Clicked += () => Leave("arena", QuestGoToType.Arena);
        buttonRetry.Clicked += () => Leave("retry", QuestGoToType.ArenaOptionSelect);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        CameraController.InstanceOrNull?.SetScreenX(FramingX, FramingOpenY);
        BattleManager.InstanceOrNull?.SetActiveInputController(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CameraController.InstanceOrNull?.SetScreenX(FramingX, FramingClosedY);
    }

    // The result comes with its data, once for each battle; a full screen above enables the panel again without it.
    public override void SetData(object? data)
    {
        UnitManager.InstanceOrNull?.DisableAllEnemy();
        if (data is not bool isWin || !victory.TrySettle())
            return;
        IsVictory = isWin;
        // One screen ends won and lost fights alike, so its sound waits for the result.
        GameSound.Play(IsVictory ? SoundType.Victory : SoundType.Defeat);
        goButtons.SetActive(false);
        RunAfter(ButtonDelay, () => goButtons.SetActive(true));
        Refresh();
        if (CameraController.InstanceOrNull is { } camera)
        {
            int loser = IsVictory ? 1 : 0;
            camera.SetTarget(null, loser);
            camera.SetTargetRadius(1 - loser, WinnerRadius);
        }
    }

    private void Refresh()
    {
        goVictory.SetActive(IsVictory);
        goDefeat.SetActive(!IsVictory);
        var battle = BattleManager.InstanceOrNull;
        textBattleTime.Text = $"<color=#3CCA28>{TimeFought(battle?.BattleSceneManager.Arena?.TimePlaying ?? 0)}</color>";
        textStreak.Text = "0";
        textPlayerElo.Text = "--";
        textDamageDeal.Text = $"{(long)((battle?.TotalDamageMain ?? 0) + (battle?.TotalDamageSub ?? 0))}";
        textDamageReceived.Text = $"{(long)((battle?.TotalTakeDamageMain ?? 0) + (battle?.TotalTakeDamageSub ?? 0))}";
        ShowRank(null);

        var coins = new BaseItem(1, IsVictory ? WinCoins : LossCoins, ItemType.ArenaCoin);
        DataUtility.AddData(coins, IsVictory ? "arena_battle_victory" : "arena_battle_defeat");
        items.SetData([coins]);

        long now = GameSetup.Clock.NowInSeconds;
        Arena.EndBattle(IsVictory, now);
        if (GameData.Instance.ArenaEnemyData is { } enemy)
            Report(enemy, now);

        var quests = BaseQuestManager.Instance;
        if (IsVictory)
        {
            ArenaQuestManager.Instance.TriggerQuest(QuestTagetType.ArenaWin, 1);
            quests.TriggerQuest(QuestTagetType.WinArena, 1);
        }

        quests.TriggerQuest(QuestTagetType.ParticipateArena, 1);
        quests.SaveData();
    }

    private void Report(ServerSurvivalUserData enemy, long now) => Arena.GetData((code, own) =>
    {
        if (!code.IsSuccess() || own == null)
            return;
        ShowRank(own.GetArenaLocalData());
        var fight = ArenaBattleHistory.Clone(enemy);
        (fight.IsWin, fight.Time, fight.IsTest) = (IsVictory, now, GameSetup.Instance.IsTest);
        PrefsRoamingData.Instance.ArenaPrefsData.AddEnemyAttack(fight);
        Posted = fight;
        Arena.UpdateScore(fight, (first, answer) =>
        {
            if (first.IsSuccess())
                UpdateScoreComplete(own, first, answer, canShowNotiFail: false);
            else
                Arena.UpdateScore(fight, (second, again) => UpdateScoreComplete(own, second, again, canShowNotiFail: true));
        });
    });

    private void UpdateScoreComplete(ServerSurvivalUserData own, GameClientCode code, ArenaUpdateScoreResult? answer, bool canShowNotiFail)
    {
        if (!code.IsSuccess() || answer == null)
        {
            if (canShowNotiFail)
                Menus.ShowNotification(GameLocalize.GetText("common/error"));
            return;
        }

        IsPostTaken = true;
        own.ResetRankFake();
        own.Score = answer.Score;
        own.TotalBattle++;
        // The streak shown counts this fight.
        if (IsVictory)
        {
            own.WinBattle++;
            own.Streak++;
        }
        else
            own.Streak = 0;

        textStreak.Text = $"{own.Streak}";
        textPlayerElo.Text = $"{own.Score}{GetElo(answer.Elo, IsVictory)}";
        ShowRank(own.GetArenaLocalData());
        Menus.ShowNotification(GameLocalize.GetText("survival/update_score_complete"));
        ArenaAchievementManager.Instance.TriggerQuest(own.Score, own.Index);
    }

    /// <summary>
    /// The time that the fight's clock counted down by the end, as the clock reads: it holds at its shown limit for the first seconds
    /// and stops at 0:00, so a fight that ran it out took 2:30, though the arena's own time runs on a little past its limit.
    /// </summary>
    public static string TimeFought(float arenaTimePlaying)
    {
        int seconds = Math.Clamp((int)arenaTimePlaying - (ConfigConstants.timeBattleArena - ConfigConstants.TimeBattleArenaFake),
            0, ConfigConstants.TimeBattleArenaFake);
        return $"{seconds / 60}:{seconds % 60:00}";
    }

    /// <summary>The rating's change, green for a gain and red for a loss.</summary>
    public static string GetElo(int elo, bool isWin) => isWin
        ? $"<color=#4FC931> (+{elo})</color>"
        : $"<color=#F53933> (-{Math.Abs(elo)})</color>";

    private void ShowRank(ArenaSeasonalRewardData? rank)
    {
        textPlayerName.Text = rank?.GetRankName() ?? "--";
        avatar.Sprite = rank?.GetIconRank();
        borderRank.Sprite = rank?.GetBorderRank();
        avatar.Node.SetActive(rank != null);
        borderRank.Node.SetActive(rank != null);
    }

    private void Leave(string button, QuestGoToType? place = null)
    {
        GameAnalytics.Instance.ButtonClick(Category, button);
        Close(callBack: () =>
        {
            if (place is { } to)
                BattleExit.ToMenu(to);
            else
                BattleExit.ToMenu();
        });
    }
}
