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
    /// The run's stack of a stat, 0 before the first stone, written as its limit and the stones' own values are, so that
    /// "7.0%/25.0%" reads as one figure against another.
    /// </summary>
    public static string StackValue(SoulStoneStatData card, SurvivalManager? manager) =>
        Format(manager?.GetSoulStoneStack(card.Key)?.RawValue ?? 0, card.IsPercent);

    /// <summary>The run's stack of a stat, or 0, over its limit, as a card shows it.</summary>
    public static string Stack(SoulStoneStatData card, SurvivalManager? manager) =>
        $"{DataUtility.ChangeColor(StackValue(card, manager), Green)}/{card.GetMaxValue()}";

    /// <summary>What the run has added of a stat, over its limit, as the list of every stone shows it.</summary>
    public static string Info(SoulStoneStatData card, SurvivalManager? manager) =>
        $"{DataUtility.ChangeColor($"+{StackValue(card, manager)}", "29CB31")}/{card.GetMaxValue()}";
}
