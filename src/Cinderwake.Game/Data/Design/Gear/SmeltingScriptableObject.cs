namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The magic dust that smelting a piece yields, by grade.</summary>
public sealed class SmeltingScriptableObject
{
    private readonly List<int> smeltings = Sheet.Load("gear/salvage", row => row.Int("magic_dust"));

    public BaseItem GetSmeltReward(GradeType grade) => new(smeltings[(int)grade], ItemType.MagicDust);
}
