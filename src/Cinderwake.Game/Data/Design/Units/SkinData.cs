namespace Cinderwake.Game.Data.Design.Units;

/// <summary>One costume or weapon skin and the stats that it grants while it is equipped.</summary>
public sealed class SkinData(int id)
{
    readonly List<CustomStatItemData> stat = [];

    /// <summary>A look that is not in the table, such as a hero's own.</summary>
    public SkinData(int id, UnitType unitType, SkinType skinType, GradeType gradeType) : this(id) =>
        (UnitType, SkinType, GradeType) = (unitType, skinType, gradeType);

    public int Id { get; } = id;
    public UnitType UnitType { get; private set; }
    public GradeType GradeType { get; private set; }
    public SkinType SkinType { get; private set; }

    public List<CustomStatItemData> GetStat() => stat;

    public string GetTitle() => GameLocalize.GetTextTab("skin_title_" + Id, "skin");

    /// <summary>A skin may span several rows, each adding its stats.</summary>
    public void ParseData(SheetRow row)
    {
        UnitType = row.Enum<UnitType>("unit_type");
        GradeType = row.Enum<GradeType>("grade_type");
        SkinType = row.Enum<SkinType>("skin_type");
        stat.AddRange(row.List<CustomStatItemData>("stats"));
    }
}
