using Cinderwake.Game.Gameplay.Modes.Survival;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>How soul stones read: values, stacks against their limits, and the colour of each rarity.</summary>
public static class SoulStoneTexts
{
    public const string Green = "27BF2F";

    private static readonly GradeType[] Grades = [GradeType.Common, GradeType.Rare, GradeType.Epic, GradeType.Legendary];

    public static GradeType Grade(int rarity) => Grades[Math.Clamp(rarity, 0, Grades.Length - 1)];

    public static string Format(float value, bool isPercent) => isPercent ? GameLocalize.Number(value, "0.0") + "%" : GameLocalize.Number(value, "0");

    public static string GetValue(this SoulStoneItemData item) => Format(item.Value, item.Card.IsPercent);

    public static string GetKey(this SoulStoneItemData item) => GameLocalize.GetStatName(item.Card.Key);

    public static string GetStat(this SoulStoneItemData item) => $"{DataUtility.ChangeColor(item.GetValue(), Green)} {item.GetKey()}";

    /// <summary>
    /// The run's stack of a stat as a plain number, a percentage with its sign, or "0" before the first stone. The stones'
    /// values have a decimal at most, so two places leave nothing out of a stack but what summing them left behind: three
    /// stones of 1.2 would otherwise read 3.6000001.
    /// </summary>
    public static string StackValue(SoulStoneStatData card, SurvivalManager? manager) =>
        manager?.GetSoulStoneStack(card.Key) is { } entry
            ? GameLocalize.Number(entry.RawValue, "0.##") + (card.IsPercent ? "%" : "")
            : "0";

    /// <summary>The run's stack of a stat, or 0, over its limit, as a card shows it.</summary>
    public static string Stack(SoulStoneStatData card, SurvivalManager? manager) =>
        $"{DataUtility.ChangeColor(StackValue(card, manager), Green)}/{card.GetMaxValue()}";

    /// <summary>What the run has added of a stat, over its limit, as the list of every stone shows it.</summary>
    public static string Info(SoulStoneStatData card, SurvivalManager? manager) =>
        $"{DataUtility.ChangeColor($"+{StackValue(card, manager)}", "29CB31")}/{card.GetMaxValue()}";
}
