namespace Cinderwake.Game.Data.Design.Gacha;

/// <summary>One grade of a draw table: its weight and its gear.</summary>
public sealed class GachaGradeData(GradeType gradeType)
{
    private const int ItemsPerPage = 3;

    public GradeType GradeType => gradeType;
    public float PointGrade { get; set; }
    public List<GachaItemData> GachaItems { get; } = [];

    public int GetRandom(GachaType variant) =>
        Enum.IsDefined(variant) ? GachaItems.PickBy(item => item.IsIn(variant) ? item.Point : 0).Id : 0;

    public List<GachaItemData> GetGachaItem(GachaType variant) =>
        variant == GachaType.All ? GachaItems : GachaItems.FindAll(item => item.IsIn(variant) && item.Point > 0);

    /// <summary>One row of the chance screen.</summary>
    public List<GachaItemData> GetItems(int page, GachaType variant) =>
        [.. GetGachaItem(variant).Skip(page * ItemsPerPage).Take(ItemsPerPage)];
}

/// <summary>One drawable piece and its weight within its grade.</summary>
public sealed record GachaItemData(int Id, EquipmentType EquipmentType, float Point, bool IsHighlight)
{
    public bool IsIn(GachaType variant) => variant switch
    {
        GachaType.All => true,
        GachaType.Weapon => EquipmentType == EquipmentType.Weapon,
        GachaType.NotWeapon => EquipmentType != EquipmentType.Weapon,
        _ => false,
    };
}
