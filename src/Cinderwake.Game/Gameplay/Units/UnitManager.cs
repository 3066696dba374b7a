namespace Cinderwake.Game.Gameplay.Units;

/// <summary>The battle's unit factory, and its registry of spawned units. Dead units stay listed until they are deactivated.</summary>
public sealed class UnitManager : SingletonMonoBehaviour<UnitManager>
{
    private const float DefaultSearchRadius = 20;

    // Each side's share of Units, in the same order, so that a search of one side finds what a search of all would.
    private readonly List<IUnit>[] sides = [[], []];

    /// <summary>Counts the changes to the sides' lists.</summary>
    internal int SidesVersion { get; private set; }

    /// <summary>In the order they spawned.</summary>
    public List<IUnit> Units { get; } = [];

    public static string GetPath(UnitType type) => $"{(type.IsHero() ? "Hero" : "Enemy")}/{(int)type:d4}_{type}";

    /// <summary>A level of -1 is the hero's saved level.</summary>
    public CalculateUnitData GetData(UnitType unitType, int level) => GameData.Instance.GetCalculateUnit(unitType, level);

    public IUnit SpawnUnit(TeamType teamType, UnitType unitType, Vector2 position, int level, SpawnEnemyPoint? spawnEnemy = null) =>
        SpawnUnit(teamType, GetData(unitType, level), position, spawnEnemy);

    public IUnit SpawnHero(TeamType teamType, UnitType unitType, Vector2 position) => SpawnUnit(teamType, unitType, position, level: -1);

    public IUnit SpawnUnit(TeamType teamType, CalculateUnitData userData, Vector2 position, SpawnEnemyPoint? spawnEnemy = null)
    {
        IUnit unit = UnitPool.Instance.Spawn(GetPath(userData.UnitType));
        if (spawnEnemy is not null) unit.SpawnData = spawnEnemy.GetSpawmData(BattleStartData.Instance.GetIndexLevel());
        unit.SetData(userData);
        unit.SetPosition(position);
        unit.TeamType = teamType;
        unit.SetActive(true);
        unit.Init();
        BattleEventManager.InvokeOnUnitSpawn(unit);
        return unit;
    }

    public IUnit SpawnHeroAI(UnitType unitType, Vector2 position, CalculateUnitData? calculateUnitData, TeamType teamType)
    {
        IUnit unit = SpawnUnit(teamType, calculateUnitData ?? GetData(unitType, -1), position);
        unit.Init();
        HeroNormalAI ai = unit.Node.Require<HeroNormalAI>();
        ai.Enabled = true;
        ai.Init();
        unit.SetCanAI(true);
        return unit;
    }

    /// <summary>Reads the unit's sheets and art ahead of the fight, a foe's in every skin the map may give it.</summary>
    public void PreloadUnit(UnitType unitType)
    {
        BaseData.Instance.GetUnitData(unitType);
        if (UnitPool.Instance.PreLoad(GetPath(unitType)) is { } built && unitType.IsEnemy())
            built.GetAllInChildren<Skeleton>(includeInactive: true).ForEach(figure => figure.WarmEverySkin());
    }

    public List<IUnit> GetEnemies() => Living(unit => unit.UnitType.IsEnemy());

    public List<IUnit> GetEnemyClass(UnitClassType classType) => Living(unit => unit.UnitType.IsEnemy() && unit.ClassType == classType);

    public List<IUnit> GetEnemys(UnitType unitType) => Living(unit => unit.UnitType == unitType);

    public IUnit? GetEnemy(UnitType unitType) => Units.Find(unit => !unit.IsDead && unit.UnitType == unitType);

    /// <summary>The heroes that fight for the other side.</summary>
    public List<IUnit> GetHeroAI() => Living(unit => unit.UnitType.IsHero() && unit.TeamType == TeamType.Enemy);

    /// <summary>Everything on the player's side, summons included.</summary>
    public List<IUnit> GetHeros() => Living(unit => unit.TeamType == TeamType.Ally);

    public bool IsBossNeedShowHealth() => Units.Exists(unit =>
        !unit.IsDead && (unit.IsBoss || unit.IsMiniBoss || unit.UnitType == UnitType.Faceless_Slave)
        && !(unit is DynamicUnit dynamicUnit && dynamicUnit.AnimationType.IsAnimationApearStandBy()));

    /// <summary>The listed units of one side, in the order they spawned; all of them for <see cref="TeamType.All"/>.</summary>
    public List<IUnit> UnitsOf(TeamType teamType) => teamType == TeamType.All ? Units : sides[(int)teamType];

    /// <summary>The valid targets within a horizontal distance, at any height.</summary>
    public List<T> FindAll<T>(Vector2 position, float radius, TeamType teamType) where T : IUnit
    {
        List<T> found = [];
        foreach (IUnit unit in UnitsOf(teamType))
            if (unit is T match && IsInReach(unit, position, radius, teamType)) found.Add(match);
        return found;
    }

    public List<DynamicUnit> FindUnits(Vector2 position, float radius, TeamType teamType = TeamType.All) =>
        FindAll<DynamicUnit>(position, radius, teamType);

    /// <summary>Sees only x from -20 to 20.</summary>
    public List<DynamicUnit> FindUnits(TeamType teamType = TeamType.All) => FindUnits(default, DefaultSearchRadius, teamType);

    public void PauseUnit() => Units.ForEach(unit => unit.PauseUnit());

    public void UnpauseUnit() => Units.ForEach(unit => unit.UnpauseUnit());

    public void DisableAllEnemy() => GetEnemies().ForEach(unit => unit.SetActive(false));

    /// <summary>
    /// Stops drawing the player's side, standing or fallen, behind a result screen that shows its own likeness of the hero, where the
    /// figure on the field would stand beside it as a second of him. Only drawing stops: the units play on as they were.
    /// </summary>
    public void HideHeroes()
    {
        foreach (IUnit unit in sides[(int)TeamType.Ally])
            foreach (Renderer renderer in unit.Node.GetAllInChildren<Renderer>())
                renderer.Enabled = false;
    }

    internal static bool IsInReach(IUnit unit, Vector2 position, float radius, TeamType teamType) =>
        (teamType == TeamType.All || unit.TeamType == teamType) && unit.IsValidTarget && MathF.Abs(unit.Position.X - position.X) <= radius;

    protected override void OnEnabled()
    {
        Listeners.Hook(ref BattleEventManager.OnUnitSpawn, HandleOnUnitSpawn);
        Listeners.Hook(ref BattleEventManager.OnUnitDespawn, HandleOnUnitDeSpawn);
    }

    protected override void OnDisabled()
    {
        BattleEventManager.OnUnitSpawn -= HandleOnUnitSpawn;
        BattleEventManager.OnUnitDespawn -= HandleOnUnitDeSpawn;
    }

    private List<IUnit> Living(Predicate<IUnit> match) => Units.FindAll(unit => !unit.IsDead && match(unit));

    /// <summary>Moves a listed unit that changed sides into its new side's list, at its place in the spawn order.</summary>
    internal static void HandleSideChange(IUnit unit)
    {
        if (InstanceOrNull is not { } manager || !manager.Units.Contains(unit)) return;
        manager.SidesVersion++;
        foreach (List<IUnit> side in manager.sides) side.Clear();
        foreach (IUnit listed in manager.Units) manager.SideOf(listed)?.Add(listed);
    }

    private List<IUnit>? SideOf(IUnit unit) => unit.TeamType == TeamType.All ? null : sides[(int)unit.TeamType];

    private void HandleOnUnitSpawn(IUnit unit)
    {
        SidesVersion++;
        Units.Add(unit);
        SideOf(unit)?.Add(unit);
        BattleEventManager.InvokeOnChangeUnitVisiable(unit, true);
    }

    private void HandleOnUnitDeSpawn(IUnit unit)
    {
        SidesVersion++;
        Units.Remove(unit);
        SideOf(unit)?.Remove(unit);
        BattleEventManager.InvokeOnChangeUnitVisiable(unit, false);
    }
}
