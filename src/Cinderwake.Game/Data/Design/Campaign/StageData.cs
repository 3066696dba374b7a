/*
 * Holds the cost, strength, challenges and rewards of a numbered stage or a farm stage, and draws
 * the random rewards. CampaignScriptableObject creates the stage empty and fills it through the
 * ParseData methods, one group of columns at a time. A numbered stage takes its rewards from
 * ParseDataReward, a farm stage from ParseDataStageFarm, which also sets the gear and gem drops
 * that GetRandomReward rolls. The hidden chest comes from a sheet of its own and may be absent.
 */
namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>What a campaign stage costs, asks and pays. The items are the table's own: grant them, never change them.</summary>
public sealed class StageData
{
    const int FarmDropCounts = 3;

    HideCheatData? hideCheat;
    /// <summary>
    /// Set only by ParseDataStageFarm; while it is null, GetRandomReward skips the gem roll.
    /// </summary>
    ItemDropData? gemDrop;

    public int Stamina { get; set; }
    public int RecPower { get; set; }

    /// <summary>The level of the stage's enemies as the player sees it, counted from 1.</summary>
    public int EnemyLevel { get; set; }

    public List<BaseItem> ItemFirstRewards { get; set; } = [];

    /// <summary>The rewards of a replay or of a farm run.</summary>
    public List<BaseItem> ItemRewards { get; set; } = [];

    /// <summary>The challenges that earn the second and the third star.</summary>
    public List<StageRequiment> Requiment { get; set; } = [];

    public EquipmentDropData? EquipmentDrop { get; private set; }
    public HideCheatData? HideCheat => hideCheat;

    public int GetExpAccount() => ReplayQuantity(ItemType.Exp, (int)ExpType.ExpAccount);

    public int GetExpUnit() => ReplayQuantity(ItemType.Exp, (int)ExpType.ExpUnit);

    public int GetGold() => ReplayQuantity(ItemType.Coin, 0);

    /// <summary>Draws the reward of one farm run.</summary>
    public List<BaseItem> GetRandomReward()
    {
        // Clones the items, because whoever receives the reward may change it and the originals
        // belong to the table.
        List<BaseItem> rewards = [.. ItemRewards.Where(item => item.Quantity > 0).Select(item => item.Clone())];
        // Rate is a percentage: at 25 the gems are added when the draw is below 0.25.
        if (gemDrop != null && Rng.Value < gemDrop.Rate / 100 && gemDrop.Quantity > 0)
            rewards.Add(new BaseItem(gemDrop.Quantity, ItemType.Gem));
        // Without a gear drop the comparison is null > 0, which is false, so the null case needs
        // no check of its own.
        if (EquipmentDrop?.GetTotalPoint() > 0)
            rewards.AddRange(EquipmentDrop.GetRandomEquipment());
        return DataUtility.CombineBaseItem(rewards);
    }

    /// <summary>Draws the hidden chest's item; null for a stage without one.</summary>
    public BaseItem? GetItemHideCheat() => hideCheat?.GetRandom();

    public void ParseDataEnergy(SheetRow row) => Stamina = row.Int("energy");

    public void ParseDataStrength(SheetRow row)
    {
        RecPower = row.Int("rec_power");
        EnemyLevel = row.Int("enemy_level");
    }

    public void ParseDataRequipment(SheetRow row) => Requiment =
    [
        new(row.Enum<StageRequimentType>("requiment_type_1"), row.Int("requiment_1")),
        new(row.Enum<StageRequimentType>("requiment_type_2"), row.Int("requiment_2")),
    ];

    public void ParseDataReward(SheetRow row)
    {
        // The first clear pays its own columns plus the extra items listed in first_reward.
        ItemFirstRewards = [.. ReadRewards(row, "First Clear"), .. row.Items("first_reward")];
        ItemRewards = ReadRewards(row, "Replay");
    }

    /// <summary>
    /// Fills a farm stage from a single row. The cost is read from the stamina column, where
    /// numbered stages use energy, while power and enemy level share their column names with them.
    /// </summary>
    public void ParseDataStageFarm(SheetRow row)
    {
        ItemRewards = Present(
            row.Quantity("Gold", ItemType.Coin),
            row.Quantity("Hero Exp", ItemType.Exp, (int)ExpType.ExpUnit),
            row.Quantity("Account", ItemType.Exp, (int)ExpType.ExpAccount),
            row.Quantity("Equipment", ItemType.Exp, (int)ExpType.ExpAccount));
        EquipmentDrop = new EquipmentDropData(row, FarmDropCounts);
        gemDrop = new ItemDropData(row.Int("Gem"), row.Float("Rate Drop Gem"));
        Stamina = row.Int("stamina");
        ParseDataStrength(row);
    }

    public void ParseDataHideCheat(SheetRow row) => hideCheat = HideCheatData.ParseData(row);

    /// <summary>
    /// The title is the start of the column names, so "Replay" reads "Replay Gold", "Replay Gem"
    /// and so on.
    /// </summary>
    static List<BaseItem> ReadRewards(SheetRow row, string title) => Present(
        row.Quantity(title + " Gold", ItemType.Coin),
        row.Quantity(title + " Gem", ItemType.Gem),
        row.Quantity(title + " Hero Exp", ItemType.Exp, (int)ExpType.ExpUnit),
        row.Quantity(title + " Account", ItemType.Exp, (int)ExpType.ExpAccount),
        ReadEquipment(row, title + " Equipment"));

    /// <summary>
    /// An id of 0 means no gear. An unknown id throws an error that names the column, so a wrong
    /// sheet stops the load instead of losing a reward. The lookup needs the accessory table while
    /// the campaign table is still being built.
    /// </summary>
    static BaseItem? ReadEquipment(SheetRow row, string column)
    {
        var id = row.Int(column);
        if (id == 0)
            return null;
        return BaseData.Instance.AccessoryData.GetEquipment(id) ?? throw row.Error(column, $"there is no gear {id}.");
    }

    /// <summary>
    /// Drops the null entries, so the reward lists hold only real items.
    /// </summary>
    static List<BaseItem> Present(params BaseItem?[] items) => [.. items.OfType<BaseItem>()];

    /// <summary>
    /// Looks only at ItemRewards, so first clear rewards do not count. It takes the first entry
    /// that matches, and gives 0 when there is none.
    /// </summary>
    int ReplayQuantity(ItemType type, int id) => ItemRewards.Find(item => item.ItemType == type && item.Id == id)?.Quantity ?? 0;
}
