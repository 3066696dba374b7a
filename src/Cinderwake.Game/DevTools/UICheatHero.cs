using Cinderwake.Game.Gameplay.Modes.Survival;
using static Cinderwake.Game.DevTools.CheatWidgets;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.DevTools;

/// <summary>Cheats on the player's hero, on allied heroes and on enemies.</summary>
public sealed class UICheatHero : Component, IView
{
    private const float ExtraHealth = 10_000;
    private const float EndlessHealth = 1e19f;

    private TextInput inputFieldExp = null!, inputFieldLevelEnemy = null!;
    private Dropdown dropdownHero = null!, dropdownEnemy = null!, dropdownApearEnemy = null!;
    private Toggle toggleCooldownHero = null!, toggleCanShowStatsEnemy = null!;
    private bool oneHitAllEnemy;

    public Toggle ToggleCooldownHero => toggleCooldownHero;
    public Toggle ToggleCanShowStatsEnemy => toggleCanShowStatsEnemy;

    private static BaseHero? Hero => BattleManager.InstanceOrNull?.Player;
    private static List<IUnit> Enemys => UnitManager.InstanceOrNull?.GetEnemies() ?? [];
    private static List<IUnit> Heros => UnitManager.InstanceOrNull?.GetHeroAI() ?? [];

    public Node View() => Column(Space.S,
        Section("hero",
            Act("hero_one_hit", () => SetHealth(Hero, 1)),
            Act("hero_immortal", () => AddHealth(Hero, ExtraHealth)),
            Act("auto_late", EnableAI),
            Act("auto", EnableAILevel1)),
        Form(Toggle(out toggleCooldownHero, "cheat/no_cooldowns").Grow(), Toggle(out toggleCanShowStatsEnemy, "cheat/unit_stats").Grow()),
        Form(
            Number(out inputFieldExp, "exp"),
            Act("add_exp", AddExp),
            Choice(out dropdownHero, Enum.GetValues<UnitType>().Where(type => IsOffered(type) && (int)type < 500)),
            Act("spawn_ally", SpawnHero)),
        Section("enemies",
            Act("enemy_one_hit", () => Enemys.ForEach(HandleOneHitUnitSpawm)),
            Act("enemy_one_hit_all", ToggleOneHitAll),
            Act("enemy_immortal", StrengthenEnemies),
            Act("all_immortal", MakeAllImmortal)),
        Form(
            Choice(out dropdownEnemy, Enum.GetValues<UnitType>().Where(type => IsOffered(type) && (int)type > 1008))
                .Named("EnemyType").Width(320),
            Choice(out dropdownApearEnemy, Enum.GetValues<AppearType>()).Width(200),
            Number(out inputFieldLevelEnemy, "level"),
            Act("spawn_enemy", SpawnEnemy)));

    protected override void OnCreated() => toggleCooldownHero.Changed += isOn =>
    {
        if (!isOn || Hero is not { } hero)
            return;
        hero.CheatCooldownHero();
        hero.SetStat(StatType.DashCooldown, 0);
        UIInputController.InstanceOrNull?.InitHero(hero);
    };

    private const int LateWave = 40;
    private const int AutoTimeScale = 5;
    private const float DetailsAfterSeconds = 600;
    private const int Level1Rank = 4;

    // The run whose hero's details are to show once it has gone on long enough.
    private BattleManager? detailsFor;

    /// <summary>In survival: skips to a late wave and lets the hero fight on its own at a master's skill, fast, for ten minutes.</summary>
    public void EnableAI()
    {
        if (StartAuto() is not { } hero)
            return;
        SurvivalManager.Instance.SkipToWave(LateWave);
        hero.SetAuto(true, ArenaServerRankType.Master);
        DelayShowDetails();
    }

    /// <summary>In survival: the hero fights on its own from where it is, at a lower rank's skill, fast.</summary>
    public void EnableAILevel1()
    {
        if (StartAuto() is not { } hero)
            return;
        hero.SetCanAI(true);
        var ai = hero.Node.Require<HeroNormalAI>();
        ai.Init();
        ai.Rank = (ArenaServerRankType)Level1Rank;
        ai.SetDifficultyDatas(BaseData.Instance.ArenalData.DifficultyDatas[Level1Rank]);
        ai.Enabled = true;
        ai.CanAI = true;
    }

    /// <summary>
    /// A scheduled call, not a routine, so that it keeps its time while the panel is closed over the fight. It shows the details only
    /// over the run it was set for, not over a later battle.
    /// </summary>
    public void DelayShowDetails()
    {
        detailsFor = BattleManager.InstanceOrNull;
        CancelInvoke(ShowDetailsLater);
        Invoke(ShowDetailsLater, DetailsAfterSeconds);
    }

    private void ShowDetailsLater()
    {
        if (detailsFor is not null && detailsFor == BattleManager.InstanceOrNull)
            ShowHeroDetails(0, default, default, null, null!);
        detailsFor = null;
    }

    private BaseHero? StartAuto()
    {
        if (!BattleManager.IsValidInstance || !SurvivalManager.IsValidInstance || Hero is not { } hero)
            return null;
        SurvivalManager.Instance.ForceDisableShowSoulStone = true;
        Listeners.Hook(ref hero.OnDead, ShowHeroDetails);
        Time.Scale = AutoTimeScale;
        return hero;
    }

    private static void ShowHeroDetails(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        Time.Scale = 1;
        if (BattleManager.InstanceOrNull?.Player is { } hero)
            MenuManager.InstanceOrNull?.ShowPanel(PanelType.PopupHeroDetails, hero);
    }

    private static void AddHealth(IUnit? unit, float amount) => SetBaseHealth(unit, unit?.Health + amount ?? 0);

    private static void SetBaseHealth(IUnit? unit, float value)
    {
        unit?.SetBaseHealth(value);
        ShowOnBossBar(unit);
    }

    private static void SetHealth(IUnit? unit, float health)
    {
        unit?.Health = health;
        ShowOnBossBar(unit);
    }

    // The hero's and the arena's bars follow every change of health; the boss's bar follows only hits.
    private static void ShowOnBossBar(IUnit? unit)
    {
        if (unit != null)
            BattleManager.InstanceOrNull?.BattleSceneManager.HpBoss.Refresh(unit);
    }

    private static void HandleOneHitUnitSpawm(IUnit unit) => SetHealth(unit, 1);

    private static void StrengthenEnemies()
    {
        Enemys.ForEach(enemy => AddHealth(enemy, ExtraHealth));
        if (Hero is { } hero)
            Heros.ForEach(rival => SetBaseHealth(rival, hero.Health + ExtraHealth));
    }

    private static void MakeAllImmortal()
    {
        foreach (var unit in Enemys.Concat(Heros).Append(Hero))
            AddHealth(unit, EndlessHealth);
    }

    /// <summary>Whether a unit is in the lists to spawn: the heroes, and the foes past the summons and the props.</summary>
    public static bool IsOffered(UnitType type) => (int)type is (>= 0 and < 500) or (> 1008 and not 2000);

    private void AddExp()
    {
        if (Read(inputFieldExp) is { } amount)
            Grant(new BaseItem((int)ExpType.ExpUnit, amount, ItemType.Exp));
    }

    private void SpawnHero()
    {
        if (Hero is { } hero && Chosen<UnitType>(dropdownHero) is var type)
            UnitManager.InstanceOrNull?.SpawnHeroAI(type, hero.Position, null, TeamType.Ally);
    }

    private void SpawnEnemy()
    {
        var (type, appear) = (Chosen<UnitType>(dropdownEnemy), Chosen<AppearType>(dropdownApearEnemy));
        if (Hero is not { } hero || Read(inputFieldLevelEnemy) is not { } level)
            return;
        var point = appear == AppearType.Random ? null : new SpawnEnemyPoint { AppearType = appear };
        if (point != null)
            new Node("Spawn point").With(point).Attach();
        UnitManager.InstanceOrNull?.SpawnUnit(TeamType.Enemy, type, hero.Position.WithX(0), level, point);
    }

    private void ToggleOneHitAll()
    {
        oneHitAllEnemy = !oneHitAllEnemy;
        BattleEventManager.OnUnitSpawn -= HandleOneHitUnitSpawm;
        if (!oneHitAllEnemy || !UnitManager.IsValidInstance)
            return;
        Enemys.ForEach(HandleOneHitUnitSpawm);
        BattleEventManager.OnUnitSpawn += HandleOneHitUnitSpawm;
    }
}
