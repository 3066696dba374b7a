/*
 * Builds three sheets that show the themed widgets in fixed sample states. Sheet makes a panel,
 * attaches it and calls its SetData; View has by then run and handed the panel its lists and
 * widgets through out parameters, which SetData relies on. Controls and Pieces share Cell for
 * their item lists, while Glyphs shows only what its View lays out.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Tools.Shots;

/// <summary>Sheets of the themed widgets.</summary>
public sealed class WidgetShots : IShotSource
{
    public IEnumerable<Shot> Shots() => [Sheet<Controls>("widgets"), Sheet<Glyphs>("widgets-glyphs"), Sheet<Pieces>("widgets-pieces")];

    /// <summary>
    /// The data is null because the panels bring their own samples; the call is still needed to
    /// fill their lists.
    /// </summary>
    private static Shot Sheet<T>(string name) where T : IBasePanel, new() =>
        ScreenShot.Of(name, _ => Make<T>().Attach().Require<T>().SetData(null));

    // Sample words come from the game's texts, so that the sheets show the language they are taken in.
    private static string T(string key) => GameLocalize.GetText(key);

    /// <summary>
    /// Sets a text that is already translated, and returns the node so that the call can sit inside
    /// a layout.
    /// </summary>
    private static Node Say(Node button, string text) => button.Set<Button>(found => found.Text = text);

    /// <summary>
    /// At most 14 sprites, fewer when the folder holds fewer, so callers go by the length or allow
    /// for a missing item.
    /// </summary>
    private static Sprite[] Items() => [.. Art.AllIn("icons/items").Take(14)];

    private sealed class Cell : Component, IView
    {
        /// <summary>
        /// These stay null until View has run, so SetData must not be called before it.
        /// </summary>
        private Image rim = null!;
        private Image icon = null!;
        private Label count = null!;

        public Node View() => Clickable(out Button _,
            Slot(out rim, IconSize.Slot, Picture(out icon), Label(out count, Styles.Tag).Pin(Anchor.BottomRight, Space.S, Space.XS)));

        public void SetData(Sprite? item, int index)
        {
            // Whole-number division lowers the grade twice in every five cells: indexes 0 to 2 get
            // Ultimate, 3 and 4 one grade less, 5 to 7 two less. The last of 14 items, index 13,
            // is five grades down. An empty cell takes the plain plate colour.
            rim.Color = item == null ? Palette.Plate : Palette.Of(GradeType.Ultimate - index * 2 / 5);
            icon.Sprite = item;
            // Counts go up by the dozen, from 12 in the first cell to 168 in the fourteenth, which
            // tries labels of two and three digits.
            count.Text = item == null ? "" : $"{12 * (index + 1)}";
        }
    }

    private sealed class Controls : IBasePanel
    {
        /// <summary>
        /// Set while View builds the grid, and filled later by SetData.
        /// </summary>
        private RecyclingList<Cell> grid = null!;

        /// <summary>
        /// Nothing stands behind these widgets, so each gets its state by hand as it is laid out.
        /// The two quests show both ends of a claim: one at 3 of 5 with its button disabled, one
        /// complete with the main button.
        /// </summary>
        public override Node View() => Screen("common/game_title", Row(Space.S, Purse(Glyph.Bolt, "86 / 120"), Purse(Glyph.Bag, DataUtility.GetFormatCurrencyShort3(128_400))),
            Row(Space.L,
                Column(
                    Row(
                        SideTabs(out _, Say(SideTab(out _, glyph: Glyph.Anvil), T("blacksmith/enhance")),
                            Say(SideTab(out _, glyph: Glyph.Crown), T("blacksmith/promote")),
                            Say(SideTab(out _, glyph: Glyph.Flame), T("blacksmith/reforge")).Holding(Dot())),
                        Column(Space.S,
                            Row(TextField(out _).Set<TextInput>(input => input.Text = "Cedric").Grow(), IconButton(out _, Glyph.Edit, 46)),
                            Dropdown(out _).Set<Dropdown>(dropdown => dropdown.Options = [T("gear/filter_grade"), T("gear/filter_slot")]),
                            Row(Icon(Glyph.Music), Slider(out _).Set<Slider>(slider => slider.Value = 0.7f).Grow()),
                            Row(Toggle(out _, "common/dont_ask_again").Set<Toggle>(toggle => toggle.IsOn = true).Grow(),
                                Switch(out _).Set<Toggle>(toggle => toggle.IsOn = true))).Grow()),
                    Heading("common/campaign"),
                    Quest(GameLocalize.GetTextFormat("quest/clear_campaign_stage", 5), 0.6f, "3 / 5",
                        Button(out Button _, "common/claim").Set<Button>(button => button.Interactable = false)),
                    Quest(GameLocalize.GetTextFormat("quest/defeat_monster", 200), 1, "200 / 200", PrimaryButton(out Button _, "common/claim")),
                    Row(Stars(out _, 3, IconSize.Medium).Set<StarRow>(stars => stars.Lit = 2),
                        Tag(out _, Palette.Blood).Set<Image>(tag => tag.Node.GetInChildren<Label>()!.Text = T("boss_fight/new_best")),
                        Spacer(),
                        PriceButton(out _).Set<CostButton>(button => button.SetPrice(new BaseItem(ItemType.Gem).Icon, "300")),
                        Say(DangerButton(out Button _, glyph: Glyph.Trash), T("boss_raid/discard"))),
                    Spacer(),
                    Row(Space.S, StatPlate(T("stat/damage"), GameLocalize.Number(1206, "N0")),
                        StatPlate(T("stat/health"), GameLocalize.Number(2860, "N0")), StatPlate(T("stat/armor"), "318"))).Grow(),
                Card(
                    Tabs(out _, [.. new[] { "gear/tab_gear", "gacha/weapons", "stat/armor", "gear/tab_runes" }.Select(key => Say(Tab(out _), T(key)))]),
                    RecyclingGrid(out grid, columns: 5),
                    Row(Literal("14 / 100", Styles.Note).Grow(), Say(Button(out Button _), T("gear/sell")),
                        Say(PrimaryButton(out Button _), T("gear/auto_equip"))))));

        public override void SetData(object? data)
        {
            var items = Items();
            // Asks for 40 cells, eight rows of five, though there are at most 14 items.
            // ElementAtOrDefault gives null past the last one, so the remaining cells are drawn
            // empty.
            grid.Show(40, (cell, index) => cell.SetData(items.ElementAtOrDefault(index), index));
        }

        private static Node Purse(Glyph glyph, string amount) =>
            Plate(Icon(glyph, IconSize.Tiny), Literal(amount).Centered().Grow(), GlyphButton(out _, Glyph.Plus, 26)).Across()
                .Pad(Space.S, 0).Size(156, 36);

        /// <summary>
        /// Growing lets the three plates share the width of their row.
        /// </summary>
        private static Node StatPlate(string name, string value) =>
            Plate(Literal(name, Styles.Note).Grow(), Literal(value, Styles.Value)).Across().Height(ButtonHeight).Grow();

        /// <summary>
        /// The bar and its text are separate arguments, so the caller keeps them in step: 0.6 goes
        /// with "3 / 5". Bar hands out its fill before Set runs, which is why the callback can use
        /// it and ignore the image it is given.
        /// </summary>
        private static Node Quest(string name, float share, string count, Node button) => ListRow(
            Icon(Glyph.Swords, IconSize.Medium),
            Column(Space.XS, Literal(name), Bar(out var fill, null, Literal(count, Styles.Tag)).Set<Image>(_ => fill.FillAmount = share))
                .Grow(),
            button.Compact());
    }

    private sealed class Pieces : IBasePanel
    {
        private RecyclingList<Cell> strip = null!;
        private ViewList<UIProgressionItem> milestones = null!;
        private UIProgression progress = null!;
        private UIButtonAds ads = null!;
        private UIClaimRemain claim = null!;

        /// <summary>
        /// The selection mark and the lock cover are switched on by hand, since nothing on this
        /// sheet selects or locks a row. The stat's label is handed out by Stat and then written in
        /// the callback, as with the quest bar.
        /// </summary>
        public override Node View() => Popup("common/game_title", PopupSize.Wide.Tall,
            Row(
                Stack(Landscape(out _, "emberwood"), Stage(worldHeight: 4, Figure(out _, "cedric"))).Grow(),
                Well(Rays(Palette.Gold, 260), Icon("ui/star", IconSize.Slot), Fx(Vfx.Create("rays"))).Centered().Clipped().Grow(),
                Column(
                    ListRow(Literal(T("gear/select_all"))).Holding(Selection(out _).SetActive(true)),
                    ListRow().Holding(Cover(out _, Icon(Glyph.Lock), Label("common/unlock_next_day", Styles.Note)).SetActive(true)),
                    Row(Make(new UIButtonTick("common/dont_ask_again")).Grow(), Make(new UIButtonGuide("widgets", 1))),
                    Stat("common/level_none", out var level).Set<Widget>(_ => level.Text = "12")).Grow()).Grow(),
            RecyclingList(out strip, axis: Axis.Horizontal).Grow(0),
            Row(Space.L,
                Column(Space.XS, ProgressBar(out progress, out _), Row(Space.XL).Centered().Listing(out milestones)).Grow(),
                Make(out ads),
                Make(out claim)));

        public override void SetData(object? data)
        {
            var items = Items();
            // The strip is exactly as long as the items, so they can be indexed directly, unlike
            // in the grid of 40.
            strip.Show(items.Length, (cell, index) => cell.SetData(items[index], index));
            // Marks stand at 20, 40, 60, 80 and 100. The first two are claimed, the third is the
            // current one and the last two are still to come, so each state is seen.
            milestones.Show(5, (view, index) =>
                view.SetData(20 * (index + 1), new BaseItem(50, ItemType.Gem), isClaimed: index < 2, isCurrent: index == 2));
            // Half full is 50 of 100, past the claimed mark at 40 and short of the current one at
            // 60.
            progress.SetFillAmount(0.5f);
            ads.SetData(canShowAds: true, 0, " (3/5)", null);
            claim.SetData(0, null);
        }
    }

    private sealed class Glyphs : IBasePanel
    {
        /// <summary>
        /// Glyphs are listed from the enum, nine to a row with their names beneath, so a new one
        /// appears here without a change. The radar chart's six values go with its six labels in
        /// order; adding a label calls for a value too.
        /// </summary>
        public override Node View() => Screen("common/game_title", null, Row(Space.L,
            Card(Grid(9, [.. Enum.GetValues<Glyph>().Select(glyph =>
                Column(Space.XS, Icon(glyph, 32), Literal($"{glyph}", Styles.Note).Centered()))]).Gap(Space.XS))
                .Pad(Space.M).Grow(),
            Column(
                Radar(out _, "common/yes", "common/no", "common/level_none", "common/claim", "common/skip", "common/close")
                    .Set<RadarChart>(chart => chart.Values = [0.9f, 0.6f, 0.4f, 0.75f, 0.5f, 0.8f]),
                Row(Joystick(out _), RoundButton(out Button _, IconSize.Slot, SpriteOf(Glyph.Sword))
                    .Holding(KeyCap("Space").Pin(Anchor.Bottom, 0, -Space.S))).Centered(),
                Row(FeatureButton(out _, Art.Get("ui/emblem"), "common/campaign")).Centered(),
                Pages(out _, Well(EmptyNote("common/comming_soon", Glyph.Hourglass)), Well(), Well()).Grow())));
    }
}
