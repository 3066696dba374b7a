/*
 * Shows one sub stat as an icon, a text and a progress bar, and flashes when a refresh finds that
 * the same stat has grown. It remembers the last stat in shown and the last fill in the bar, so
 * SetData must compare with both before it overwrites them.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Refining;

/// <summary>One sub stat, and how far it has been refined.</summary>
public sealed class UIRefiningItemStat : Component, IView
{
    private readonly UIFlash fxGain = new("gear_equip", 36);
    private Image icon = null!;
    private Label textKey = null!;
    private Label textCount = null!;
    private UIProgression imageProgression = null!;
    private Node levelMax = null!;
    private SubStatUserData? shown;

    public Node View() => ListRow(
        Stack(Icon(out icon, 34), Make(fxGain)),
        Label(out textKey, Styles.StatLine).OneLine().Grow(),
        ProgressBar(out imageProgression, out textCount, Palette.Sky).Width(130)
            .Holding(Tag(out _, Palette.Ember, "stat/max_value").Pin(Anchor.Center).As(out levelMax))).Gap(Space.S).MinHeight(56);

    /// <param name="requiredLevel">Counts from 0.</param>
    public void SetData(SubStatUserData stat, bool isActive, int requiredLevel)
    {
        var fill = stat.GetRefiningPercent();
        icon.Sprite = isActive ? UIBonusLine.IconOf(stat.Key) : BaseData.Instance.GetIconStat(StatType.None);
        textKey.Color = isActive ? Palette.Parchment : Palette.Muted;
        // An inactive stat shows its unlock level instead of its values; a requiredLevel of 3
        // reads as 4.
        textKey.Text = isActive
            ? $"{stat.GetKey()} ({DataUtility.ChangeColorYellow("+" + stat.GetTotalValue())}/+{stat.GetMaxValue()})"
            : GameLocalize.GetTextFormat("blacksmith/refining_lock", requiredLevel + 1);
        textCount.Text = fill < 1 ? $"{stat.NumberRefining}/{SubStatUserData.MaxNumberRefining}" : "";
        levelMax.SetActive(fill >= 1);
        // A row given another stat does not count as growth, even if its bar gets longer.
        var hasGrown = stat == shown && fill > imageProgression.FillAmount;
        if (hasGrown)
            fxGain.Play();
        imageProgression.SetFillAmount(fill, isForce: !hasGrown);
        shown = stat;
    }
}
