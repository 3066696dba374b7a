namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>The gacha whose drop rates are asked for.</summary>
public sealed record PopupChanceInfoData(TicketType TicketType, GachaType GachaType, EventGachaType EventGachaType);

/// <summary>A row of the drop rates: the heading of a grade, or some of its items.</summary>
/// <param name="Rate">The grade's chance, from 0 to 1.</param>
public sealed record ChanceInfoItemData(GradeType GradeType, float Rate, IReadOnlyList<GachaItemData>? Items = null)
{
    public const int ItemsPerRow = 3;

    public string GetTitle(ItemType itemType) => Items != null ? "" : GameLocalize.GetTextFormat(
        itemType == ItemType.Equipment ? "gacha/equipment_drop_rate" : "gacha/rune_drop_rate",
        DataUtility.GetString(GradeType),
        DataUtility.ChangeColorGreen(GameLocalize.Number(Rate * 100, "0.0")));
}
