/*
 * Shows one plate for each boss trait, with its icon and level, refreshed whenever the component
 * is enabled. Outside a boss fight all the plates stay hidden.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Modes;

/// <summary>The traits that the player gave the boss of an event fight, and their levels.</summary>
public sealed class UIBossFightBattle : Component, IView
{
    /// <summary>
    /// The order matters: position i here supplies the icon, while the same i reads
    /// BossFightIndexSelect and GetBossFightId. Reordering it alone would pair icons with the wrong
    /// levels.
    /// </summary>
    private static readonly StatType[] Traits = [StatType.Damage, StatType.Health, StatType.Armor, StatType.Resistance];

    private readonly Node[] stat = new Node[Traits.Length];
    private readonly Label[] textStats = new Label[Traits.Length];

    public Node View() => Row(Space.XS, [.. Traits.Select((trait, index) =>
        Plate(Picture(BaseData.Instance.GetIconStat(trait)).Size(IconSize.Small), Label(out textStats[index], Styles.Tag))
            .Across().Pad(Space.S, Space.XS).Hidden().As(out stat[index]))]);

    protected override void OnEnabled()
    {
        var isBossFight = BattleStartData.Instance.GameMode == GameMode.BossFight;
        for (var i = 0; i < stat.Length; i++)
        {
            // A negative selection means that the trait has no level to show, so 0 is still shown.
            stat[i].SetActive(isBossFight && GameData.Instance.BossFightIndexSelect[i] >= 0);
            textStats[i].Text = GameData.Instance.GetBossFightId(i);
        }
    }
}
