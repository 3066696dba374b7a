namespace Cinderwake.Game.Data.Design.Gacha;

/// <summary>One gacha's draw table. Its grades stand in order from Common, without gaps.</summary>
public sealed class GachaTicketData(TicketType ticketType, EventGachaType eventGachaType)
{
    public TicketType TicketType => ticketType;
    public EventGachaType EventGachaType => eventGachaType;
    public List<GachaGradeData> GachaGrades { get; } = [];

    public List<float> Points => GachaGrades.ConvertAll(grade => grade.PointGrade);

    public float TotalPoint() => Points.Sum();
    public GachaGradeData GetGachaGrade(GradeType grade) => GachaGrades.GetOrCreate(entry => entry.GradeType == grade, () => new(grade));

    /// <summary>Draws a grade, which the player's guarantees may raise for a skull ticket, then a gear id of that grade.</summary>
    public int GetRandom(GachaType variant)
    {
        if (GachaGrades.Count == 0)
            return 0;

        var grade = (GradeType)UIUtility.GetRandomPoint(Points);
        if (ticketType == TicketType.Skull)
            grade = BaseRoamingData.Instance.GachaRoamingData.GetRandomGradeType(ticketType, eventGachaType, variant, grade);
        return GachaGrades[(int)grade].GetRandom(variant);
    }

    public void ParseData(List<SheetRow> rows)
    {
        GachaGrades.Clear();
        foreach (var row in rows)
        {
            var grade = GetGachaGrade(row.Enum<GradeType>("rarity"));
            if (row.Float("point_rarity") is not 0 and var weight)
                grade.PointGrade = weight;
            grade.GachaItems.Add(
                new(row.Int("id"), row.Enum<EquipmentType>("equipment_type"), row.Float("point"), row.Bool("is_high_light")));
        }
    }
}
