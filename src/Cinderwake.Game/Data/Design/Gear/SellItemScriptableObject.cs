namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The gold that selling a piece brings, by grade.</summary>
public sealed class SellItemScriptableObject
{
    private readonly List<int> prices = Sheet.Load("gear/salvage", row => row.Int("quantity_gold"));

    public int GetQuantityGold(GradeType grade) => prices[(int)grade];
}
