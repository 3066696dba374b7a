using System.Text.RegularExpressions;

namespace Cinderwake.Tools.Shots;

/// <summary>
/// In a language whose decimal mark is not a point, a number shown with a point before one or two digits was written in the invariant
/// form rather than through the language's own (<see cref="GameLocalize.Culture"/>).
/// </summary>
public static partial class ShownNumbers
{
    public static List<string> Check() => GameLocalize.Culture.NumberFormat.NumberDecimalSeparator == "." ? [] :
    [
        .. UISystem.Canvases.ToList().SelectMany(canvas => canvas.Node.GetAllInChildren<Label>())
            .Where(label => label.Text.Length > 0 && IsSeen(label) && HasPointDecimal(label.Text))
            .Select(label => $"{label.Node} \"{label.Text}\" writes a decimal with a point"),
    ];

    /// <summary>Whether a text holds a number with a point for its decimal mark, as "12.5", "0.25%" or "1.2M".</summary>
    public static bool HasPointDecimal(string text) => PointDecimal().IsMatch(text);

    private static bool IsSeen(Widget widget) => widget.Alpha > 0 && (widget.Parent is not { } parent || IsSeen(parent));

    // Digits that do not go on from a longer number, a point, then one or two digits that no digit or point and digit follows:
    // "1.200" is a thousand in such a language, and "0.1.0" a version.
    [GeneratedRegex(@"(?<![\d.,])\d+\.\d{1,2}(?!\d|\.\d)")]
    private static partial Regex PointDecimal();
}
