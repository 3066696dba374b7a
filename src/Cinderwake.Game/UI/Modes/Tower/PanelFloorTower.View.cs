/*
 * Builds the layout of the floor screen: the two heroes beside a card with the enemies, the
 * rewards, the season's heroes and the battle buttons. The fields set here are the ones that the
 * other half of the class fills in Refresh and wires up in OnCreated.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

public sealed partial class PanelFloorTower
{
    private const float RewardSize = 74;
    /// <summary>
    /// Fixed numbers of widgets. Refresh hides the enemy slots it has no foe for, and foes past the
    /// fifth are not shown.
    /// </summary>
    private const int EnemySlots = 5, BuffLabels = 2;

    private UIStageHero firstHero = null!, secondHero = null!;
    private List<UIEnemy> enemys = null!;
    private UIBaseItems itemRepeat = null!;
    private Button buttonBattleStamina = null!, buttonBattleAds = null!;
    /// <summary>
    /// Parallel lists: the same index in both belongs to one line, and Refresh zips them on that
    /// basis.
    /// </summary>
    private readonly List<Label> textNameBuffs = [], textStatBuffs = [];

    public override Node View() => Screen(null, Make(new UICurrency(ItemType.DemonSeed, ItemType.Gem)), Row(Space.L,
        Row(Space.M, Make(out firstHero).Grow(), Make(out secondHero).Grow()).Grow(),
        Card(
            Heading("tower/enemies"),
            Row(Space.S, Make(out enemys, EnemySlots)).Height(84),
            Heading("tower/floor_rewards"),
            Make(itemRepeat = new UIBaseItems(RewardSize)),
            Heading("tower/season_heroes"),
            Column(Space.XS, [.. Enumerable.Range(0, BuffLabels).Select(_ => BuffLine())]),
            Spacer(),
            Row(
                Button(out buttonBattleAds, "tower/battle_ads", Glyph.Video).Named("BattleAds"),
                PrimaryButton(out buttonBattleStamina, "campaign/battle", Glyph.Swords).Named("Battle").Grow())).Width(540)));

    /// <summary>
    /// Builds a line and also records its two labels, so the order of the calls in View decides
    /// which season hero each line shows.
    /// </summary>
    private Node BuffLine()
    {
        // The name ends in its own blank, which is all the gap the two need.
        var line = Row(Space.None, Label(out var name, Styles.Value).OneLine(), Label(out var stat, Styles.Value).OneLine().Grow());
        textNameBuffs.Add(name);
        textStatBuffs.Add(stat);
        return line;
    }

    protected override Node ScreenBackdrop() => Landscape(out _, "iron_hall@vigil", dim: 0.35f);
}
