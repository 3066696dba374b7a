/*
 * Turns one sheet cell into a BaseItem by cutting it at '*' and then at ':'. The type is read
 * first, because it decides which enum the id and the branch are looked up in. Parts left out get
 * defaults, so "Gem" alone is one gem with id 0 and branch 0.
 */
namespace Cinderwake.Game.Data.Items;

/// <summary>How a sheet writes an item in one cell: Type[:id[:branch]][*quantity], such as "Gem*50" or "Rune:Epic:Attack".</summary>
public static class ItemNotation
{
    public static BaseItem Parse(string text)
    {
        var amount = text.Split('*');
        // "Rune:Epic:Attack*2" gives three names here, read as ItemType, GradeType and RuneType,
        // and a quantity of 2.
        var kind = amount[0].Split(':');
        if (amount.Length > 2 || kind.Length > 3)
            throw new FormatException($"\"{text}\" is not Type:id:branch*quantity.");

        var type = (ItemType)Number(kind[0], typeof(ItemType));
        var id = kind.Length > 1 ? Number(kind[1], IdNames(type)) : 0;
        var branch = kind.Length > 2 ? Number(kind[2], BranchNames(type)) : 0;
        var quantity = amount.Length > 1 ? Number(amount[1], null) : 1;
        return new BaseItem(id, quantity, type, branch);
    }

    /// <summary>
    /// Without an enum the text must be a whole number, or int.Parse throws.
    /// </summary>
    private static int Number(string text, Type? names) =>
        names == null ? int.Parse(text, CultureInfo.InvariantCulture) : (int)SheetCell.ParseEnum(text, names);

    /// <summary>
    /// Null means that the sheet writes the id as a number.
    /// </summary>
    private static Type? IdNames(ItemType type) => type switch
    {
        ItemType.Hero or ItemType.ExpHero or ItemType.RandomUltimateSetEquipmentType => typeof(UnitType),
        ItemType.Ticket => typeof(TicketType),
        ItemType.Exp => typeof(ExpType),
        ItemType.Rune or ItemType.RandomRune or ItemType.RuneSelection or ItemType.EnhancementStones or ItemType.EquipmentPiece
            or ItemType.RandomEquipment or ItemType.RandomEquipmentType or ItemType.WeaponSelection
            or ItemType.EquipmentsSelectionNotWeapon => typeof(GradeType),
        _ => null,
    };

    private static Type BranchNames(ItemType type) => type switch
    {
        ItemType.Rune => typeof(RuneType),
        ItemType.WeaponUltimateProSelection or ItemType.EquipmentUltimateProSelection => typeof(WeaponType),
        _ => typeof(EquipmentType),
    };
}
