/*
 * Pairs a grade with its number of stones; as an item, the pair uses the grade's number for its
 * id.
 */
namespace Cinderwake.Game.Data.Player.Account;

/// <summary>The enhancement stones of one grade.</summary>
public sealed class EnhanceChipUserData(GradeType gradeType)
{
    [Saved("00")] public GradeType GradeType { get; } = gradeType;
    [Saved("01")] public int Quantity { get; set; }

    public BaseItem GetBaseItem() => new((int)GradeType, Quantity, ItemType.EnhancementStones);
}
