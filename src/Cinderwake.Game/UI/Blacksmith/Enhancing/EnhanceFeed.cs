namespace Cinderwake.Game.UI.Blacksmith.Enhancing;

/// <summary>A piece of gear and the materials laid out for its next level: what they give, cost and pay back.</summary>
public sealed class EnhanceFeed
{
    public const int MaxSpentItem = 15;

    private const int GoldPerExp = 10;
    private const float RefundShare = 0.6f;

    public AccessoryItem? Piece { get; set; }

    /// <summary>In the order fed, one entry for each stone.</summary>
    public List<BaseItem> Items { get; } = [];

    /// <summary>The experience that the level needs; 0 when it costs gold alone.</summary>
    public int Need => Piece!.ExpNeedNextLevel;

    public int Exp => Items.Sum(ExpOf);

    public bool HasFreeSlot => Items.Count < MaxSpentItem;

    public bool ReachesLevel => Piece!.Exp + Exp >= Need;

    public bool HasRoom => HasFreeSlot && !ReachesLevel;

    public BaseItem Price =>
        new(Need == 0 ? Table.GetEnhanceGradeData(Piece!.GradeType).GetEnhanceLevel(Piece.Level).Coin : GoldPerExp * Exp, ItemType.Coin);

    private static EnhanceScriptableObject Table => BaseData.Instance.EnhanceData;

    /// <summary>The overshoot, and a share of what went into the gear that is fed, as stones, best first.</summary>
    public List<BaseItem> GetRefund()
    {
        var overshoot = Need == 0 ? 0 : Math.Max(0, Piece!.Exp + Exp - Need);
        var invested = Items.OfType<AccessoryItem>()
            .Sum(gear => (float)Table.GetEnhanceGradeData(gear.GradeType).GetTotalExpEnhanceToLevel(gear.Level) + gear.Exp);
        var stones = new[] { overshoot, (int)(invested * RefundShare) }.SelectMany(DataUtility.ConvertExpRefundToEnhanceStone);
        return [.. DataUtility.CombineBaseItem(stones).OrderByDescending(stone => stone.Id)];
    }

    private static int ExpOf(BaseItem item) =>
        item is AccessoryItem gear ? Table.GetEquipExp(gear.GradeType) : Table.GetEnhanceChipEXP((GradeType)item.Id) * item.Quantity;
}
