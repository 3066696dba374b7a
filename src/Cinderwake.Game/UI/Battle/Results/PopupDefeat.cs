namespace Cinderwake.Game.UI.Battle.Results;

/// <summary>The screen of a lost battle. It costs nothing, and points to the ways of growing stronger.</summary>
[Panel(PanelType.PanelDefeat)]
public sealed partial class PopupDefeat : IBasePanel
{
    public PopupDefeat() => (soundType, canEscapeKeyClose) = (SoundType.Defeat, false);

    private static GameMode GameMode => BattleStartData.Instance.GameMode;
    private static ModeKit Kit => ModeKits.Get(GameMode);

    public override void SetData(object? data)
    {
        if (data == null)
            return;
        BaseRoamingData.Instance.CampaignRoamingData.SaveData();
        BaseQuestManager.Instance.SaveData();
        BaseRoamingData.Instance.AchivementRoamingData.SaveData();
    }

    // The challenges start afresh, or the lost attempt's wounds and time would count against the next.
    public void OnRetry() => CloseAll(() =>
    {
        if (Kit.HasStars)
            BattleStartData.Instance.StartBattle();
        Time.Scale = 1;
        PanelLoading.Instance.ReloadScene();
    });

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UnitManager.InstanceOrNull?.DisableAllEnemy();
        BattleExit.ShowCost(buttonRetry, "campaign/retry", Kit.RetryCostsStamina ? BattleExit.Stage.Stamina : null);
        textAdvice.Text = GameLocalize.GetText(AdviceKey);
        // Summoning may not be open yet: its way then looks as locked as it is at home, and a click says what opens it.
        var gachaLocked = !DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha, notify: false);
        buttonGacha.Grey = gachaLocked;
        goGachaLock.SetActive(gachaLocked);
    }

    /// <summary>A campaign stage that is lost for want of a trick has a line of its own, such as "campaign/defeat_hint_1_10".</summary>
    private static string AdviceKey
    {
        get
        {
            var start = BattleStartData.Instance;
            var own = $"campaign/defeat_hint_{start.MapID + 1}_{start.StageID + 1}";
            return Kit.HasChallenges(start) && TextStore.Instance.Has(own)
                ? own : "campaign/defeat_hint";
        }
    }

    protected override void OnCreated()
    {
        buttonHeroes.Clicked += () => Leave("hero", PanelType.PanelHero);
        buttonGear.Clicked += () => Leave("inventory", PanelType.PanelGear);
        buttonShop.Clicked += () => Leave("shop", PanelType.PanelShop);
        buttonGacha.Clicked += () =>
        {
            if (DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha, notify: true))
                Leave("gacha", PanelType.PanelGacha);
        };
        buttonLeave.Clicked += () =>
            Leave("main_menu", Kit.AfterDefeat);
        buttonRetry.Clicked += Retry;
    }

    private void Retry()
    {
        if (Kit.Category is not { } category)
        {
            Log.Error($"[Defeat] button Retry not found GameMode: {GameMode}");
            return;
        }
        if (Kit.RetryCostsStamina && !BattleExit.CheckStamina())
            return;
        GameAnalytics.Instance.ButtonClick(category, "retry");
        if (GameMode == GameMode.DailyDungeon)
            DataUtility.CanPlayDailyDungeon(_ => OnRetry());
        else
            OnRetry();
    }

    private void Leave(string button, params PanelType[] screens)
    {
        GameAnalytics.Instance.ButtonClick("defeat", button);
        CloseAll(() => BattleExit.ToMenu(screens));
    }

    private void CloseAll(Action then) => Close(callBack: () =>
    {
        MenuManager.Instance.CloseAllMenu();
        then();
    });
}
