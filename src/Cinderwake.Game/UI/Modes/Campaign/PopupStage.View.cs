/*
 * Lays out the stage screen: the two heroes with their link on the left, and a card of challenges,
 * rewards and buttons on the right. Each section is caught in a node together with its heading, so
 * Refresh can hide it whole; challenges and first-clear rewards give way to the farm text on a
 * farm stage. The title and the battle button get no text here because Refresh writes both.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Campaign;

public sealed partial class PopupStage
{
    private const float RewardSize = 74;

    private UIStageHero firstHero = null!, secondHero = null!;
    private UIQuestBattle challenges = null!;
    private UIBaseItems itemFirstReward = null!, itemRepeat = null!, itemRandoms = null!;
    private Node goChallenges = null!, goFirstClear = null!, goFarm = null!;
    private Label textFarm = null!, textRepeat = null!;
    private Button buttonBattleStamina = null!, buttonSkip = null!;
    private SceneryView scenery = null!;

    public override Node View() => Screen(null, Make<UICurrency>(), Row(Space.L,
        Row(Space.M, Make(out firstHero).Grow(), Make(out secondHero).Grow(), Make<UIStageLinking>().Pin(Anchor.Top, 0, Space.L)).Grow(),
        Card(
            Column(Space.S, Heading("campaign/challenges"), Make(challenges = new UIQuestBattle(QuestBattleType.Stage)))
                .As(out goChallenges),
            Well(Icon("campaign/marks#farm", 110), Label(out textFarm).Centered()).As(out goFarm),
            Column(Space.S, Heading("campaign/first_clear"), Make(itemFirstReward = new UIBaseItems(RewardSize))).As(out goFirstClear),
            Column(Space.S,
                Label(out textRepeat, Styles.Heading),
                Make(itemRepeat = new UIBaseItems(RewardSize)),
                Make(itemRandoms = new UIBaseItems(RewardSize))),
            Spacer(),
            Row(
                Make(new UIButtonGuide("stamina", 2)),
                Button(out buttonSkip, "common/skip", Glyph.Skip),
                PrimaryButton(out buttonBattleStamina, glyph: Glyph.Swords).Named("Battle").Grow()
                    .Holding(Picture(new BaseItem(1, ItemType.Stamina).Icon).Size(IconSize.Small)))).Width(540)));

    /// <summary>
    /// Starting scenery, which SetData replaces when the map catalog lists the selected stage's
    /// map.
    /// </summary>
    protected override Node ScreenBackdrop() => Landscape(out scenery, "emberwood", dim: 0.35f);
}
