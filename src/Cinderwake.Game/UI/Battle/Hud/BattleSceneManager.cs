namespace Cinderwake.Game.UI.Battle.Hud;

/// <summary>The root of the battle HUD: the one surface through which the battle, its units and its map update what is shown.</summary>
public sealed partial class BattleSceneManager : Component, IBattleHud
{
    private const float FadeSeconds = 0.2f;

    // A beat between the banner's going and the name on the bar coming up.
    private const float NameAfterBanner = 0.1f;

    private readonly List<BattlePassiveSkillData> passiveSkillDatas = [];

    /// <summary>The lowest health seen so far.</summary>
    private float healthPlayerOld;

    private static BattleManager Battle => BattleManager.Instance;
    private static BattleStartData Start => BattleStartData.Instance;
    private static GameMode GameMode => Start.GameMode;
    private static BattleHud Hud => Start.Kit.Hud;
    private static BaseHero Player => Battle.Player!;

    public void Init()
    {
        topUI.SetActive(true);
        SetHeroApear();
        heroStatus.SetHero(Player, BaseRoamingData.Instance.UnitRoamingData.GetUnit(Player.UnitType));
        UpdateSubIcon();
        UpdateTextWave();
        Listeners.Hook(ref Battle.OnPassiveSkillChange, HandleOnBattlePassiveSkill);
        passiveSkillDatas.RemoveAll(data => data.Unit != Player);
        ShowPassiveSkills();
    }

    public void SetHeroApear()
    {
        Listeners.Hook(ref Player.OnStatChange, HandleOnOnStatChange);
        RefreshHeathPlayer();
    }

    /// <summary>
    /// Warms what the HUD will fill in for a hero once it appears: its faces, its skills, the passives given that may show their
    /// stacks, and the wave caption.
    /// </summary>
    public void WarmHero(UnitType type, IEnumerable<int> passives)
    {
        heroStatus.WarmHero(BaseRoamingData.Instance.UnitRoamingData.GetUnit(type));
        InputController.WarmHero(type);
        foreach (int passive in passives)
            passiveSkills[0].Warm(type, passive);
        textWave.WarmAs(Start.Kit.ShowsWaves ? MapController.InstanceOrNull?.GetWaveInfo() : "");
    }

    /// <summary>
    /// Warms what the HUD shows only in the middle of a fight, hidden until then: the darkness of blindness over the whole
    /// screen, which is not laid out while hidden, and the warning of a boss beyond the edge at every size it beats through.
    /// </summary>
    public void WarmHidden()
    {
        if (uiBlind is Image { Sprite: { } blind } && uiBlind.Node.Parent?.Get<Widget>() is { Size: { X: > 0, Y: > 0 } room })
        {
            var fill = room / blind.Size;
            var scale = MathF.Max(fill.X, fill.Y);
            Art.WarmInterface(blind, scale, scale);
        }
        enemyVisible.WarmWarning();
    }

    public void RefreshHeathPlayer()
    {
        heroStatus.ShowHealth(Player.Health, Player.MaxHealth);
        Start.RequipmentTrigger(StageRequimentType.HPNeverLower, (int)(Player.HealthPercent * 100));
    }

    public void UpdateSubIcon()
    {
        var reserve = Battle.SubUnitData;
        var isAlone = reserve == null || reserve.UnitType == UnitType.None || Start.Kit.IsTrial;
        heroStatus.ShowReserve(isAlone ? null
            : reserve!.Health <= 0 ? BaseData.Instance.GetIconHeroDie()
            : BaseData.Instance.GetIconSkinHero2(reserve.UnitType));
    }

    public void SetUpUI(bool showTitle)
    {
        if (showTitle)
        {
            ShowTitle();
            RefreshStageInfo();
        }
        buttonPause.Node.SetActive(!Battle.IsPlayingTutorial && !Battle.IsComplete);
        buttonPause.Node.Parent!.SetActive(Start.Kit.CanPause);
        buttonSpeed.Node.SetActive(Start.CanSpeedUp());
        buttonAuto.Node.SetActive(Start.CanAuto());
        goCampaign.SetActive(Hud is BattleHud.Stage or BattleHud.Dungeon);
        goSparringHint.SetActive(Start.Kit.IsSparring);
        goSurvival.SetActive(Hud == BattleHud.Survival);
        goDailyDungeon.SetActive(Hud == BattleHud.Dungeon);
        if (Hud == BattleHud.Dungeon)
            textNameDailyDungeon.Text = GameLocalize.GetCurrentDailyDungeon();
        battleArena.Node.SetActive(Hud == BattleHud.Arena);
    }

    public void UpdateTextWave()
    {
        textWave.Text = !Start.Kit.ShowsWaves ? "" : Survival?.WaveText ?? MapController.InstanceOrNull?.GetWaveInfo() ?? "";
        textWave.Node.SetActive(textWave.Text.Length > 0);
        textSurvivalWave.Text = Survival?.WaveText ?? "";
    }

    public void AnnounceTitle(string title) => BattleTitle.Announce(title);

    public void ShowBossRaidTitle() => bossRaidTitle.SetData(GameData.Instance.RaidBossIndex, isFade: true);

    public void SetWighard(int stack) => BattleEffects.SetWighard(stack);

    public void SetActiveSkill(int slot, bool isActive) => InputController.SetActiveSkill(slot, isActive);

    /// <summary>Shows the boss bar for the unit, if it is one that earns it.</summary>
    public void UpdateHealthEnemy(IUnit unit)
    {
        if (!(unit.IsBoss && !unit.IsDead) && !unit.IsMiniBoss && unit.UnitType != UnitType.Faceless_Slave)
            return;
        bool comes = !hpBoss.Node.ActiveSelf;
        hpBoss.SetActive(true);
        hpBoss.SetData(unit);
        if (comes)
            MakeWayForBossBar();
    }

    /// <summary>
    /// The boss's bar says his name, so while the banner that announced him is up, in or out of its whole time, the bar comes
    /// without it; the bar's own name comes up once the banner has gone and the bar, which slides in with the HUD's return for
    /// <paramref name="slideSeconds"/>, is in place, so that his name is neither shown twice nor cut at the screen's edge. A banner
    /// raised while the bar is already in view keeps its time.
    /// </summary>
    public void MakeWayForBossBar(float slideSeconds = 0)
    {
        if (!hpBoss.Node.ActiveSelf || !FxSlide.IsIn)
            return;
        double inPlace = Time.Real + slideSeconds;
        if (battleTitle.IsShowing)
        {
            hpBoss.HideName();
            battleTitle.WhenGone(() => hpBoss.RevealName(after: (float)Math.Max(0, inPlace - Time.Real) + NameAfterBanner));
        }
        else if (slideSeconds > 0)
            hpBoss.RevealName(after: slideSeconds + NameAfterBanner);
    }

    public void SetActiveHealBoss(bool isActive) => hpBoss.SetActive(isActive);

    /// <param name="time">Real seconds.</param>
    public void SetActiveBlind(float time, float timeFade)
    {
        uiBlind.Node.KillTweens();
        uiBlind.Node.SetActive(true).Alpha(0);
        uiBlind.FadeTo(1, timeFade);
        Tween.After(uiBlind.Node, time, () => SetDeactiveBlind(timeFade)).RealTime();
    }

    public void SetDeactiveBlind(float timeFade)
    {
        if (!uiBlind.Node.ActiveSelf)
            return;
        uiBlind.Node.KillTweens();
        uiBlind.FadeTo(0, timeFade).OnComplete(() => uiBlind.Node.SetActive(false));
    }

    public void SetActiveEle6(bool isActive) => uiEle6.SetActive(isActive);

    public void SetActiveFxIsem(bool isActive) => fxIsem.SetActive(isActive);

    public void HandleOnBattlePassiveSkill(BattlePassiveSkillData data)
    {
        if (data.Unit.TeamType != TeamType.Ally)
            return;
        var index = passiveSkillDatas.FindIndex(known => known.SkillId == data.SkillId);
        if (index < 0)
            passiveSkillDatas.Add(data);
        else
            passiveSkillDatas[index] = data;
        ShowPassiveSkills();
    }

    protected override void OnCreated() => this.Listen(EventID.OnChangeLanguage, () =>
    {
        RefreshStageInfo();
        UpdateTextWave();
    });

    protected override void OnEnabled()
    {
        topUI.SetActive(false);
        heroStatus.Name = BaseRoamingData.Instance.SettingRoammingData.UserName;
        SetEnemyKill(0);
        SetEnemyKillSurvival(0);
        InvokeRepeating(UpdateTime, 0, 1);
        SetActiveFxIsem(false);
        BattleEventManager.OnCompleteGame += HandleOnCompleteGame;
    }

    protected override void OnDisabled()
    {
        CancelInvoke();
        BattleEventManager.OnCompleteGame -= HandleOnCompleteGame;
    }

    protected override void OnStarted()
    {
        buttonPause.Clicked += () => MenuManager.Instance.ShowPanel(PanelType.PopupPause);
        buttonStats.Node.SetActive(GameSetup.Instance.IsTest);
        buttonStats.Clicked += () => MenuManager.Instance.ShowPanel(PanelType.PopupHeroDetails, Player);
        InitModeButtons();
    }

    private static string StageName() =>
        GamePlayUtility.GetStageName(GameMode, Start.MapID, Start.StageID, Battle.IsPlayingTutorial, Start.CampaignType);

    // The result screen has the whole view to itself.
    private void HandleOnCompleteGame(GameMode mode, BattleResultType result) => Node.Require<Widget>().FadeTo(0, FadeSeconds).RealTime();

    private void ShowTitle()
    {
        var kit = ModeKits.Get(GameMode);
        kit.ShowOpening();
        if (!kit.HasOwnOpening && !Battle.IsPlayingTutorial)
            battleTitle.SetData(StageName());
    }

    private void RefreshStageInfo() => ShowStageInfo(ModeKits.Get(GameMode).StageInfo(textStageInfo.Text, StageName));

    // A mode with no line under the wave and the clock, as a hero's or a set's trial, shows a plate of one line rather than one with
    // an empty second line.
    private void ShowStageInfo(string text)
    {
        textStageInfo.Text = text;
        textStageInfo.Node.SetActive(text.Length > 0);
    }

    private void HandleOnOnStatChange(IUnit unit, StatType statType, float oldValue, float newValue)
    {
        if (statType != StatType.Health)
            return;
        if (healthPlayerOld <= 0)
            healthPlayerOld = Player.MaxHealth;
        if (newValue < healthPlayerOld)
        {
            healthPlayerOld = newValue;
            Start.RequipmentTrigger(StageRequimentType.NotReceiveMoreThanHit, 1);
        }
        RefreshHeathPlayer();
    }

    private void ShowPassiveSkills()
    {
        foreach (var (index, item) in passiveSkills.Index())
        {
            var data = passiveSkillDatas.ElementAtOrDefault(index);
            item.Node.SetActive(data is { Stack: > 0 });
            if (data is { Stack: > 0 })
                item.SetData(data.Unit.UnitType, data);
        }
    }
}
