/*
 * Lets the player pick how many pass levels to buy, previews the rewards they reach and takes the
 * gems. LevelPlus is the state that price, labels, preview and purchase share. Opening sets it to
 * one, the plus and minus buttons change it through Change, and InitLevelPlus clamps it each time
 * before Refresh redraws. Buy spends the gems, adds the points, redraws the pass screens and
 * closes the popup.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.QuestPass;

/// <summary>Buys levels of the season pass with gems, showing what the levels bought would reach.</summary>
[Panel(PanelType.PopupQuestBattlePassLevel)]
public sealed class PopupQuestBattlePassLevel : IBasePanel
{
    public const int GemsPerLevel = 500;
    /// <summary>
    /// ShownItems views are built once, and merged rewards past them get no view. ScrollFrom is two
    /// full rows of the four-column grid, and above it the note about more rewards appears.
    /// </summary>
    private const int ShownItems = 12, ScrollFrom = 8;

    private Label textCurrentLevel = null!;
    private readonly List<Label> textNextLevels = [];
    private List<UIBaseItemName> uiItems = null!;
    private Node goItems = null!;
    private Button buttonMinus = null!, buttonPlus = null!, buttonIAP = null!;
    private UIQuantityResource quantityResource = null!;

    public int LevelPlus { get; private set; }

    private static BattlePassLevelUserData Record => QuestPass.Record;

    public override Node View() => Popup("event/quest_pass_buy_levels", PopupSize.Large,
        Row(Space.M,
            Label(out textCurrentLevel, Styles.Title).Grow().RightAligned(),
            Icon(Glyph.ArrowRight, IconSize.Small).Tint(Palette.Gold),
            Next(Styles.Title with { Color = Palette.Gold }).Grow()).AlignChildren(Align.Center),
        Row(Space.M,
            IconButton(out buttonMinus, Glyph.Minus).Named("Minus"),
            Next(Styles.Heading).Width(140),
            IconButton(out buttonPlus, Glyph.Plus).Named("Plus")).Centered().AlignChildren(Align.Center),
        Label("event/quest_pass_level_rewards", Styles.Note).Centered(),
        Well(Scroll(Grid(4).Gap(Space.S).Holding(Make(out uiItems, ShownItems)))).Height(250),
        Label("event/quest_pass_more_rewards", Styles.Note).Centered().As(out goItems),
        Actions(PrimaryButton(out buttonIAP).Named("Buy").Holding(Make(out quantityResource).Centered())));

    /// <summary>
    /// Registers the label as it is built, so the title and the stepper number get the same text in
    /// Refresh.
    /// </summary>
    private Node Next(TextStyle style)
    {
        var node = Label(out var label, style);
        textNextLevels.Add(label);
        return node;
    }

    protected override void OnCreated()
    {
        // Both handlers read LevelPlus at the click. Minus at one level asks for zero, which the
        // clamp turns back into one.
        buttonMinus.Clicked += () => Change(LevelPlus - 1);
        buttonPlus.Clicked += () => Change(LevelPlus + 1);
        buttonIAP.Clicked += Buy;
    }

    public override void SetData(object? data) => Change(1);

    /// <summary>The number of levels that can be bought: at least one while any is left, never past the last row.</summary>
    public int InitLevelPlus(int levelPlus)
    {
        // Level counts from 0, so the last row is rows - 1. With 31 rows at level 28, asking for 5
        // gives 2; at level 30 the answer is 0.
        var (current, rows) = (QuestPass.Level, QuestPass.Rows.Count);
        if (levelPlus + current >= rows - 1)
            levelPlus = rows - 1 - current;
        return levelPlus > 0 ? levelPlus : current < rows - 1 ? 1 : 0;
    }

    private void Change(int levelPlus)
    {
        LevelPlus = InitLevelPlus(levelPlus);
        Refresh();
    }

    public void Refresh()
    {
        var current = QuestPass.Level;
        textCurrentLevel.Text = GameLocalize.GetLevel(current + 1);
        foreach (var label in textNextLevels)
            label.Text = GameLocalize.GetLevel(current + LevelPlus + 1);
        var cost = LevelPlus * GemsPerLevel;
        quantityResource.SetData(ItemType.Gem, cost);
        // This only marks the price. The button still works, and Buy does its own check for the
        // gems.
        quantityResource.SetLacking(Player.CurrencyRoammingData.Gem < cost);
        buttonIAP.Text = " ";

        var rows = QuestPass.Rows;
        // From level 4, buying 3 reaches rows 5, 6 and 7; the row already reached is left out.
        var reached = Enumerable.Range(current + 1, LevelPlus).Where(row => row < rows.Count).ToList();
        var preview = DataUtility.CombineBaseItem(reached.SelectMany(row => rows[row].ItemRewardFrees.Concat(rows[row].ItemRewardPaids)));
        goItems.SetActive(preview.Count > ScrollFrom);
        foreach (var (index, view) in uiItems.Index())
        {
            view.Node.SetActive(index < preview.Count);
            if (index < preview.Count)
            {
                // The merged list has lost the rows, so PlaceOf finds the place where the pass
                // itself keeps the choice.
                var (row, column) = QuestPass.PlaceOf(preview[index]);
                view.SetData(preview[index], null, QuestPass.Key, row, column, _ => Refresh());
            }
        }
    }

    private void Buy()
    {
        var cost = LevelPlus * GemsPerLevel;
        if (LevelPlus <= 0)
            return;
        if (!DataUtility.CanSpentDataShowPopup(new BaseItem(cost, ItemType.Gem)))
            return;
        // The gems are taken before AddPoint, which is the call that asks for a save.
        DataUtility.AddSpentData(new BaseItem(cost, ItemType.Gem), "quest_battle_battle_add_level");
        Record.AddPoint(LevelPlus * QuestPass.PointsPerLevel, canSave: true);
        // Level is computed from the points just added, so the old amount may exceed what is left
        // and is clamped again.
        LevelPlus = InitLevelPlus(LevelPlus);
        Menus.GetPanel<PanelQuestBattlePass>()?.Refresh();
        if (Menus.GetPanel<PanelQuestBattlePassQuest>() is { Node.IsActive: true } quests)
            quests.Refresh();
        Close();
    }
}
