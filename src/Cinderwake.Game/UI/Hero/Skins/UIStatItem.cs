/*
 * Lays out one stretching name label beside a green-tinted value label; View must have built both
 * before SetData fills them with a leading plus sign.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skins;

/// <summary>A stat bonus: its name and what it adds.</summary>
public sealed class UIStatItem : Component, IView
{
    private Label textKey = null!;
    private Label textStat = null!;

    public Node View() => Row(Label(out textKey).OneLine().Grow(), Label(out textStat, Styles.Value).Tint(Palette.Good));

    public void SetData(CustomStatItemData stat) => (textKey.Text, textStat.Text) = (stat.GetKey(), "+" + stat.GetValue());
}
