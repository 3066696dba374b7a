namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>The definition of one rune. Its item id is its grade and its branch is its rune type.</summary>
public sealed class BaseRuneItemData : IAccessoryItem
{
    public BaseRuneItemData(SheetRow row) => ParseData(row);

    public RuneType RuneType => (RuneType)BranchType;
    public CustomStatItemData Stat { get; set; } = new();

    public override void ParseData(SheetRow row)
    {
        base.ParseData(row);
        SetData((int)GradeType, 1, ItemType.Rune, 0);
        BranchType = (int)row.Enum<RuneType>("rune_type");
        Stat = new CustomStatItemData(row);
    }
}
