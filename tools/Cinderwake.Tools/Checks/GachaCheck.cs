/*
 * Checks that the gacha tables can be drawn from and that their milestones suit the progress bar.
 * Run passes each grade table to CheckTable, then goes through the ticket types, testing the price
 * and sending each milestone list to CheckMilestones. Both helpers write to the same report, and
 * drawn items are compared with the gear catalogue.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>Every gacha can draw each of its grades in each variant, and its milestones fit the progress bar.</summary>
public sealed class GachaCheck : IContentCheck
{
    const int MilestoneCount = 4;

    static GachaScriptableObject Gacha => BaseData.Instance.GachaData;

    public void Run(CheckReport report)
    {
        foreach (var table in Gacha.GachaDatas)
            CheckTable(table, report);
        foreach (var ticket in DataUtility.EnumToList<TicketType>())
        {
            report.Require(Gacha.GetPrice(ticket) > 0, $"gacha: the {ticket} ticket has no price");
            // Skull tickets keep separate milestones for weapons and for other gear; other tickets
            // have a single list.
            GachaType[] variants = ticket == TicketType.Skull ? [GachaType.Weapon, GachaType.NotWeapon] : [GachaType.All];
            foreach (var variant in variants)
                CheckMilestones(Gacha.GetPitySystemDatas(ticket, variant), report);
        }
    }

    static void CheckTable(GachaTicketData table, CheckReport report)
    {
        var name = $"gacha {table.TicketType} {table.EventGachaType}";
        // A grade's number is its position in the table, so the count must exceed it: for Common,
        // which is 0, one row is enough.
        var mustReach = table.TicketType == TicketType.Skull ? GradeType.Legendary : GradeType.Common;
        report.Require(
            table.GachaGrades.Count > (int)mustReach && table.TotalPoint() > 0,
            $"{name}: must reach {mustReach} and have weights");
        foreach (var (position, grade) in table.GachaGrades.Index())
        {
            report.Require((int)grade.GradeType == position, $"{name}: grades must run from Common without gaps");
            report.Require(
                grade.GetGachaItem(GachaType.Weapon).Count > 0 && grade.GetGachaItem(GachaType.NotWeapon).Count > 0,
                $"{name}: {grade.GradeType} needs both weapons and other gear");
            foreach (var item in grade.GachaItems)
            {
                var piece = BaseData.Instance.AccessoryData.GetEquipment(item.Id);
                // An id that the catalogue lacks gives a null grade, which matches nothing, so it
                // is reported here and the second comparison is never reached.
                report.Require(
                    piece?.GradeType == grade.GradeType && piece.EquipmentType == item.EquipmentType,
                    $"{name}: {item.Id} does not match the catalogue");
            }
        }
    }

    static void CheckMilestones(PitySystemTypeData entry, CheckReport report)
    {
        var name = $"gacha milestones {entry.TicketType} {entry.GachaType}";
        var points = entry.PitySystems.ConvertAll(milestone => milestone.Point);
        // The count is tested first, so the last row is not read from an empty list. Distinct and
        // Order together demand strictly rising points: 10, 20, 20, 40 shrinks to three values and
        // fails.
        report.Require(
            points.Count == MilestoneCount && points[^1] == GachaUserData.MilestoneCycle && points.Distinct().Order().SequenceEqual(points),
            $"{name}: needs {MilestoneCount} rising rows that end at {GachaUserData.MilestoneCycle}");
        foreach (var (index, milestone) in entry.PitySystems.Index())
        {
            var type = milestone.ItemReward.ItemType;
            // For the skull ticket position 3 must be a selection and positions 0 to 2 must not;
            // for other tickets this is false at all positions.
            var isSkullPrize = entry.TicketType == TicketType.Skull && index == MilestoneCount - 1;
            report.Require(type != ItemType.Ticket, $"{name}: a ticket would be opened as gear");
            report.Require(type.IsItemSelect() == isSkullPrize, $"{name}: the skull's last reward, and only it, is a selection");
        }
    }
}
