namespace Cinderwake.Game.Items;

// Rich-text colours and shortened amounts.
public static partial class DataUtility
{
    public static string ChangeColor(string str, string color) => UIExtension.ChangeColor(color, str);

    public static string ChangeColor(string str, Color color) => UIExtension.ChangeColor(color, str);

    public static string ChangeColor(string str, GradeType grade) => ChangeColor(str, GetGradeColor(grade));

    public static string ChangeColorGreen(string str) => ChangeColor(str, "72CF3D");

    public static string ChangeColorYellow(string str) => ChangeColor(str, "F8E058");

    public static string ChangeColorRed(string str) => ChangeColor(str, "F55F5C");

    /// <summary>
    /// "5 Skull Keys": an amount and what it counts, joined by a blank that a line never breaks at, so that a name too long for its
    /// line wraps inside itself and never leaves its amount behind.
    /// </summary>
    public static string Counted(string count, string name) => count + Cinderwake.Engine.Graphics.TextLayout.NoBreakSpace + name;

    /// <summary>"Skull Key x5": a name and the amount after it, which stays on the line of the name's last word.</summary>
    public static string CountedAfter(string name, string count) => name + Cinderwake.Engine.Graphics.TextLayout.NoBreakSpace + count;

    /// <summary>The grade's colour as RGBA hex.</summary>
    public static string GetGradeColor(GradeType grade) => grade switch
    {
        GradeType.Rare => ConfigConstants.ColorRare,
        GradeType.Epic => ConfigConstants.ColorEpic,
        GradeType.Unique => ConfigConstants.ColorUnique,
        GradeType.Legendary => ConfigConstants.ColorLegendary,
        GradeType.Ultimate => ConfigConstants.ColorUltimate,
        _ => ConfigConstants.ColorCommon,
    };

    /// <summary>The grade's name in its colour.</summary>
    public static string GetString(GradeType grade) => ChangeColor(GameLocalize.GetGradeName(grade), grade);

    public static string GetFormatValue(float value, bool IsPercent = false) =>
        IsPercent ? AtMostOneDecimal(value * 100) + "%" : AtMostOneDecimal(value);

    public static string GetFormatCurrency(int value) => value switch
    {
        < 100_000 => $"{value}",
        < 100_000_000 => $"{value / 1000}K",
        _ => $"{value / 1_000_000}M",
    };

    public static string GetFormatCurrencyShort(int value) => value switch
    {
        < 10_000 => $"{value}",
        < 10_000_000 => $"{value / 1000}K",
        _ => GetFormatCurrencyM(value),
    };

    public static string GetFormatCurrencyShort2(int value) => value switch
    {
        < 1000 => $"{value}",
        < 1_000_000 => $"{value / 1000}K",
        _ => GetFormatCurrencyM(value),
    };

    public static string GetFormatCurrencyShort3(int value) => value switch
    {
        < 10_000 => $"{value}",
        < 1_000_000 => GetFormatCurrencyK(value),
        _ => GetFormatCurrencyM(value),
    };

    public static string GetFormatCurrencyVeryShort(int value) => value < 1_000_000 ? $"{value}" : GetFormatCurrencyM(value);

    public static string GetFormatCurrencyK(float value) => Shortened(value / 1000) + "K";

    public static string GetFormatCurrencyM(float value) => Shortened(value / 1_000_000) + "M";

    // Whether there is a fraction to show is asked of the value as it is written, to one decimal, so that a whole share that a
    // float misses by a hair (0.15 × 100) is written whole rather than as 15.0.
    static string AtMostOneDecimal(float value) => GameLocalize.Number(value, MathF.Round(value, 1) % 1 != 0 ? "0.0" : "0");

    static string Shortened(float value) => GameLocalize.Number(value, value % 1 > 0 ? "0.0" : "0");
}
