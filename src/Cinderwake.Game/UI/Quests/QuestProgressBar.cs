/*
 * Shows how far a quest has come, as a filled bar with a count label, both redrawn from scratch by
 * each SetData call.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

/// <summary>A quest's count on a bar, which turns green when the goal is reached and dims once it is claimed.</summary>
public sealed class QuestProgressBar : Component, IView
{
    private const float BarWidth = 320;

    private static readonly Color ReachedText = new(0.6f, 1, 0.5f, 1);
    private static readonly Color ClaimedText = new(0.18f, 0.6f, 0.32f, 1);

    private Image fill = null!;
    private Label text = null!;

    /// <summary>
    /// The count is capped at the goal, so 12 of 10 reads (10/10).
    /// </summary>
    public static string Format(int count, int goal) => $"({Math.Min(count, goal)}/{goal})";

    public Node View() => Row(Bar(out fill, null, Label(out text, Styles.Tag)).Width(BarWidth));

    public void SetData(IQuest quest, int count, int goal)
    {
        var isReached = quest.CanReceive || quest.Received;
        var shade = quest.Received ? 0.4f : 0.8f;
        // A reached quest gets a full bar whatever its count. Otherwise the cast keeps the
        // fraction: 3 of 10 gives 0.3, where integer division would give 0.
        fill.FillAmount = isReached ? 1 : Maths.Clamp01((float)count / goal);
        fill.Color = isReached ? Palette.Good * new Color(shade, shade, shade, 1) : Palette.Ember;
        text.Text = Format(count, goal);
        text.Color = quest.Received ? ClaimedText : isReached ? ReachedText : Palette.Parchment;
    }
}
