/*
 * Fills a toast with a stat's name, its formatted change and an arrow, then leaves the timing to
 * the inherited ShowEffect.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Toasts;

/// <summary>Shows one stat rising or falling.</summary>
public sealed class UINotiChangeStat : UINotiBase, IView
{
    private Label textKey = null!;
    private Label textValue = null!;
    private Image arrow = null!;

    public Node View() => Band(Label(out textKey).OneLine().Grow(), Label(out textValue, Styles.Value), Icon(out arrow, IconSize.Tiny))
        .Gap(Space.S).Pad(Space.XL + Space.S, 0).MinHeight(36).MinWidth(340).Hidden();

    public void SetData(NotiChangeStatData change)
    {
        textKey.Text = GameLocalize.GetStatName(change.Key);
        textValue.Text = DataUtility.ToStringStatInfo(change.Value, change.IsPercent);
        // Only a change above zero counts as a rise, so zero also takes the Bad colour.
        textValue.Color = arrow.Color = change.Value > 0 ? Palette.Good : Palette.Bad;
        arrow.Sprite = SpriteOf(change.Value > 0 ? Glyph.ArrowUp : Glyph.ArrowDown);
        // With equal ends the travel second moves nothing and just holds the toast in view.
        ShowEffect(Vector2.Zero, Vector2.Zero);
    }
}
