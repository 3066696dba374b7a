/*
 * Turns a gacha's tables into a flat list of rows, a heading for each grade followed by its items
 * in lines, and shows it in a recycling list. SetData picks the rune or the equipment source, and
 * both pass through Rows, so the list and its cells handle one row type.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>The drop rates of a gacha, from the best grade down.</summary>
[Panel(PanelType.PopupChanceInfo)]
public sealed class PopupChanceInfo : IBasePanel
{
    private const float HeadingHeight = 44;
    private const float ItemsHeight = 84;

    private RecyclingList<UIChanceInfoItems> list = null!;

    public List<ChanceInfoItemData> Datas { get; private set; } = [];

    public override Node View() => Popup("gacha/drop_rates", PopupSize.Wide.Tall,
        RecyclingList(out list),
        Label("gacha/weight_note", Styles.Note).Centered());

    public override void SetData(object? data)
    {
        var gacha = (PopupChanceInfoData)data!;
        var itemType = gacha.TicketType == TicketType.Rune ? ItemType.Rune : ItemType.Equipment;
        Datas = itemType == ItemType.Rune ? InitDataRune() : InitDataEquipment(gacha);
        // A row without Items is a heading, and an index outside the list is measured as one too.
        list.LineSize = index => Datas.ElementAtOrDefault(index)?.Items == null ? HeadingHeight : ItemsHeight;
        list.Show(Datas, (cell, row) => cell.SetData(row, itemType));
        list.ScrollPosition = 0;
    }

    private static List<ChanceInfoItemData> InitDataEquipment(PopupChanceInfoData gacha)
    {
        var table = BaseData.Instance.GachaData.GetGachaTicket(gacha.TicketType, gacha.EventGachaType);
        // Enumerable.Reverse yields a reversed sequence and leaves the shared table in its own
        // order.
        return [.. Enumerable.Reverse(table.GachaGrades)
            .SelectMany(grade => Rows(grade.GradeType, grade.PointGrade / table.TotalPoint(), grade.GetGachaItem(gacha.GachaType)))];
    }

    private static List<ChanceInfoItemData> InitDataRune()
    {
        var types = DataUtility.EnumToListInt<RuneType>();
        // Rune types are equally likely within a grade: 8 types would get 12.5 each.
        var runes = types.Select(type => new GachaItemData(type, EquipmentType.None, 100f / types.Count, false)).ToList();
        // Index comes before Reverse, so each rate keeps its original position, which is its
        // grade. Three rates are visited as grades 2, 1, 0.
        return [.. BaseData.Instance.RuneData.Rates.Index().Reverse()
            .SelectMany(rate => Rows((GradeType)rate.Index, rate.Item / 100, runes))];
    }

    /// <summary>
    /// A grade with no chance gets no heading either. With 3 items to a row, 7 items would give a
    /// heading and rows of 3, 3 and 1.
    /// </summary>
    private static IEnumerable<ChanceInfoItemData> Rows(GradeType grade, float rate, List<GachaItemData> items) => rate > 0
        ? [new(grade, rate), .. items.Chunk(ChanceInfoItemData.ItemsPerRow).Select(row => new ChanceInfoItemData(grade, rate, row))]
        : [];
}
