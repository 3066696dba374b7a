namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>The definition of one piece of gear.</summary>
public sealed class BaseEquipmentItemData : IAccessoryItem
{
    private string nameTerm = "";

    public BaseEquipmentItemData(SheetRow row) => ParseData(row);

    public WeaponType WeaponType { get; set; }
    public CustomStatItemData MainStat { get; set; } = new();

    /// <summary>The set the piece belongs to; 0 for none.</summary>
    public int Set { get; private set; }

    /// <summary>What each promote step adds to the main stat; in percent points for a percentage.</summary>
    public List<float> Promotes { get; set; } = [];

    public EquipmentType EquipmentType => (EquipmentType)BranchType;
    public bool IsProSet => Set is > 0 and < ConfigConstants.LimitNumberSetPro;
    public bool IsNormalSet => Set >= ConfigConstants.LimitNumberSetPro;

    public override string Name => GameLocalize.GetTextTab(nameTerm, "equipment") ?? "";

    public override bool CanAwaken => true;
    public override bool CanEquip => true;
    public override bool CanEnhance => true;
    public override bool CanEquipRune => true;
    public override bool CanSell => true;
    public override bool CanFuse => true;
    public override bool CanUse => false;

    public override void ParseData(SheetRow row)
    {
        SetData(row.Int("id"), 1, ItemType.Equipment, 0);
        BranchType = (int)row.Enum<EquipmentType>("type");
        GradeType = row.Enum<GradeType>("rarity");
        nameTerm = row.Text("name");
        WeaponType = row.Enum<WeaponType>("class");
        MainStat = new CustomStatItemData(row);
        Set = row.Int("set");
        Upgrade = row.Float("upgrade");
        Promotes = [.. Enumerable.Range(0, ConfigConstants.LimitPromote).Select(step => row.Float($"promote_{step}"))];
    }

    /// <summary>The copy has a main stat of its own; everything else stays shared with the table.</summary>
    public override T Clone<T>()
    {
        var copy = base.Clone<BaseEquipmentItemData>();
        copy.MainStat = MainStat.Clone();
        return (T)(BaseItem)copy;
    }

    public new BaseEquipmentItemData Clone() => Clone<BaseEquipmentItemData>();
}
