using Cinderwake.Game.Gameplay.Heroes.Sets;
namespace Cinderwake.Game.Gameplay.Modes.Arena;

/// <summary>
/// Runs the opponent's side of an arena battle: its two saved heroes, driven by the hero AI, swapped on the AI's request or at once
/// when the fighting one falls, and the battle's clock. The arena map places it; its node is where the opponent first stands.
/// Heroes are tracked by slot, so an opponent of one hero, or of one type twice, is fought as it is: a missing bench counts as fallen.
/// </summary>
public sealed class ArenaManager : SingletonMonoBehaviour<ArenaManager>
{
    public const string Path = "MapObjects/ArenaManager";

    private const float FirstSwapDelay = 5;
    private const float SwapInImmortalSeconds = 1;
    private const float ReviveDelay = 0.1f;
    private const int SlotCount = 2;

    private readonly float[] healthPercentUnit = [1, 1];
    private List<UnitUserData> unitDatas = [];
    private long timeStartSeconds;
    private bool isClockRunning;
    private bool isCompleted;
    private bool isPlayed;

    /// <summary>Where the opponent's first hero is placed; the camera looks at it before the opponent exists.</summary>
    public Node positionAI { get; private set; } = null!;

    public SetEquipments setEquipments { get; private set; } = null!;

    /// <summary>The game time before which the AI may not ask for a swap.</summary>
    public float timeCountDowChangeHero { get; private set; }

    /// <summary>The opponent's hero on the field.</summary>
    public BaseHero? unit { get; private set; }

    /// <summary>The slot of <see cref="unitDatas"/> that fights now.</summary>
    public int ActiveSlot { get; private set; }

    /// <summary>Seconds since the battle started, on the synced clock, which pausing does not stop.</summary>
    public float TimePlaying { get; set; }

    public IReadOnlyList<UnitUserData> UnitDatas => unitDatas;

    /// <summary>An opponent's hero has taken the field, or its health is to be shown again after a swap.</summary>
    public Action<BaseHero>? OnHeroOnField;

    /// <summary>The fight has begun: the player's controls are to be shown.</summary>
    public Action? OnPlay;

    private static TimeManager Clock => GameSetup.Clock;

    private int BenchSlot => ActiveSlot == 0 ? 1 : 0;

    public Node Build()
    {
        var root = new Node(nameof(ArenaManager)).With(this);
        positionAI = root.AddChild(nameof(positionAI), default);
        setEquipments = new SetEquipments();
        root.AddChild(setEquipments.Build());
        return root;
    }

    protected override void OnStarted()
    {
        Listeners.Hook(ref BattleEventManager.OnUnitDead, HandleOnUnitDead);
        Listeners.Hook(ref BattleEventManager.OnCompleteGame, HideMark);
    }

    /// <summary>The versus intro opens as the arena wakes; it lets the fight begin through <see cref="Play"/>.</summary>
    protected override void OnEnabled() => Screens.Current?.ShowPanel(PanelType.PanelBattleStatArena);

    protected override void OnDisabled() => StopClock();

    protected override void OnDestroyed()
    {
        BattleEventManager.OnUnitDead -= HandleOnUnitDead;
        BattleEventManager.OnCompleteGame -= HideMark;
    }

    /// <summary>The marker over the player's hero points him out in the fight; the result screen that follows needs none, as the HUD leaves.</summary>
    private static void HideMark(GameMode mode, BattleResultType result) => BattleManager.InstanceOrNull?.Player?.goArenaMark?.SetActive(false);

    /// <summary>Starts the opponent's side: its heroes, the clock, and the first spawn.</summary>
    public void Init()
    {
        unitDatas = [.. (GameData.Instance.ArenaEnemyData?.GetUnits() ?? []).Take(SlotCount)];
        if (unitDatas.Count == 0) unitDatas = [.. new[] { BaseRoamingData.Instance.CampaignRoamingData.UnitPrimary }.OfType<UnitUserData>()];
        (healthPercentUnit[0], healthPercentUnit[1]) = (1, unitDatas.Count > 1 ? 1 : 0);
        if (BattleManager.InstanceOrNull is { } battle) battle.TimePlaying = 0;
        (timeStartSeconds, TimePlaying, isCompleted) = (Clock.NowInSeconds, 0, false);
        isClockRunning = true;
        InvokeRepeating(Tick, 0, 1);
        timeCountDowChangeHero = Time.Now + FirstSwapDelay;
        // The opponent waits on the field until the versus intro lets the fight begin; with no screens to show it, at once.
        // An intro that ends before the opponent stands lets the fight begin as it arrives.
        isPlayed |= Screens.Current is null;
        StartRoutine(SpawnRoutine(0, positionAI.Position, _ =>
        {
            if (isPlayed) Play();
        }));
    }

    /// <summary>Lets the fight begin, once the versus intro is done: the opponent's AI wakes and the player's controls are shown.</summary>
    public void Play()
    {
        isPlayed = true;
        if (unit) unit.SetCanAI(true);
        if (unit?.Node.Get<HeroNormalAI>() is { } ai) ai.Enabled = true;
        OnPlay?.Invoke();
    }

    /// <summary>The opponent's saved hero of that type, if it has one.</summary>
    public UnitUserData? GetUnit(UnitType unitType) => unitDatas.Find(hero => hero.UnitType == unitType);

    public float GetHealthPercentUnitSub() => healthPercentUnit[BenchSlot];

    /// <summary>Swaps the opponent's heroes, and says whether a swap was started.</summary>
    public bool AIChangeHero(bool force, bool isImmortal) => ChangeHero(force, isImmortal, hasFallen: false);

    /// <summary>A fall always brings the bench in while it lives, whatever state the fallen hero was caught in.</summary>
    private bool ChangeHero(bool force, bool isImmortal, bool hasFallen)
    {
        if (unit is not { } old || GetHealthPercentUnitSub() <= 0 || isCompleted) return false;
        if (!hasFallen && ((timeCountDowChangeHero > Time.Now && !force) || !old.CanChangeHero)) return false;

        timeCountDowChangeHero = Time.Now + ConfigConstants.timeCountDowChangeHeroArena;
        old.RemoveAllEffectDebuff();
        int oldSlot = ActiveSlot;
        healthPercentUnit[oldSlot] = hasFallen || old.IsDead ? 0 : old.Health / old.MaxHealth;
        old.SetCanAI(false);
        old.SetActive(false);
        unit = null;

        int newSlot = oldSlot == 0 ? 1 : 0;
        StartRoutine(SpawnRoutine(newSlot, old.Position, hero =>
        {
            hero.SetIsImmortal(isImmortal, SwapInImmortalSeconds);
            RunAfter(ReviveDelay, hero.SupportRevive);
            hero.UpdateShowShadow();
            hero.OnChangeHeroHandle();
            hero.SetCanAI(true);
            if (hero.Node.Get<HeroNormalAI>() is { } ai) ai.Enabled = true;
            hero.Health = healthPercentUnit[newSlot] * hero.MaxHealth;
            OnHeroOnField?.Invoke(hero);
            BattleEventManager.InvokeOnAIChangeHero(hero);
        }));
        return true;
    }

    /// <summary>Ends the battle once; later calls only stop the opponent's hero again.</summary>
    public void OnComplete(BattleResultType battleResultType)
    {
        isCompleted = true;
        StopClock();
        if (unit is { } hero)
        {
            hero.CancelAllSkill();
            hero.CancelAttack(forceIdleAnim: true);
            hero.StopMoveAll();
            if (hero.Node.Get<HeroNormalAI>() is { } ai)
            {
                ai.StopAll();
                ai.Enabled = false;
            }

            hero.SetCanAI(false);
            if (!hero.IsDead) hero.Play(AnimationType.idle);
        }

        if (BattleManager.InstanceOrNull is { IsComplete: false } battle)
            battle.OnComplete(battleResultType == BattleResultType.Win ? BattleResultType.Win : BattleResultType.Lose);
    }

    private IEnumerator SpawnRoutine(int slot, Vector2 position, Action<BaseHero>? callback)
    {
        yield return Wait.Until(() => BattleManager.InstanceOrNull?.Player is not null);
        BattleManager battle = BattleManager.Instance;
        UnitUserData record = unitDatas[slot];
        CalculateUnitData stats = GameData.Instance.CalculateUnitData(record.GetLocalData(), record, record.Equipments);
        var hero = (BaseHero)UnitManager.Instance.SpawnHeroAI(record.UnitType, new(0, battle.Player!.Position.Y), stats, TeamType.Enemy);
        (unit, ActiveSlot) = (hero, slot);
        OnHeroOnField?.Invoke(hero);
        CameraController.Instance.SetTarget(hero.Node, 1);
        hero.SetUIEnemy();

        hero.SetPosition(position);
        hero.UpdateFlip();
        setEquipments.Init(hero);
        var ai = hero.Node.Require<HeroNormalAI>();
        ai.DefineRank(ArenaService.Instance.GetServerRankType(GameData.Instance.ArenaEnemyData?.Score ?? 0));
        ai.AIChangeHero = () => AIChangeHero(false, false);
        ai.Enabled = false;
        hero.SetCanAI(false);
        hero.SetIsImmune(true, ConfigConstants.timeBattleArena);
        callback?.Invoke(hero);
    }

    private void HandleOnUnitDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (isCompleted) return;
        if (victim.TeamType == TeamType.Enemy && victim == unit)
        {
            healthPercentUnit[ActiveSlot] = 0;
            if (GetHealthPercentUnitSub() <= 0) OnComplete(BattleResultType.Win);
            else ChangeHero(force: true, isImmortal: true, hasFallen: true);
        }
        else if (victim.TeamType == TeamType.Ally && BattleManager.InstanceOrNull is { } battle && victim == battle.Player)
        {
            if (battle.SubUnitData is not { Health: > 0 } && battle.Player.Health <= 0) OnComplete(BattleResultType.Lose);
        }
    }

    private void Tick()
    {
        if (!isClockRunning) return;
        TimePlaying = Clock.NowInSeconds - timeStartSeconds;
        if (TimePlaying > ConfigConstants.timeBattleArena) OnComplete(BattleResultType.Lose);
    }

    private void StopClock()
    {
        isClockRunning = false;
        CancelInvoke(Tick);
    }
}
