/*
 * Picks the picture for an item from its type, id, branch and quantity. GetIcon handles gems,
 * gear, skins and larger amounts of HalloweenCoin2 first, then asks VariantIconName for a name
 * built from the item's fields, and last falls back to the name of the item type. GetIconDetail
 * looks for a quantity pile first and hands over to GetIcon when there is none. The lookups end in
 * GetSpriteAtlas, so a picture that is not drawn comes back as null.
 */
namespace Cinderwake.Game.Data.Design;

// The pictures of items.
public sealed partial class BaseData
{
    /// <param name="full">Prefers the large picture of a piece of gear or a skin.</param>
    /// <param name="defaultQuantity">Shows one gem, however many there are.</param>
    public Sprite? GetIcon(BaseItem item, bool full = false, bool defaultQuantity = false) => item.ItemType switch
    {
        ItemType.Gem => ShopIcon(GemPile(defaultQuantity ? 1 : item.Quantity)),
        ItemType.Equipment => (full ? GetSpriteAtlas("Gacha", $"{item.Id}") : null) ?? ItemIcon($"{item.Id}"),
        ItemType.Skin => (full ? GetSpriteAtlas("Skin", $"{item.Id}_full") : null) ?? GetSpriteAtlas("Skin", $"{item.Id}"),
        ItemType.HalloweenCoin2 when item.Quantity > 200 => ShopIcon("HalloweenCurrency2_3"),
        ItemType.HalloweenCoin2 when item.Quantity > 1 => ShopIcon("HalloweenCurrency2_2_icondetail"),
        _ when VariantIconName(item) is { } name => ItemIcon(name),
        _ => ItemIcon($"{item.ItemType}") ?? GetSpriteAtlas("Gacha", "info_icon"),
    };

    /// <summary>Like <see cref="GetIcon"/>, but gold, gems and tickets show as a pile that grows with the quantity.</summary>
    public Sprite? GetIconDetail(BaseItem item)
    {
        // The id of a ticket item is its TicketType, which decides both the pile's name and its
        // steps.
        var pile = item.ItemType switch
        {
            ItemType.Coin => GoldPile(item.Quantity),
            ItemType.Gem => GemDetailPile(item.Quantity),
            ItemType.Ticket => TicketPile((TicketType)item.Id, item.Quantity),
            _ => null,
        };
        // A null pile means that the quantity has no picture of its own: a single Normal ticket
        // ends up as GetIcon's NormalTicket.
        return pile == null ? GetIcon(item) : ShopIcon(pile);
    }

    Sprite? ItemIcon(string name) => GetSpriteAtlas("Item", name);

    Sprite? ShopIcon(string name) => GetSpriteAtlas("Shop", name);

    /// <summary>
    /// Null sends GetIcon on to the item type's name and then to info_icon. A name returned here is
    /// final, with no info_icon behind it, so a new arm needs a picture in the Item atlas.
    /// </summary>
    static string? VariantIconName(BaseItem item)
    {
        // Id means something else for each item type: a grade here, but a hero, a ticket or a kind
        // of experience in other arms. The cast does not fail on a value outside the enum, which
        // would then appear in the name as a number.
        var grade = (GradeType)item.Id;
        var slot = (EquipmentType)item.BranchType;
        return item.ItemType switch
        {
            ItemType.RandomRune => $"RandomRune{grade}",
            ItemType.Hero => $"Hero{(UnitType)item.Id}",
            ItemType.Rune => $"{(RuneType)item.BranchType}",
            ItemType.EquipmentPiece => slot == EquipmentType.None ? $"EquipmentPiece{grade}" : $"EquipmentPiece{grade}{slot}",
            ItemType.Exp => $"{(ExpType)item.Id}",
            ItemType.EnhancementStones => $"EnhanceStone{grade}",
            ItemType.Ticket => $"{(TicketType)item.Id}Ticket",
            ItemType.RandomEquipment => $"RandomEquipment{grade}",
            ItemType.RandomEquipmentType => $"RandomEquipment_{grade}_{slot}",
            ItemType.ExpHero => $"ExpHero{(UnitType)item.Id}",
            ItemType.EquipmentsSelectionNotWeapon => $"EquipmentsSelectionNotWeapon_{grade}_{slot}",
            ItemType.WeaponUltimateProSelection => "RandomEquipment_Ultimate_Weapon",
            ItemType.EquipmentUltimateProSelection => "RandomEquipmentUltimate",
            ItemType.RandomUltimateSetEquipmentType when item.Id < 0 => $"RandomEquipmentSet_Ultimate_{slot}",
            ItemType.RandomUltimateSetEquipmentType => $"RandomEquipmentSet_Ultimate_{slot}_{(UnitType)item.Id}",
            _ => null,
        };
    }

    /// <summary>
    /// The first matching arm wins, so the limits must stay in ascending order: 90 gems give gem_2
    /// and 91 give gem_3_icondetail. Zero and below count as one gem.
    /// </summary>
    static string GemPile(int quantity) => quantity switch
    {
        <= 1 => "gem_1",
        <= 90 => "gem_2",
        <= 100 => "gem_3_icondetail",
        <= 1000 => "gem_4_icondetail",
        <= 10_000 => "gem_5_icondetail",
        _ => "gem_6_icondetail",
    };

    /// <summary>
    /// The steps differ from GemPile's: 50 gems are gem_3_icondetail here but gem_2 there.
    /// </summary>
    static string GemDetailPile(int quantity) => quantity switch
    {
        <= 1 => "gem_1",
        <= 3 => "gem_2",
        <= 100 => "gem_3_icondetail",
        <= 1000 => "gem_4_icondetail",
        <= 10_000 => "gem_5",
        _ => "gem_6",
    };

    /// <summary>
    /// Each limit belongs to the smaller pile: 1000 gold is gold_2 and 1001 is gold_3.
    /// </summary>
    static string GoldPile(int quantity) => quantity switch
    {
        <= 10 => "gold_1",
        <= 1000 => "gold_2",
        <= 10_000 => "gold_3",
        <= 100_000 => "gold_4",
        <= 1_000_000 => "gold_5",
        _ => "gold_6",
    };

    /// <summary>
    /// The skull arms must stay above the arm that returns null for one ticket, because a single
    /// skull ticket does have a pile. The number in a name is not always the quantity: 4 rune
    /// tickets show rune_ticket_3, and 4 Normal tickets show normal_ticket_5.
    /// </summary>
    static string? TicketPile(TicketType type, int quantity) => (type, quantity) switch
    {
        (TicketType.Skull, <= 1) => "skull_key_pack_0",
        (TicketType.Skull, 2) => "skull_key_2",
        (TicketType.Skull, <= 5) => "skull_key_3",
        (TicketType.Skull, <= 10) => "skull_ticket_5",
        (TicketType.Skull, _) => "skull_ticket_10",
        (_, <= 1) => null,
        (TicketType.Rune, 2) => "rune_ticket_2",
        (TicketType.Rune, <= 10) => "rune_ticket_3",
        (TicketType.Rune, <= 15) => "rune_ticket_5",
        (TicketType.Rune, _) => "rune_ticket_10",
        (TicketType.Normal or TicketType.Premium, <= 3) => $"{Lower(type)}_ticket_{quantity}",
        (TicketType.Normal or TicketType.Premium, <= 5) => $"{Lower(type)}_ticket_5",
        (TicketType.Normal or TicketType.Premium, _) => $"{Lower(type)}_ticket_10",
        _ => null,
    };
}
