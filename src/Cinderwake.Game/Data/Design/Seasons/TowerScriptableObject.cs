namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>A floor: the power it recommends and what a victory pays.</summary>
public sealed record FloorTowerData(int CpEnemys, List<BaseItem> ItemRewards);

/// <summary>What a hero gains in the tower in a season that favours it.</summary>
public sealed record TowerHeroBuff(UnitType UnitType, List<CustomStatItemData> Stat);

/// <summary>The heroes that a season favours.</summary>
public sealed record TowerSeasonBuff(List<UnitType> UnitTypes);

/// <summary>How many enemies of one kind a floor holds, for its preview.</summary>
public sealed class EnemyFloorData(UnitType unitType = default, int quantity = 0, int level = 0)
{
    public UnitType UnitType { get; set; } = unitType;
    public int Quantity { get; set; } = quantity;
    public int Level { get; set; } = level;
}

/// <summary>The tower's floors, shop and seasonal hero bonuses.</summary>
public sealed class TowerScriptableObject
{
    public List<FloorTowerData> Floors { get; } = Sheet.Load<FloorTowerData>("tower/floors");
    public List<ShopTowerItemData> ShopItems { get; } = Sheet.Load<ShopTowerItemData>("tower/shop");
    public List<TowerHeroBuff> HeroBuffs { get; } = Sheet.Load<TowerHeroBuff>("tower/hero_buffs");
    public List<TowerSeasonBuff> SeasonBuffs { get; } = Sheet.Load<TowerSeasonBuff>("tower/season_buffs");

    private readonly Dictionary<UnitType, string> figures =
        Sheet.Rows("tower/portraits").ToDictionary(row => row.Enum<UnitType>("unit_type"), row => row.Text("figure"));

    /// <summary>A foe's face on the floor's preview: the drawn icon where there is one, else its figure's portrait.</summary>
    public Sprite? GetIconEnemy(UnitType enemy) => BaseData.Instance.GetIconEnemy(enemy)
        ?? (figures.TryGetValue(enemy, out var figure) ? Figures.Get(figure).Portrait() : null);

    public FloorTowerData GetFloorTowerData(int floorIndex) => Floors[Math.Min(floorIndex, Floors.Count - 1)];

    /// <summary>The rows repeat in a cycle. The index is negative while the first season is still some way off.</summary>
    public List<UnitType> GetSeasonBuff(int season) => SeasonBuffs[Math.Max(season, 0) % SeasonBuffs.Count].UnitTypes;

    public List<CustomStatItemData> GetStatHero(UnitType unitType) => HeroBuffs.Find(buff => buff.UnitType == unitType)?.Stat ?? [];

    public string GetStat(UnitType unitType)
    {
        var stat = GetStatHero(unitType)[0];
        return $"+{stat.GetValue()} {stat.GetKey()}";
    }
}
