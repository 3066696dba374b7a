/*
 * Builds the overlay as one tree: a small button that opens the panel, and the panel with side
 * tabs and six pages. Building the tree also fills the fields through out parameters, and the rest
 * of the class relies on them, so View has to run before OnCreated wires the events. The pages are
 * all built at once and then switched on and off by SetActiveObjetRight. Buttons made with Act
 * call the cheat methods directly.
 */
using static Cinderwake.Game.DevTools.CheatWidgets;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.DevTools;

public sealed partial class UICheat
{
    private Button buttonShowCheat = null!;
    /// <summary>
    /// The whole panel, scrim included. Its active state is what IsOpen reports and what the cheats
    /// switch off to uncover the game.
    /// </summary>
    private Node content = null!;
    private TabBar buttonLefts = null!;
    /// <summary>
    /// Matched to the side tabs by position, so a page added or moved here needs its tab at the
    /// same index, and FirstPage checked.
    /// </summary>
    private Node[] gameObjectRights = null!;
    /// <summary>
    /// Filled by BattlePage. The class reads its toggles for IsHeroCooldownOff and IsEnemyStatsOn,
    /// even while another page is shown.
    /// </summary>
    private UICheatHero cheatHero = null!;
    private TestManager testManager = null!;
    private TextInput inputFieldData = null!;
    private TextInput inputFieldChars = null!;
    private Label labelChars = null!;

    /// <summary>
    /// The opening button sits beside content, not inside it, so it stays visible when the panel
    /// closes. The close glyph calls Refresh rather than Close, which also brings the button in
    /// line with the test flag.
    /// </summary>
    public Node View() => Layer(CanvasOrder.Toasts - 1,
        Stack(Scrim(), Card(
            Row(Label("cheat/title", Styles.Title).Grow(), GlyphButton(out _, Glyph.Close).Named("CloseCheats").OnClick(Refresh)),
            Row(Space.L,
                SideTabs(out buttonLefts,
                    SideTab(out _, "cheat/battle", Glyph.Swords),
                    SideTab(out _, "cheat/items", Glyph.Bag),
                    SideTab(out _, "cheat/modes", Glyph.Trophy),
                    SideTab(out _, "cheat/system", Glyph.Settings),
                    SideTab(out _, "cheat/progress", Glyph.Map),
                    SideTab(out _, "cheat/test_battle", Glyph.Bolt)).Width(190),
                Stack(gameObjectRights = [BattlePage(), ItemsPage(), ModesPage(), SystemPage(), ProgressPage(), TestBattlePage()]).Grow())
                .Grow())
            .Fill(Space.XL)).As(out content),
        IconButton(out buttonShowCheat, Glyph.Key, 34).Named("Cheats").Alpha(0.75f).Pin(Anchor.Top, 0, 2));

    private Node BattlePage() => Scroll(
        Section("battle",
            Act("victory", Victory), Act("defeat", Defeat), Act("unit_health", Unitx1000), Act("unit_damage", DamageX2),
            Act("stun", AddEffect), Act("log_units", ShowLog), Act("play_survival", PlayGameSurvival)),
        Make(out cheatHero));

    /// <summary>
    /// The lambda matters: arguments are evaluated from left to right, so testManager is still null
    /// when the button is made. The field is read only on a click, after Make has filled it.
    /// </summary>
    private Node TestBattlePage() => Scroll(Act("test_show", () => testManager.ToggleBar()), Make(out testManager));

    /// <summary>
    /// The number field belongs to AddSetEquipment alone, and an empty one there means set 1.
    /// </summary>
    private Node ItemsPage() => Scroll(
        Make<UICheatResource>(),
        Section("gear",
            Act("add_all", AddAll), Act("tickets", AddNumberGacha), Act("gear_levels", AddLevelEquipment), Act("unequip", UnEquipAll),
            Act("clear_gear", ClearEquipment)),
        Form(Number(out inputFieldData, "set"), Act("add_set", AddSetEquipment)));

    private Node ModesPage() => Scroll(
        Section("modes",
            Act("tower_floor", UnlockFloorTower), Act("tower_floors", UnlockFloorTowerx10), Act("dungeon_keys", AddKeyDungeon),
            Act("survival_stamina", AddSuvivalStamina)),
        Section("shop",
            Act("pass_points", AddBattlePassPoint), Act("hero_path", AddPointHeroPath), Act("quest_pass", AddPointQuestBattlePass),
            Act("offers", UnlockAllFlashSale)),
        Section("quests", Act("complete_quests", CompleteDailyQuest), Act("clear_achievements", CleanAchievement)),
        Make<UICheatQuest>());

    /// <summary>
    /// The text field serves both ways: FindChars reads it, then writes back the text it worked on
    /// and puts the result in the label.
    /// </summary>
    private Node SystemPage() => Scroll(
        Section("time",
            Act("end_day", EndSyncDay), Act("next_day", NextSyncDay), Act("speed_up", Speedx10), Act("speed_jump", TimeScaleChange)),
        Section("system",
            Act("log", UnlockLog), Act("rating", ShowRating), Act("sign_in", GameLogin.LoginGoogleWeb), Act("reload", ReloadGame),
            Act("hide", HideAll)),
        Section("save", Act("wipe", OnlyCleanData), Act("wipe_restart", CleanData), Act("wipe_skip", CleanDataSkipTut)),
        Section("tools", Act("capture", CaptureFixed), Act("capture_screen", CaptureWhole)),
        Form(TextField(out inputFieldChars, "cheat/escaped_text").Named("field_escaped_text").Grow(), Act("find_chars", FindChars),
            Label(out labelChars).Named("CharCodes").Grow()));

    /// <summary>
    /// This is the page at index 4, the one FirstPage opens.
    /// </summary>
    private Node ProgressPage() => Scroll(
        Section("progress",
            Act("unlock_all", UnlockAll), Act("unlock_map", UnlockAllMap), Act("skip_tutorial", SkipTutorial),
            Act("clear_campaign", CleanCampaign), Act("account_levels", AddLevelAccount)),
        Section("heroes",
            Act("unlock_heroes", UnlockHeros), Act("hero_level", AddLevel), Act("hero_levels", AddLevelHero10), Act("hero_exp", AddExp),
            Act("skill_levels", AddLevelSkill)),
        Make<UICheatCamapgin>());
}
