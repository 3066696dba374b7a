namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The cost of one refining step, by grade.</summary>
public sealed class RefiningScriptableObject
{
    public List<RefiningItemData> Refinings { get; } = Sheet.Load("gear/refining", row => new RefiningItemData(
        row.Enum<GradeType>("rarity"),
        [new(row.Int("magic_dust"), ItemType.MagicDust), new(row.Int("gold"), ItemType.Coin)]));

    public RefiningItemData? GetRefining(GradeType grade) => Refinings.Find(row => row.GradeType == grade);
}

/// <summary>One grade's refining cost: magic dust, then gold.</summary>
public sealed record RefiningItemData(GradeType GradeType, List<BaseItem> BaseItems);
