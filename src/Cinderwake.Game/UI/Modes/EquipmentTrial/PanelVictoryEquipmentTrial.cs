/*
 * Settles and shows a won equipment trial. The base class calls Settle when SetData hands it a
 * result for a battle not yet settled, files clicks under Category and holds back the Buttons row
 * for a moment. Settle reads the weapon type and set id that UIEquipmentTrial left in GameData, so
 * both must stay unchanged from the start of the battle until this screen. From here the player
 * goes to the menu, to the trial's tab or into the same battle again.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.EquipmentTrial;

/// <summary>A won trial: the hero who wielded the set's weapon, the hundred gems its first win pays, and the ways on.</summary>
[Panel(PanelType.PanelVictoryEquipmentTrial)]
public sealed class PanelVictoryEquipmentTrial : ModeVictoryPanel
{
    public const string Source = "panel_victory_equipment_trial";
    private const float RewardSize = 76;
    /// <summary>
    /// Goes to GoToPanel with DailyLogin, to pick the tab that the back button returns to.
    /// </summary>
    private const int TrialTab = 1;

    private UIHero hero = null!;
    private UIBaseItems items = null!;
    private Label textNote = null!;
    private Button buttonMainMenu = null!, buttonBack = null!, buttonRetry = null!;
    private Node goButtons = null!;

    protected override string Category => "equipment_trial";
    protected override Node Buttons => goButtons;

    public override Node View() => Overlay(Palette.Dim, Column(
        Row(Space.L, Splash(), Card(
            Heading("campaign/victory_rewards"),
            Make(items = new UIBaseItems(RewardSize)),
            Label(out textNote, Styles.Note)).Gap(10).Width(560)).Centered().Grow(),
        Stack(Row(Space.L,
            Button(out buttonMainMenu, "campaign/main_menu", Glyph.Home),
            Button(out buttonBack, "equipment_trial/back", Glyph.Calendar).Named("BackToTrial"),
            PrimaryButton(out buttonRetry, "campaign/retry", Glyph.Refresh).Named("Retry")).Centered().As(out goButtons))
            .Height(ButtonHeight)));

    /// <summary>
    /// The ribbon is kept in the inherited headline field, while the hero's view is kept in this
    /// class for Settle to fill.
    /// </summary>
    private Node Splash() => Column(Space.XS,
        Rays(Palette.Gold.WithAlpha(0.22f), 580),
        Stack(Picture("ui/results#ribbon"), Label("campaign/victory", Styles.Display).Pad(new Insets(0, 0, 0, Space.M))).Size(420, 96).As<Widget>(out headline),
        Make(out hero).Height(370)).Width(420);

    protected override void OnCreated()
    {
        buttonMainMenu.Clicked += () => Leave("main_menu");
        buttonBack.Clicked += () =>
        {
            LogClick("equipment_trial");
            // The nested callbacks keep the order: this panel closes, the menu scene loads, and
            // only then is the trial's tab opened.
            Close(callBack: () => PanelLoading.Instance.LoadScene(SceneNames.Menu,
                () => MenuManager.Instance.GoToPanel(QuestGoToType.DailyLogin, TrialTab)));
        };
        buttonRetry.Clicked += () =>
        {
            // Replay only reloads the scene, so the mode has to be in the start data first. The
            // weapon and set in GameData are left alone, which makes it the same trial again.
            BattleStartData.Instance.GameMode = GameMode.EquipmentTrial;
            Replay("retry");
        };
    }

    /// <summary>The trial's mark and its gems are saved in the same moment; a set pays once.</summary>
    protected override void Settle()
    {
        // The hero holds the set's weapon that won, as in the fight, not the one they own.
        var wielder = DataUtility.GetUnit(GameData.Instance.weaponEquipmentTrial);
        hero.SetData(wielder, Player.UnitRoamingData.GetUnit(wielder).GetSkinCostumeEquiped(), GameData.Instance.SetIdEquipmentTrial);
        var trial = GameData.Instance.EquipmentTrial;
        List<BaseItem> rewards = [new BaseItem(UIEquipmentTrial.RewardGems, ItemType.Gem)];
        // Read before Claim changes it, so that the screen tells how things stood before this win:
        // a first win shows the gems as newly earned, a later one shows them as claimed and grants
        // nothing.
        var wasClaimed = trial.IsClaimed;
        items.SetData(rewards);
        items.SetActiveClaimAndBlack(wasClaimed);
        textNote.Text = GameLocalize.GetText(wasClaimed ? "equipment_trial/claimed" : "equipment_trial/first_win");
        if (wasClaimed)
            return;
        // Reached only while the set is unclaimed; the mark made here is what sends the next win
        // out at the return above.
        trial.Claim();
        DataUtility.AddData(rewards, Source);
    }
}
