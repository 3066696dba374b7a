namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>How far, and at what price, the gear inventory can be extended.</summary>
public sealed class GearScriptableObject
{
    public GearScriptableObject()
    {
        var row = Sheet.Rows("gear/inventory")[^1];
        ItemSpentExtendSlot = BaseData.Instance.RewardsData.GetItem(row.Int("reward_id"))
            ?? throw row.Error("reward_id", "no such row in player/rewards.");
        NumberSlotExtend = row.Int("number_slot_extend");
        LimitSlot = row.Int("limit_slot");
    }

    /// <summary>The price of one step of <see cref="NumberSlotExtend"/> slots.</summary>
    public BaseItem ItemSpentExtendSlot { get; }

    public int NumberSlotExtend { get; }
    public int LimitSlot { get; }
}
