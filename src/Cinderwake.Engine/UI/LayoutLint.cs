/*
 * Walks each canvas's widgets depth first, parents before children, and collects readable
 * descriptions of layout faults. Visit checks boxes and narrows the clip on the way down, while
 * CheckText checks each label and compares it with the text met earlier. That list of earlier text
 * is shared by the whole walk of one canvas and is pruned when a later picture covers its entries.
 */
using System.Text.RegularExpressions;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Finds what a player would see as broken: cut, overlapping or mid-word broken text, raw keys, and boxes that spill or leave the
/// screen.
/// </summary>
public static partial class LayoutLint
{
    private const float Tolerance = 1.5f;
    private const float SmallestFont = 14;

    /// <summary>The faults of every live canvas.</summary>
    public static List<string> Check() => [.. UISystem.Canvases.ToList().SelectMany(Check)];

    public static List<string> Check(Canvas canvas)
    {
        // The checks read finished boxes, so the layout must be brought up to date first.
        canvas.UpdateLayout();
        List<string> faults = [];
        Visit(canvas, null, [], faults);
        return faults;
    }

    private static void Visit(Widget widget, Rect? clip, List<(Label Label, Rect Ink)> texts, List<string> faults)
    {
        if (widget.Alpha <= 0)
            return;
        // Inside a clipping ancestor a widget may lie off the screen, as scrolled rows do.
        if (clip == null && widget is Label { Text.Length: > 0 } or Control
            && !Holds(new Rect(default, UISystem.ScreenSize), widget.Bounds))
            faults.Add($"{Describe(widget)} is off the screen");
        // Text wholly under this image no longer counts for overlaps. It is dropped before the
        // children are visited, so the image's own labels stay in the list.
        if (widget is Image { IgnoresPointer: false, IsGraphic: true } and (not Button or { Sprite: not null }))
            texts.RemoveAll(text => Holds(widget.Bounds, text.Ink));
        if (widget is Label { Text.Length: > 0 } label)
            CheckText(label, clip, texts, faults);
        // Set after the widget's own checks, so its clip binds only its children.
        if (widget.Clips)
            clip = clip?.Intersect(widget.Bounds) ?? widget.Bounds;

        // Nested canvases are skipped, as Check visits live canvases one by one.
        foreach (var child in widget.VisibleChildren.Where(child => child is not Canvas))
        {
            if (child.IsInFlow && widget is not (ScrollView or Label) && !Holds(new Rect(default, widget.Size), child.Box))
                faults.Add($"{Describe(child)} spills out of its parent ({child.Box} in {widget.Size.X} x {widget.Size.Y})");
            Visit(child, clip, texts, faults);
        }
    }

    private static void CheckText(Label label, Rect? clip, List<(Label Label, Rect Ink)> earlier, List<string> faults)
    {
        if (label.Layout.Overflows && !label.Clips)
            faults.Add($"{Describe(label)} does not fit its box ({label.Size.X} x {label.Size.Y})");
        if (label.Layout.BreaksWord)
            faults.Add($"{Describe(label)} breaks a word ({label.Size.X} x {label.Size.Y})");
        if (label.Layout.FontSize < SmallestFont)
            faults.Add($"{Describe(label)} is smaller than {SmallestFont} px");
        if (label.Style.Rich && RawText().IsMatch(label.Text))
            faults.Add($"{Describe(label)} shows a raw key or an unfilled format");

        // Lines have air above and below their letters, which neighbours may share.
        var ink = label.TextBounds.Inflate(-Tolerance, -label.Layout.FontSize / 4);
        // Text that is clipped away entirely is neither compared nor remembered.
        ink = clip?.Intersect(ink) ?? ink;
        if (ink.IsEmpty)
            return;
        faults.AddRange(earlier.Where(other => other.Ink.Overlaps(ink)).Select(other =>
            $"{Describe(label)} overlaps \"{other.Label.Text}\""));
        // Added only after the comparison, or the label would overlap itself.
        earlier.Add((label, ink));
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.Inflate(Tolerance) is var box && box.Contains(inner.Min) && box.Contains(inner.Max);

    private static string Describe(Widget widget) => widget is Label label ? $"{widget.Node} \"{label.Text}\"" : widget.Node.ToString();

    /// <summary>
    /// Matches a whole text such as "menu/start", or a placeholder such as "{0}" or "{1:0.0}"
    /// anywhere in it.
    /// </summary>
    [GeneratedRegex(@"^[a-z_]+/[a-z][a-z0-9_]+$|\{\d+(:[^}]*)?\}")]
    private static partial Regex RawText();
}
