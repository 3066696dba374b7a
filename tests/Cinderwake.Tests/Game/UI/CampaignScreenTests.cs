/*
 * Plays the campaign map, its stage popup, the chapter and difficulty lists and the chests in a
 * headless game, and compares what the player sees with the progress set up beforehand. A test
 * starts its own game, changes the shared singletons once that game is running, opens the map by
 * the home button, by Open or by ShowPanel, and then mostly clicks controls by name through Press.
 * BattleStartData holds the chapter, mode and stage now chosen, so tests both set it to steer the
 * map and read it to see where a click led. Chapters and stages count from zero in the data but
 * from one in control names and texts: "Stage3" is StageID 2.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

public sealed class CampaignScreenTests
{
    private static MenuManager Menus => MenuManager.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static CampaignRoamingData Campaign => Player.CampaignRoamingData;
    private static BattleStartData Start => BattleStartData.Instance;
    /// <summary>
    /// Looked up at each use, because tests close and reopen the map. The map has to be open when
    /// this is read, or the lookup has nothing to return.
    /// </summary>
    private static PanelCampaign Map => Menus.GetPanel<PanelCampaign>()!;
    private static PanelType? Top => Menus.GetPanelTop()?.PanelType;

    [Fact]
    public void EveryStageWithABossOrMiniBossWearsHisMarkOnTheMapAndNoOtherDoes()
    {
        using var game = HeadlessGame.Booted();
        var maps = BaseData.Instance.ChapterMaps.Maps;
        // Collects the stages where route and map disagree, so a missing mark and a mark too many
        // are both caught. MaxStageInMode is the highest index, not a count, hence the + 1;
        // chapter 0, stage 2 is looked up as "1_Stage_3".
        var wrong = from map in maps
                    from stage in Enumerable.Range(0, ConfigConstants.MaxStageInMode + 1)
                    let hasBoss = MapCatalog.Get($"{map.Chapter + 1}_Stage_{stage + 1}").Route
                        .Any(stretch => stretch.Boss.Length > 0)
                    where hasBoss != (map.BossOf(stage) != null)
                    select $"{map.Chapter + 1}-{stage + 1}";
        // Without any maps the query would be empty too and the next check would pass for nothing.
        Assert.True(maps.Count >= 2);
        Assert.Empty(wrong);
    }

    [Fact]
    public void TheMapLeadsFromHomeIntoTheNextStageWithTheChosenHeroAndRemembersIt()
    {
        using var game = HeadlessGame.Booted();
        game.Run(2);
        Menus.CloseAllMenu();
        // Completes StageID 0 and 1, which leaves 2 as the next stage and 3, the "Stage4" clicked
        // below, still locked.
        Clear(0, stages: 2);
        Player.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        // Read before the battle, as the comparison further down expects the same amount once the
        // hero stands on the field: entering a battle has taken no stamina by then.
        var stamina = Owned(ItemType.Stamina);
        Press(game, "home/campaign", "Stage4");
        Assert.True(UIDriver.Shows(GameLocalize.GetText("campaign/unlock_before_stage")));
        Assert.Equal([2], Map.Stages.Where(stage => stage.IsNext).Select(stage => stage.StageID));

        Press(game, "Stage3");
        game.Click(Slot(0));
        Press(game, "HeroMirianne", "campaign/confirm_hero", "Battle");
        var battle = game.WaitForHero();
        Assert.Equal((UnitType.Mirianne, 2, stamina), (battle.Player!.UnitType, Start.StageID, Owned(ItemType.Stamina)));

        // Lets queued saves be written before the restart, so the values read afterwards come from
        // saved data and not from memory.
        game.Run(2);
        game.Restart();
        Assert.Equal((2, UnitType.Mirianne), (Start.StageID, Campaign.PrimaryHero));
    }

    /// <summary>
    /// Covers the first, a middle and the last stage of a chapter of fifteen; the number is both
    /// the count of stages cleared and the StageID that this leaves to play.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(14)]
    public void TheMapOpensWithTheStageToPlayInFullViewClearOfTheChapterArrows(int stage)
    {
        using var game = HeadlessGame.Booted();
        game.Run(2);
        Menus.CloseAllMenu();
        Clear(0, stages: stage);
        Start.StageID = stage;
        Press(game, "home/campaign");

        Rect marker = Map.Stages[stage].Node.Require<Widget>().Bounds;
        Rect view = Map.Node.GetAllInChildren<ScrollView>().First().Bounds;
        // One unit is taken off the far corner, so a marker that ends exactly at the view's edge
        // still counts as inside.
        Assert.True(view.Contains(marker.Position) && view.Contains(marker.Position + marker.Size - Vector2.One), $"{marker} is not inside {view}");
        foreach (var arrow in new[] { "PreviousChapter", "NextChapter" })
        {
            // An arrow that is absent or inactive cannot cover anything and is passed over; which
            // arrows show depends on the chapter.
            if (UIDriver.Find(arrow) is { Node.IsActive: true } button)
                Assert.False(button.Bounds.Overlaps(marker), $"{arrow} covers the stage");
        }
    }

    // Cleared through a chapter, the player goes home from its last stage's victory, or goes on to the next chapter's first
    // stage and comes back from its stage popup: the campaign button names a stage of the map that it opens, or that map's
    // chapter as cleared.
    [Theory]
    [InlineData(0, ChapterMode.Normal, false)]
    [InlineData(0, ChapterMode.Normal, true)]
    [InlineData(1, ChapterMode.Normal, false)]
    [InlineData(1, ChapterMode.Normal, true)]
    [InlineData(2, ChapterMode.Normal, false)]
    [InlineData(3, ChapterMode.Normal, true)]
    [InlineData(3, ChapterMode.Normal, false)]
    [InlineData(4, ChapterMode.Normal, false)]
    [InlineData(4, ChapterMode.Hard, false)]
    [InlineData(4, ChapterMode.Nightmare, false)]
    public void TheCampaignButtonNamesAStageOfTheMapItOpensAtEachChapterEnd(int chapter, ChapterMode mode, bool wentOn)
    {
        using var game = HeadlessGame.Booted();
        game.Run(2);
        Menus.CloseAllMenu();
        var last = GameSetup.Instance.LimitUnlockChapter - 1;
        // Modes below the tested one are cleared through the last open chapter, the tested one
        // only through the given chapter. For (4, Hard) that is all of Normal and then Hard
        // chapters 0 to 4. The loop relies on the enum's order from Normal to Nightmare.
        for (var cleared = ChapterMode.Normal; cleared <= mode; cleared++)
        {
            for (var through = 0; through <= (cleared < mode ? last : chapter); through++)
                for (var stage = 0; stage <= ConfigConstants.MaxStageInMode; stage++)
                    UICheatCamapgin.CompleteStage(through, cleared, stage, stars: 3);
        }
        (Start.MapID, Start.ChapterMode, Start.StageID) = wentOn ? (chapter + 1, mode, 0) : (chapter, mode, ConfigConstants.MaxStageInMode);
        // Home was already on screen when the progress changed underneath it, so it is redrawn
        // before its button is read.
        MenuSceneManager.Instance.Refresh();
        // Taken before the press, to hold what the button promised at the moment it was clicked.
        // The button's last label is the one that names the stage or chapter.
        var shown = UIDriver.Find("home/campaign")!.Node.GetAllInChildren<Label>().Last().Text;
        var modeName = GameLocalize.GetChapterMode(mode);

        Press(game, "home/campaign");
        var opened = Start.MapID;
        Assert.True(UIDriver.Shows(GameLocalize.GetTextFormat("campaign/chapter", opened + 1)));
        var next = Map.Stages.Where(stage => stage.IsNext).Select(stage => stage.StageID).ToList();
        if (wentOn)
        {
            // The player now stands in chapter + 1, which the text counts from one: after clearing
            // chapter 0 the button names chapter 2, stage 1.
            Assert.Equal(GameLocalize.GetTextFormat("home/next_stage", chapter + 2, 1, modeName), shown);
            Assert.Equal(chapter + 1, opened);
            Assert.Equal([0], next);
        }
        else
        {
            // The whole campaign counts as cleared only after the last open chapter on Nightmare.
            // If chapter 4 is the last, its Normal and Hard rows still expect the text that
            // chapter 5 is cleared.
            Assert.Equal(chapter == last && mode == ChapterMode.Nightmare ? GameLocalize.GetText("home/campaign_cleared")
                : GameLocalize.GetTextFormat("home/chapter_cleared", chapter + 1), shown);
            Assert.Equal(chapter, opened);
            // Home leads back to the finished chapter, where no stage is left to be marked as
            // next.
            Assert.Empty(next);
        }
    }

    // Scrolled to either end, the chapter's picture meets the window's edge there, under the header, with no strip of ink beside it,
    // in a window of the reference shape and in one taller or wider than the map, which enlarges it; its stages still take a click.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(1280, 1024)]
    [InlineData(3840, 1080)]
    public void TheMapFillsTheScreenBelowTheHeaderAtBothEndsOfItsScroll(int width, int height)
    {
        using var game = HeadlessGame.WithMenus();
        // The window size is static and would outlast this test, so the finally block puts the
        // reference size back even when a check fails. It is set before the panel is shown, so the
        // map opens in that window.
        Display.Size = new Vector2(width, height);
        try
        {
            Menus.ShowPanel(PanelType.PanelCampaign);
            game.Run(0.05f);
            Rect screen = Map.Node.Require<Widget>().Bounds;
            var scroll = Map.Node.GetAllInChildren<ScrollView>().First();
            var picture = Map.Node.GetAllInChildren<ChapterMapView>().Single();
            List<string> wrong = [];
            foreach (var end in new[] { 0f, 1f })
            {
                // The new scroll position reaches the picture's bounds only after a frame or so,
                // hence the short run before they are read.
                scroll.Progress = end;
                game.Run(0.05f);
                Rect map = picture.Bounds;
                // Left, right and bottom are measured against the whole panel, but the top only
                // against the scroll view, since the header takes the space above it.
                if (map.X > screen.X || map.Right < screen.Right || map.Bottom < screen.Bottom || map.Y > scroll.Bounds.Y)
                    wrong.Add($"scrolled to {end}: the map at {map} leaves part of {screen} bare");
            }
            // The map scrolls, unless it was enlarged to the window's whole width.
            Assert.True(scroll.MaxPosition > 0 || ChapterMap.Size.X * Map.MapScale <= scroll.Size.X + 0.5f, $"{scroll.MaxPosition}");
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));

            // Scrolls back to the start, where the first stage is in reach of the click.
            scroll.Progress = 0;
            Press(game, "Stage1");
            Assert.Equal(PanelType.PanelStage, Top);
        }
        finally
        {
            Display.Size = Display.ReferenceSize;
        }
    }

    [Fact]
    public void NoStageIsHalfUnderAChapterArrowWhereverTheMapOpensAndTheHuntingGroundSaysItsNameInsideTheMap()
    {
        using var game = HeadlessGame.WithMenus();
        // Opens as many chapters as there are maps, so the loop below can visit them all.
        GameSetup.Instance.Build.LimitUnlockChapter = BaseData.Instance.ChapterMaps.Maps.Count;
        List<string> wrong = [];
        for (var chapter = 0; chapter < BaseData.Instance.ChapterMaps.Maps.Count; chapter++)
        {
            for (var stage = 0; stage < ChapterMap.StageCount; stage++)
            {
                (Start.MapID, Start.StageID) = (chapter, stage);
                // The map is closed and shown again for each stage because the scroll position it
                // picks on opening is what is being tested.
                Menus.CloseAllMenu();
                Menus.ShowPanel(PanelType.PanelCampaign);
                game.Run(0.05f);
                Rect view = Map.Node.GetAllInChildren<ScrollView>().First().Bounds;
                foreach (var arrow in new[] { "PreviousChapter", "NextChapter" })
                {
                    if (UIDriver.Find(arrow) is not { Node.IsActive: true } button)
                        continue;
                    // Checks all the chapter's markers, not just the one the map opened at,
                    // because a neighbour can slide under an arrow as well.
                    wrong.AddRange(from marker in Map.Stages
                                   where button.Bounds.Overlaps(marker.Node.Require<Widget>().Bounds)
                                   select $"{chapter + 1}-{marker.StageID + 1} under {arrow} opening at {chapter + 1}-{stage + 1}");
                }

                // Single also fails the test when the caption is missing or appears twice.
                var caption = Map.Node.GetAllInChildren<Label>().Single(label => label.Text == GameLocalize.CampaignType(CampaignType.Farm));
                // The name must end at least Space.L before the view's right edge, while at the
                // bottom it may touch the edge.
                if (caption.Bounds.Right > view.Right - Space.L || caption.Bounds.Bottom > view.Bottom)
                    wrong.Add($"the hunting ground's name at {caption.Bounds} in {view}");
            }
        }

        // The caption's message does not name the opening stage, so the same line can come up many
        // times; Distinct folds the repeats.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Distinct()));
    }

    /// <summary>
    /// Four cleared stages leave no chest ready, five make one ready and fifteen all three.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(15, 3)]
    public void AnyChestButtonClaimsAllThatAreReadyOnce(int stages, int chests)
    {
        using var game = Open(() => Clear(0, stages));
        // The expected total is fixed before the first click. It is compared only after a second
        // chest has been clicked, so a reward paid twice would show.
        var rewards = Start.GetCurrentCampaignModeUserData().GetItemReward(0);
        var gems = Owned(ItemType.Gem) + rewards.Where(item => item.ItemType == ItemType.Gem).Sum(item => item.Quantity);
        // The third chest is clicked even where only the first is ready, as any of them must claim
        // whatever is waiting.
        Press(game, "Chest3");
        Assert.Equal(chests, Map.Chests.Count(chest => chest.State == ChestType.Claimed));
        // A claim puts another panel over the map; with nothing to claim, the map stays on top.
        Assert.Equal(chests == 0, Top == PanelType.PanelCampaign);

        Menus.CloseAllMenu();
        Menus.ShowPanel(PanelType.PanelCampaign);
        Press(game, "Chest1");
        Assert.Equal((gems, PanelType.PanelCampaign), (Owned(ItemType.Gem), Top));
        // With its reward gone, a chest only shows what it held. That info is a child of the map
        // and not a panel of its own, which is why the map is still on top and why Escape must
        // remove the info without closing the map.
        Assert.NotNull(Map.Node.GetInChildren<UIItemRewardInfo>());
        game.Press(Key.Escape);
        game.Run(0.4f);
        Assert.Equal((PanelType.PanelCampaign, null), (Top, Map.Node.GetInChildren<UIItemRewardInfo>()));
    }

    [Fact]
    public void HardOpensOnlyAfterTheLastNormalStage()
    {
        // With one chapter open, its last stage is the last Normal stage.
        using var game = Open(() =>
        {
            GameSetup.Instance.Build.LimitUnlockChapter = 1;
            // Fourteen stages leave just the last one, StageID 14, between the player and Hard.
            Clear(0, stages: 14);
        });
        Press(game, "Difficulty", "DifficultyHard");
        Assert.Equal(ChapterMode.Normal, Start.ChapterMode);
        game.Press(Key.Escape);
        game.Run(0.4f);
        // Escape must take away only the list of difficulties and leave the map open.
        Assert.Equal((PanelType.PanelCampaign, false), (Top, UIDriver.Find("DifficultyHard") is { Node.IsActive: true }));
        Press(game, "Difficulty");

        // The last stage is completed while the list is already open, so the click below must
        // follow progress made since the list was shown.
        Clear(0, stages: 15);
        Press(game, "DifficultyHard");
        Assert.Equal((ChapterMode.Hard, ChapterMode.Hard), (Start.ChapterMode, Campaign.ChapterModeCurrent));
        // A mode just opened starts with its first stage alone.
        Assert.Single(Map.Stages, stage => stage.IsActive);
    }

    [Fact]
    public void ChoosingAChapterTurnsTheArrowsAndItsFirstStageWaitsForTheChapterBefore()
    {
        using var game = Open(() => GameSetup.Instance.Build.LimitUnlockChapter = 2);
        // "Chapter3" lies beyond the limit of two, so the click must leave the list open and the
        // chapter at 0.
        Press(game, "Chapters", "Chapter3");
        Assert.Equal((PanelType.PanelChapter, 0), (Top, Start.MapID));

        Press(game, "Chapter2");
        // The second chapter is the last one open here, so there is nowhere further to go.
        Assert.DoesNotContain(UIDriver.Clickable(), control => control.Node.Name == "NextChapter");
        Assert.DoesNotContain(Map.Stages, stage => stage.IsActive);

        Clear(0, stages: 15);
        // Going back and forth draws the second chapter again with the new progress, and tries
        // both arrows on the way.
        Press(game, "PreviousChapter", "NextChapter", "Stage1");
        Assert.Equal((PanelType.PanelStage, 1), (Top, Start.MapID));
    }

    [Fact]
    public void TheFarmStageIsSkippedForItsStaminaOnceItHasBeenWon()
    {
        // One stage short of the full chapter, so the click on the farm stage must open nothing.
        using var game = Open(() => Clear(0, stages: 14));
        Press(game, "StageFarm");
        Assert.Equal(PanelType.PanelCampaign, Top);

        Clear(0, stages: 15);
        // Clear changes only the data, so the open map is told to redraw before the farm stage is
        // clicked.
        Map.Refresh();
        Press(game, "StageFarm");
        Assert.False(UIDriver.Shows(GameLocalize.Skip));

        // Marks the farm stage as won without a battle. The popup is already open, so it needs a
        // refresh to offer the skip.
        Start.GetCurrentStageUserData().IsComplete = true;
        Menus.GetPanel<PopupStage>()!.Refresh();
        var farm = BaseData.Instance.CampaignData.GetOrCreateChapter(0).GetOrCreateMode(ChapterMode.Normal).StageFarm;
        // Worked out before the click, because Owned reads the live wallet.
        var expected = (Owned(ItemType.Stamina) - farm.Stamina, Owned(ItemType.Coin) + farm.GetGold());
        Press(game, "common/skip");
        Assert.Equal(expected, (Owned(ItemType.Stamina), Owned(ItemType.Coin)));
    }

    [Fact]
    public void AFarmSkipThatRaisesAHeroCountsItsLevelForTheQuestsAtOnce()
    {
        using var game = Open(() => Clear(0, stages: 15));
        Press(game, "StageFarm");
        Start.GetCurrentStageUserData().IsComplete = true;
        Menus.GetPanel<PopupStage>()!.Refresh();
        var hero = Player.UnitRoamingData.GetUnit(Campaign.PrimaryHero);
        // One point short of the next level, so that even a small gain raises the hero; the check
        // below expects exactly one level more.
        hero.Exp = hero.GetExpNextLevel() - 1;
        var level = hero.Level;
        Press(game, "common/skip");

        var quests = BaseQuestManager.Instance;
        // Reads the stored count without refreshing the quests first, so the counts must already
        // have been brought up to date by the skip itself.
        int Counted(BaseQuest set, QuestTagetType target) => set.Quests.First(quest => quest.Taget == target).Count;
        Assert.Equal(level + 1, hero.Level);
        Assert.Equal(hero.Level, Counted(quests.Achievement, QuestTagetType.Has1CharacterLevel));
        Assert.Equal(GameData.Instance.GetCalculateUnit(hero.UnitType).GetPower(), Counted(quests.Achievement, QuestTagetType.AchievePower1Character));
    }

    [Fact]
    public void TheStageScreenExplainsStamina()
    {
        using var game = Open(() => { });
        Press(game, "Stage1", "UIButtonGuide");
        Assert.Equal(PanelType.PopupGuide, Top);
        Assert.True(UIDriver.Shows(GameLocalize.GetTextTab("stamina_1", "guide")));
    }

    [Fact]
    public void WithoutStaminaNoBattleStarts()
    {
        // Spends exactly what the player owns, which brings stamina to zero whatever the starting
        // amount is.
        using var game = Open(() => DataUtility.AddSpentData(new BaseItem((int)Owned(ItemType.Stamina), ItemType.Stamina), "test"));
        Press(game, "Stage1", "Battle");
        // The stage popup is still open, but something else now lies over it, so the press on
        // "Battle" was answered without a fight.
        Assert.Contains(Menus.OpenPanels, panel => panel is PopupStage);
        Assert.NotEqual(PanelType.PanelStage, Top);
    }

    /// <summary>
    /// The rows start with Cedric in the first slot. Picking a hero who already stands in the other
    /// slot swaps the two, as in the first two rows. Picking Cedric for an empty second slot
    /// changes nothing, since moving him would leave the first slot empty. Mirianne simply joins
    /// him there.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Mirianne, 0, UnitType.Mirianne, UnitType.Mirianne, UnitType.Cedric)]
    [InlineData(UnitType.Mirianne, 1, UnitType.Cedric, UnitType.Mirianne, UnitType.Cedric)]
    [InlineData(UnitType.None, 1, UnitType.Cedric, UnitType.Cedric, UnitType.None)]
    [InlineData(UnitType.None, 1, UnitType.Mirianne, UnitType.Cedric, UnitType.Mirianne)]
    public void ThePairNeverHoldsOneHeroTwiceNorAnEmptyFirstSlot(UnitType second, int slot, UnitType pick, UnitType first, UnitType other)
    {
        using var game = Open(() => Player.UnitRoamingData.UnlockUnit(UnitType.Mirianne));
        // Set before the stage is pressed, so that its popup opens with this pair.
        Campaign.SecondaryHero = second;
        Press(game, "Stage1");
        game.Click(Slot(slot));
        Press(game, $"Hero{pick}", "campaign/confirm_hero");
        Assert.Equal([first, other], Menus.GetPanelTop()!.Node.GetAllInChildren<UIStageHero>().Select(view => view.UnitType));
    }

    [Fact]
    public void ABoughtDungeonKeyIsAddedButStartsNothing()
    {
        using var game = HeadlessGame.WithMenus();
        var dungeon = Player.DailyDungeonRoamingData.GetOrCreateDungeons(Start.DungeonType);
        (dungeon.NumberKey, dungeon.NumberKeyPaid) = (0, 2);
        // Pays for the key below; with showPopup off, no reward window gets in front of the offer.
        DataUtility.AddData(new BaseItem(1000, ItemType.Gem), "test", showPopup: false);
        // Gathers the answers in order. The first request is refused and leads to an offer, and
        // buying must not answer again by itself: a third entry would mean that the purchase had
        // started the dungeon. Only the second request gets true.
        List<bool> answers = [];
        DataUtility.CanPlayDailyDungeon(answers.Add);
        game.Run(0.4f);
        game.Click(Menus.GetPanelTop()!.Node.GetInChildren<CostButton>()!);
        game.Run(0.4f);
        DataUtility.CanPlayDailyDungeon(answers.Add);
        Assert.Equal([false, true], answers);
    }

    /// <summary>
    /// The quantity of 1 only fills the item; the lookup is by type and returns the amount owned.
    /// </summary>
    private static long Owned(ItemType type) => Player.CurrencyRoammingData.GetQuantityCurrency(new BaseItem(1, type));

    /// <summary>
    /// Works only while the stage popup is the top panel. Index 0 is the first hero, and the last
    /// button inside a slot is the one that opens the choice of heroes.
    /// </summary>
    private static Button Slot(int index) =>
        Menus.GetPanelTop()!.Node.GetAllInChildren<UIStageHero>().ElementAt(index).Node.GetAllInChildren<Button>().Last();

    /// <summary>
    /// Completes StageID 0 to stages - 1 on Normal with three stars; zero completes none. A screen
    /// that is already open is not redrawn.
    /// </summary>
    private static void Clear(int chapter, int stages)
    {
        for (var stage = 0; stage < stages; stage++)
            UICheatCamapgin.CompleteStage(chapter, ChapterMode.Normal, stage, stars: 3);
    }

    /// <summary>
    /// The preparation runs after the game has started, since it needs the live singletons, and
    /// before the map is shown, so the map is drawn from the prepared data. The caller owns the
    /// game and disposes of it. No time has passed on return; the first Press supplies the wait.
    /// </summary>
    private static HeadlessGame Open(Action prepare)
    {
        var game = HeadlessGame.WithMenus();
        prepare();
        Menus.ShowPanel(PanelType.PanelCampaign);
        return game;
    }

    /// <summary>
    /// Waits before each click so that whatever the one before it opened is in place, and once more
    /// after the last, so the caller can check at once. Two controls thus take 0.9 seconds of game
    /// time.
    /// </summary>
    private static void Press(HeadlessGame game, params string[] controls)
    {
        foreach (var control in controls)
        {
            game.Run(0.3f);
            game.Click(control);
        }
        game.Run(0.3f);
    }
}
