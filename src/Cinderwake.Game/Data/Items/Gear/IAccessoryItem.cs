namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>The base of item definitions. A definition is an item itself, so it can be shown and granted like one.</summary>
public abstract class IAccessoryItem : BaseItem
{
    public GradeType GradeType { get; protected set; }

    /// <summary>The main stat's gain per level; in percent points for a percentage.</summary>
    public float Upgrade { get; set; }

    public string GradeName => DataUtility.GetString(GradeType);

    public virtual bool CanAwaken => false;
    public virtual bool CanEquip => false;
    public virtual bool CanEnhance => false;
    public virtual bool CanEquipRune => false;
    public virtual bool CanSell => false;
    public virtual bool CanFuse => false;
    public virtual bool CanUse => true;

    public override void ParseData(SheetRow row)
    {
        base.ParseData(row);
        GradeType = row.Enum<GradeType>("rarity");
    }
}
