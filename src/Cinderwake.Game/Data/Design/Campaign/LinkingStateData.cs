/*
 * Holds one bonus of a hero link, both as a number for calculation and as coloured text for
 * display.
 */
namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>One step of a hero link, earned once both heroes have reached its level (counted from 0).</summary>
public sealed class LinkingStateData(int id, int level, float value, StatType statType, bool isPercent)
{
    public int Id { get; } = id;
    public int Level { get; } = level;
    public StatType StatType { get; } = statType;
    public bool IsPercent { get; } = isPercent;
    /// <summary>
    /// A percentage is stored as written in the sheet and divided only here: 15 becomes 0.15.
    /// </summary>
    public float Value => IsPercent ? value / 100 : value;

    public string GetString(string infoColor, string starColor)
    {
        var condition = GameLocalize.GetTextFormat("campaign/both_hero_level", Level) + ": ";
        // Uses the raw value, not Value, so that a bonus of 15 percent reads +15% and not +0.15%.
        var bonus = "+" + GameLocalize.Number(value) + (IsPercent ? "% " : " ");
        var stat = GameLocalize.GetTextTab(StatType.ToString().ToLowerInvariant(), "stat");
        return DataUtility.ChangeColor(condition, infoColor)
            + DataUtility.ChangeColor(bonus, starColor)
            + DataUtility.ChangeColor(stat, infoColor);
    }
}
