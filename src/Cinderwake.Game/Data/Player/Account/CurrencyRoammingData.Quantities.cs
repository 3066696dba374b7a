/*
 * Answers how much of an item the player holds, whichever record keeps it. GetQuantityCurrency
 * first tries the balances that CurrencyCounter knows, then asks the records for heroes, skins,
 * gear, runes and events. Enhancement stones are kept in one entry per grade, created when first
 * asked for.
 */
namespace Cinderwake.Game.Data.Player.Account;

public sealed partial class CurrencyRoammingData
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public EnhanceChipUserData GetEnhanceChip(GradeType grade) =>
        EnhanceChips.GetOrCreate(chip => chip.GradeType == grade, () => new EnhanceChipUserData(grade));

    public void AddEnhanceChip(GradeType grade, int quantity) => GetEnhanceChip(grade).Quantity += quantity;

    public List<BaseItem> GetAllEnhanceChip() =>
        [.. DataUtility.EnumToList<GradeType>().Select(grade => GetEnhanceChip(grade).GetBaseItem()).Where(item => item.Quantity > 0)];

    public int GetQuantityCurrency(BaseItem item) => GetQuantityCurrency(item.ItemType, item.Id, item.BranchType);

    /// <summary>How much of an item the player holds, in this record or another.</summary>
    public int GetQuantityCurrency(ItemType type, int id = 0, int branchType = 0)
    {
        // Tickets with a known id end here, so the Ticket case below sees only ids without a
        // counter.
        if (CurrencyCounter.Find(type, id) is { } counter)
            return counter.Get(this);

        // Heroes and skins count as 1 or 0. Random draws, ultimate pro selections, experience and
        // quest points give 0 quietly, as no stock of them is looked up.
        return type switch
        {
            ItemType.Hero => Player.UnitRoamingData.IsHeroUnlocked((UnitType)id) ? 1 : 0,
            ItemType.Skin => Player.SkinRoammingData.IsUnlockSkin(id) ? 1 : 0,
            ItemType.Rune => Player.RuneRoamingData.GetQuantityRune(new BaseItem(id, 1, type, branchType)),
            ItemType.Equipment => Player.AccessoryRoamingData.GetEquipments(new BaseItem(id, 1, type, branchType)).Count,
            ItemType.EquipmentPiece => Player.EquipmentPieceRoamingData.GetItem(new BaseItem(id, 1, type, branchType)).Quantity,
            ItemType.SurvivalStamina => Player.EventOnlineRoamingData.SurvivalUserData.Stamina,
            ItemType.NewComerPoint => (int)Player.NewComerRoamingData.PointQuest,
            ItemType.Ticket => NotHeld($"[CurrencyRoammingData] GetQuantityCurrency not found {(TicketType)id}"),
            ItemType.Exp or ItemType.ExpHero or ItemType.QuestPoint or ItemType.QuestBattlePassPoint or ItemType.ItemSelect => 0,
            _ when type.IsItemRandom() || type.IsUltimateProSelect() => 0,
            _ => NotHeld("[Data] Not implement: " + type),
        };
    }

    /// <summary>
    /// An unknown item reads as not owned and leaves an error in the log, instead of stopping the
    /// caller.
    /// </summary>
    private static int NotHeld(string error)
    {
        Log.Error(error);
        return 0;
    }
}
