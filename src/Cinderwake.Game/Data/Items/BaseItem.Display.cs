namespace Cinderwake.Game.Data.Items;

public partial class BaseItem
{
    public virtual string Name => ItemType switch
    {
        ItemType.RandomRune => Text("random_rune", GradeText),
        ItemType.Hero => $"{(UnitType)Id}",
        ItemType.Rune => GameLocalize.GetTextTab("rune_name_" + Lower((RuneType)BranchType), "blacksmith"),
        ItemType.Equipment => BaseData.Instance.AccessoryData.GetEquipment(this)?.Name ?? Text("unknown"),
        ItemType.Skin => BaseData.Instance.SkinData.GetSkin(Id)?.GetTitle() ?? Text("unknown"),
        ItemType.EquipmentPiece => Text(FragmentTerm, GradeText),
        ItemType.Exp => Text($"exp_{Id}"),
        ItemType.EnhancementStones => Text($"enhancestone_{Id}"),
        ItemType.Ticket => GameLocalize.GetTickeType((TicketType)Id),
        ItemType.RandomEquipment => Text($"randomequipment_{Id}"),
        ItemType.RandomEquipmentType or ItemType.RandomUltimateSetEquipmentType => Text("randomequipmenttype", GradeText, SlotText),
        ItemType.ExpHero => Text("exphero", (UnitType)Id),
        ItemType.WeaponUltimateProSelection or ItemType.EquipmentUltimateProSelection => Text("select_ultimate_pro"),
        _ => Text(Lower(ItemType)),
    };

    /// <summary>
    /// What a sentence calls this many of the item, as in "5 Skull Keys": where the common texts have a word for an amount of the
    /// item, as they have for each currency, that word, unless there is just one; otherwise the name. A language without plurals
    /// gives the name itself.
    /// </summary>
    public string CountedName =>
        Quantity != 1 && AmountTerm is { } term && TextStore.Instance.Has("common/" + term)
            ? GameLocalize.GetTextTabFormat(term, "common", ItemType == ItemType.EquipmentPiece ? GradeText : "")
            : Name;

    // The term of the name, for the things that come in amounts; none for those that come one by one or are named from elsewhere.
    private string? AmountTerm => ItemType switch
    {
        ItemType.Ticket => Lower((TicketType)Id) + "ticket",
        ItemType.EnhancementStones => $"enhancestone_{Id}",
        ItemType.EquipmentPiece => FragmentTerm,
        ItemType.RandomRune or ItemType.Hero or ItemType.Rune or ItemType.Equipment or ItemType.Skin or ItemType.Exp
            or ItemType.RandomEquipment or ItemType.RandomEquipmentType or ItemType.RandomUltimateSetEquipmentType or ItemType.ExpHero
            or ItemType.WeaponUltimateProSelection or ItemType.EquipmentUltimateProSelection => null,
        _ => Lower(ItemType),
    };

    public virtual string Decripton => ItemType switch
    {
        ItemType.RandomRune => Text("randomrune_desc", GradeText),
        ItemType.Hero => Text("hero_desc", (UnitType)Id),
        ItemType.Skin => Text("skin_hero_desc", Name),
        ItemType.EquipmentPiece => Text(FragmentTerm + "_desc", ConfigConstants.NunberOpenEquipmentPiece, GradeText),
        ItemType.Exp => Text($"exp_{Id}_desc"),
        ItemType.Ticket => Text(Lower((TicketType)Id) + "ticket_desc"),
        ItemType.RandomEquipment => Text("randomequipment_desc", GradeText),
        ItemType.RandomEquipmentType => Text("randomequipmenttype_desc", GradeText, SlotText),
        ItemType.RandomUltimateSetEquipmentType => Text("randomequipmenttype_desc", GradeText, SlotText) + WeaponClassNote,
        ItemType.ExpHero => Text("exphero_desc", (UnitType)Id),
        ItemType.WeaponUltimateProSelection or ItemType.EquipmentUltimateProSelection => Text("select_ultimate_pro_desc"),
        _ => Text(Lower(ItemType) + "_desc"),
    };

    private string GradeText =>
        DataUtility.GetString(ItemType == ItemType.RandomUltimateSetEquipmentType ? GradeType.Ultimate : (GradeType)Id);

    private string SlotText => GameLocalize.GetEquipmentName((EquipmentType)BranchType);

    private string FragmentTerm =>
        BranchType == -1 ? "random_equipment_piece" : $"random_{Lower((EquipmentType)BranchType)}_equipment_piece";

    private string WeaponClassNote =>
        Id < 0 ? "" : $" ({DataUtility.ChangeColor(GameLocalize.GetTextTab($"only_weapon_{Id + 1}", "equipment"), GradeType.Rare)})";

    /// <summary>The grade of gear or a rune; Common for everything else.</summary>
    public GradeType GetGradeType() => ItemType switch
    {
        ItemType.Equipment => BaseRoamingData.Instance.AccessoryRoamingData.GetEquipment(this)?.GradeType
            ?? BaseData.Instance.AccessoryData.GetEquipment(this)?.GradeType
            ?? GradeType.Common,
        ItemType.Rune => (GradeType)Id,
        _ => GradeType.Common,
    };

    public int GetCoinSell() => ItemType switch
    {
        ItemType.Equipment => BaseData.Instance.SellItemData.GetQuantityGold(GetGradeType()),
        ItemType.Rune => BaseData.Instance.RuneData.GetSellRune(GetGradeType()),
        _ => 0,
    };

    /// <summary>A rune's stat line with its value in the given colour; empty for any other item.</summary>
    public string GetStatRune(string color) =>
        ItemType == ItemType.Rune && BaseData.Instance.AccessoryData.GetRuneData(this) is { Stat: var stat }
            ? $"{DataUtility.ChangeColor("+" + stat.GetValue(), color)} {stat.GetKey()}"
            : "";

    private static string Text(string term, params object[] values) => GameLocalize.GetTextTabFormat(term, "item", values);

    private static string Lower(Enum value) => DataUtility.ToStringLower(value);
}
