/*
 * Turns values into text and works out how full a milestone bar is. The methods keep no state; the
 * shorter GetFillAmount only builds evenly spaced segments and hands them to the longer one.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    public static string ToStringLower(object value) => $"{value}".ToLowerInvariant();

    public static string ToStringStatInfo(float value, bool isPercent) =>
        GameLocalize.Number(isPercent ? value * 100 : value, "0.00") + (isPercent ? "%" : "");

    public static List<string> ConvertFloatToString(IEnumerable<float> values) =>
        [.. values.Select(value => value.ToString(CultureInfo.InvariantCulture))];

    /// <summary>
    /// Empty text passes, as do number characters beyond 0 to 9 such as "½"; a sign or a decimal
    /// point does not.
    /// </summary>
    public static bool NumberIsValid(string text) => text.All(char.IsNumber);

    public static string GetTimeAgo(long time)
    {
        var elapsed = GameSetup.Clock.NowInSeconds - time;
        // The division below drops the remainder: 7199 seconds give 1 hour, 7200 give 2, and
        // anything under a minute gives 0 minutes.
        var (unit, term) = elapsed switch
        {
            < TimeSpan.SecondsPerHour => (TimeSpan.SecondsPerMinute, "minute_format"),
            < TimeSpan.SecondsPerDay => (TimeSpan.SecondsPerHour, "hour_format"),
            _ => (TimeSpan.SecondsPerDay, "day_count_format"),
        };
        return GameLocalize.TimeAgo(GameLocalize.GetTextTabFormat(term, "common", elapsed / unit).ToLowerInvariant());
    }

    /// <summary>The fill of a bar whose milestones are evenly spaced, the first at half a step.</summary>
    public static float GetFillAmount(IReadOnlyList<int> milestones, float points)
    {
        // Four milestones give a step of 0.25 and segments of 0.125, 0.25, 0.25 and 0.25. An empty
        // list gives no segments, and the result is 1.
        var step = 1f / milestones.Count;
        return GetFillAmount(milestones, points, [.. milestones.Select((_, index) => index == 0 ? step * 0.5f : step)]);
    }

    /// <param name="segments">The share of the bar that leads up to each milestone.</param>
    public static float GetFillAmount(IReadOnlyList<int> milestones, float points, IReadOnlyList<float> segments)
    {
        var fill = 0f;
        var reached = 0;
        for (var i = 0; i < milestones.Count; i++)
        {
            // Milestones must ascend. With milestones 10 and 30, segments 0.25 and 0.5, and 20
            // points, the fill is 0.25 + 0.5 × 10 / 20 = 0.5. Points equal to a milestone count as
            // having reached it.
            if (points < milestones[i])
                return fill + segments[i] * (points - reached) / (milestones[i] - reached);
            fill += segments[i];
            reached = milestones[i];
        }
        return 1;
    }
}
