/*
 * Takes a battle from its deciding moment to its stored result. OnComplete sets IsComplete, slows
 * time and schedules two steps: EndSlowMotion restores the speed and tells any story, and
 * EndOrOfferRevive either shows the revive panel or calls CompleteEnd. DoRevive clears IsComplete
 * so that the battle can be decided again, whereas IsEnded, set by CompleteEnd, is not taken back.
 * Dungeons come in through CompleteDailyDungeon, which turns the kill count into a win or a loss
 * first.
 */
namespace Cinderwake.Game.Gameplay.Battle;

public sealed partial class BattleManager
{
    private const float SlowMotionScale = 0.2f;
    private const float SlowMotionSeconds = 0.5f;
    private const float FirstLossDelay = 0.1f;
    private const float UnlockStageReplayDelay = 3;
    private const int LastTowerFloor = 79;
    private const float LastTowerFloorDelay = 8;

    /// <summary>
    /// Stays set once a dungeon's time has run out: it bars the revive offer, and makes a revive
    /// already on offer lead straight to the final count.
    /// </summary>
    private bool isTimeUp;

    /// <summary>The battle is finishing or finished; a revive takes this back.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The result stands.</summary>
    public bool IsEnded { get; private set; }

    public bool IsVictory { get; private set; }

    /// <summary>The battle's one revive has not been offered yet.</summary>
    public bool CanRevive { get; private set; } = true;

    public void CompleteDailyDungeon(bool force)
    {
        // Needs at least one threshold, in rising order. With 10, 20 and 30, 30 kills win at once
        // with no revive offered, 12 win but may still be offered one to do better, and 5 lose.
        List<int> thresholds = DungeonData.Enemys;
        if (NumberEnemyKilled >= thresholds[^1]) OnComplete(BattleResultType.Win, true);
        else OnComplete(NumberEnemyKilled >= thresholds[0] ? BattleResultType.Win : BattleResultType.Lose, force);
    }

    /// <summary>Starts the end sequence, once. A forced end offers no revive.</summary>
    public void OnComplete(BattleResultType type, bool force = false)
    {
        // Several causes can end a battle at nearly the same time, such as the last kill and the
        // clock; the first one decides.
        if (IsComplete || IsEnded) return;
        (CanShowPauseAplication, IsComplete) = (false, true);
        Time.Scale = SlowMotionScale;
        ShowMidFightButtons(false);

        HeroKit? toldHere = HeroJoining.ToldHere();
        bool isUnlockStage = toldHere is not null;
        bool tellsJoining = toldHere is not null && type != BattleResultType.Lose && !Records.UnitRoamingData.IsHeroUnlocked(toldHere.Type);
        bool tellsClosing = HeroJoining.TellsClosingStory(toldHere, type);
        this.Delay(() => EndSlowMotion(type, toldHere, tellsJoining, tellsClosing), SlowMotionSeconds);

        // Only picks the delay; EndOrOfferRevive decides later whether the panel really opens. The
        // checks that follow overwrite each other, so the last match wins: a first loss starts at
        // 0.1 seconds, becomes 3 on a stage where a hero joins, and 8 on the last tower floor.
        bool offersRevive = CanRevive && type == BattleResultType.Lose;
        float delay = offersRevive ? FirstLossDelay : MapController.Instance.DelayTimeComplete;
        if (isUnlockStage && !tellsJoining && type != BattleResultType.Draw) delay = UnlockStageReplayDelay;
        // The map waits as long as its closing story; a battle that does not tell it, won again or lost, waits as any other.
        if (HeroJoining.HasClosingStory(toldHere) && !tellsClosing && !offersRevive && type != BattleResultType.Draw)
            delay = UnlockStageReplayDelay;
        if (GameMode == GameMode.Tower && StartData.TowerStageID == LastTowerFloor) delay = LastTowerFloorDelay;
        this.Delay(() => EndOrOfferRevive(type, force), delay);
    }

    public void ShowCutsceneUnlockMirianne() => HeroJoining.ShowStoryScene(UnitType.Mirianne);

    /// <summary>
    /// The offer is used up when it is shown, not when it is accepted. IsComplete stays true under
    /// the panel, so no other ending can start meanwhile.
    /// </summary>
    public void HoldingRevive(BattleResultType type)
    {
        CanRevive = false;
        Screens.Current!.ShowPanel(PanelType.PopupRevive, type);
    }

    public void DoRevive()
    {
        if (Player is not { } hero) return;
        Time.Scale = 1;
        // Must come before the endings below, as OnComplete ignores calls while this is true.
        IsComplete = false;
        ShowMidFightButtons(true);
        hero.DoRevive();
        BattleSceneManager.RefreshHeathPlayer();
        // With CanSetStats off, ChangeHero skips Restore, so the benched hero comes in as freshly
        // spawned instead of with the state it left the field in.
        if (SubUnitData is { } bench)
        {
            (bench.Health, bench.CanSetStats) = (1, false);
            BattleSceneManager.UpdateSubIcon();
        }

        InputController.UpdateIconSkill();
        // The clock may have run out, or the last enemy died, while the panel was up, and
        // OnComplete ignored it then. Both are looked at again here, or the battle would go on
        // with nothing left to end it.
        if (isTimeUp) CompleteDailyDungeon(true);
        else if (IsMapCleared) Conclude(BattleResultType.Win);
        else PauseOnIOS();
        RefreshSetEffects(hero);
    }

    /// <summary>Stops the battle and shows its result, once.</summary>
    public void CompleteEnd(BattleResultType type)
    {
        if (IsEnded) return;
        // Set before the listeners run, so that one of them calling back in cannot end the battle
        // twice.
        IsEnded = true;
        StopAllUnit();
        BattleEventManager.InvokeOnCompleteGame(GameMode, type);
        Time.Scale = 1;
        switch (type)
        {
            case BattleResultType.Win:
                Victory();
                break;
            case BattleResultType.Lose:
                Defeat();
                break;
            case BattleResultType.Draw:
                Draw();
                break;
            default:
                Log.Error("[GamePlay] Not implement: " + type);
                break;
        }

        SaveRecords();
    }

    public void StopAllUnit() => UnitManager.Instance.Units.ForEach(unit => unit.SetCanAI(false));

    /// <summary>
    /// The flag goes first because the call below has no effect while a revive panel is up;
    /// DoRevive then finds the flag and finishes the dungeon.
    /// </summary>
    internal void HandleDungeonTimeUp()
    {
        isTimeUp = true;
        CompleteDailyDungeon(true);
    }

    private void EndSlowMotion(BattleResultType type, HeroKit? toldHere, bool tellsJoining, bool tellsClosing)
    {
        if (StartData.CanSpeedUp()) ApplyStoredSpeed();
        else Time.Scale = 1;
        HeroJoining.Greet(type, toldHere, tellsJoining);
        if (tellsClosing) HeroJoining.TellStory();
    }

    private void EndOrOfferRevive(BattleResultType type, bool force)
    {
        if (IsEnded) return;
        // A dungeon win below the top threshold can still be improved, so it may be offered a
        // revive just as a loss is.
        bool couldDoBetter = type == BattleResultType.Lose || (type == BattleResultType.Win && Kit.IsJudgedByKills);
        bool mayRevive = Kit.CanRevive && CanRevive && !force && !isTimeUp
            && GameRemoteConfig.Instance.GetValue(GameRemoteConfig.can_revive, false);
        if (couldDoBetter && mayRevive) HoldingRevive(type);
        else CompleteEnd(type);
        HeroJoining.HideStoryScene();
    }
}
