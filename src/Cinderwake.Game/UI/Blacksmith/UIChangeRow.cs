/*
 * Shows one line of a comparison as name, current value, arrow and next value; View creates the
 * labels and SetData then writes three finished strings, so formatting them is up to the caller.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>A named value before and after.</summary>
public sealed class UIChangeRow : Component, IView
{
    private Label textKey = null!;
    private Label textCurrent = null!;
    private Label textNext = null!;

    public Node View() => ListRow(
        Label(out textKey).Tint(Palette.Muted).Grow(),
        Label(out textCurrent, Styles.Value).RightAligned(),
        Icon(Glyph.ArrowRight, IconSize.Tiny),
        Label(out textNext, Styles.Value).Tint(Palette.Good).MinWidth(70)).MinHeight(48);

    public void SetData(string name, string current, string next) =>
        (textKey.Text, textCurrent.Text, textNext.Text) = (name, current, next);
}
