namespace Cinderwake.Game.Data.Player.Gacha;

/// <summary>The guarantee counters of one gacha, which turn a long run of low grades into a high one.</summary>
public sealed class GachaInsuranceUserData
{
    [Saved("00")] public TicketType TicketType { get; set; }
    [Saved("01")] public EventGachaType EventGachaType { get; set; }
    [Saved("02")] public int NumberRandomNotUnipue { get; set; }
    [Saved("03")] public int NumberRandomNotLegendary { get; set; }
    [Saved("04")] public GachaType GachaType { get; set; }

    /// <summary>Counts a draw and gives the grade it ends up with. A forced Legendary leaves the Unique counter running.</summary>
    public GradeType GetGradeTypeItem(GradeType rolled)
    {
        NumberRandomNotUnipue++;
        NumberRandomNotLegendary++;
        if (rolled >= GradeType.Legendary)
        {
            Reset();
        }
        else if (rolled == GradeType.Unique)
        {
            NumberRandomNotUnipue = 0;
        }
        else if (NumberRandomNotLegendary >= ConfigConstants.LimitGachaInsuranceLegendary)
        {
            NumberRandomNotLegendary = 0;
            return Force(GradeType.Legendary);
        }
        else if (NumberRandomNotUnipue >= ConfigConstants.LimitGachaInsuranceUnique)
        {
            NumberRandomNotUnipue = 0;
            return Force(GradeType.Unique);
        }
        return rolled;
    }

    public void Reset()
    {
        NumberRandomNotUnipue = 0;
        NumberRandomNotLegendary = 0;
    }

    private static GradeType Force(GradeType grade)
    {
        Log.Info($"GachaInsurance {grade}");
        return grade;
    }
}
