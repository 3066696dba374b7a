/*
 * Lays out the operator's desk as two cards side by side: one for a player's data, scores and
 * saved copies, the other for assembling a gift code. View builds the widgets and hands them to
 * the panel's fields through out parameters. The gift methods read and write those fields, so View
 * must run before them. Small static helpers build the repeated pieces and pass the same out
 * parameters through.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Operator;

public sealed partial class PanelOperator
{
    /// <summary>
    /// Exists from the panel's construction, and View only places it. ShowGiftItem refills it from
    /// the gift list.
    /// </summary>
    private readonly UIBaseItems uiItems = new(IconSize.Slot);
    /// <summary>
    /// The player field textInput also serves the gift card: CreateGiftItem writes the new code
    /// into it, and CleanGift empties it.
    /// </summary>
    private TextInput textInput = null!, textInputScore = null!, textInputWave = null!;
    /// <summary>
    /// Item id and quantity go through Read, so text that is not a whole number adds no item. Uses
    /// and days go through int.Parse, whose format and overflow errors CreateGiftItem shows as a
    /// notice.
    /// </summary>
    private TextInput textInputId = null!, textInputQuantity = null!, textInputQuantityGift = null!, textTimeExpireGift = null!;
    private Button buttonCleanCache = null!, buttonLock = null!, buttonUnlock = null!, buttonLoad = null!, buttonSaveOverride = null!;
    private Button buttonSaveOverrideNewPlayer = null!, buttonExitAndReload = null!, buttonCreateGift = null!, buttonCleanGift = null!;
    private Button buttonUpdateScoreArena = null!, buttonUpdateScoreSurvival = null!, buttonDetails = null!, buttonResetLoad = null!;
    private Button buttonAddGift = null!;
    /// <summary>
    /// AddGiftItem parses the chosen option's text as an ItemType, so the options must be texts
    /// that Enum.Parse accepts.
    /// </summary>
    private Dropdown dropdown = null!;
    private Label textVersion = null!;

    /// <summary>
    /// The gift well has a fixed height, one slot plus Space.L twice, so the fields below it stay
    /// put when ShowGiftItem swaps the empty note for the items.
    /// </summary>
    public override Node View() => Screen("operator/title", null,
        Row(Space.L,
            Card(
                Heading("operator/player"),
                Field(out textInput, "operator/player_hint"),
                Actions(out buttonDetails, "operator/details", out buttonLoad, "operator/load", out buttonResetLoad, "operator/reset_load"),
                Actions(out buttonLock, "operator/lock", out buttonUnlock, "operator/unlock", out buttonCleanCache, "operator/clean_cache"),
                Heading("operator/scores"),
                Row(Space.S, Captioned(out textInputScore, "operator/score"), Captioned(out textInputWave, "operator/wave")),
                Row(Space.S,
                    Button(out buttonUpdateScoreArena, "operator/arena_score").Compact().Grow(),
                    Button(out buttonUpdateScoreSurvival, "operator/survival_score").Compact().Grow()),
                Heading("operator/copy"),
                Actions(out buttonSaveOverride, "operator/save", out buttonSaveOverrideNewPlayer, "operator/save_other",
                    out buttonExitAndReload, "operator/exit"),
                Spacer(),
                Label(out textVersion, Styles.Note)).Grow(),
            Card(
                Heading("operator/gift"),
                Row(Space.S, Captioned(out textInputId, "operator/item_id"), Captioned(out textInputQuantity, "operator/quantity")),
                Row(Space.S, Dropdown(out dropdown).Named("ItemType").Grow(), Button(out buttonAddGift, "operator/add").Compact())
                    .AlignChildren(Align.Center),
                Well(Make(uiItems).Centered(), Label("operator/no_items", Styles.Note).Centered().As(out emptyGift))
                    .Justify(Align.Center).Height(IconSize.Slot + 2 * Space.L),
                Row(Space.S, Captioned(out textInputQuantityGift, "operator/uses"), Captioned(out textTimeExpireGift, "operator/days")),
                Spacer(),
                Row(Space.S,
                    Button(out buttonCleanGift, "operator/clean_gift").Grow(),
                    PrimaryButton(out buttonCreateGift, "operator/create_gift").Grow())).Width(560)));

    /// <summary>
    /// Active exactly when the gift list is empty as ShowGiftItem runs; uiItems is switched the
    /// opposite way.
    /// </summary>
    private Node emptyGift = null!;

    /// <summary>
    /// The hint key doubles as the node's name, so changing a key also changes the name the field
    /// is found by.
    /// </summary>
    private static Node Field(out TextInput input, string hint) => TextField(out input, hint).Named(hint);

    /// <summary>A field that keeps saying what it is for once it has been filled in.</summary>
    private static Node Captioned(out TextInput input, string key) =>
        Column(Space.XS, Label(key, Styles.Note).OneLine(), Field(out input, key)).Grow();

    /// <summary>
    /// Each button is followed by its own text key. The count is fixed at three because C# does not
    /// allow out arguments in a params array.
    /// </summary>
    private static Node Actions(out Button first, string firstKey, out Button second, string secondKey, out Button third, string thirdKey) =>
        Row(Space.S,
            Button(out first, firstKey).Compact().Grow(),
            Button(out second, secondKey).Compact().Grow(),
            Button(out third, thirdKey).Compact().Grow());
}
