/*
 * Walks the boss hunt event in a headless game: choosing a boss, difficulty and traits, scoring,
 * claiming milestones, and the end of a season. The chosen boss and trait levels are held in
 * GameData and the scores in the player's event record, so tests either click through the screens
 * or write those values and then open or refresh a panel. Panels stack, and several tests depend
 * on which one is on top, open beneath another or really visible. Game time moves only when a test
 * runs or skips it.
 */
using Cinderwake.Game.UI.Modes.BossFight;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class BossFightTests : IDisposable
{
    private HeadlessGame game = HeadlessGame.Booted();

    private static MenuManager Menus => MenuManager.Instance;
    private static EventBossFightUserData Fight => BaseRoamingData.Instance.EventOnlineRoamingData.BossFight;
    /// <summary>
    /// Null when no panel is open, so a comparison with a panel type then simply fails.
    /// </summary>
    private static PanelType? Top => Menus.GetPanelTop()?.PanelType;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The half second lets a panel that the click opens or closes settle before the next line
    /// looks for it.
    /// </summary>
    private void Click(string control)
    {
        game.Click(control);
        game.Run(0.5f);
    }

    /// <summary>
    /// Goes from the event screen through the hunt button and the difficulty popup to the trait
    /// screen. The four -1 entries mean no level chosen in any row; they are set first because the
    /// selection lives outside the screens.
    /// </summary>
    private void OpenTraits(UnitType boss, ChapterMode mode)
    {
        GameData.Instance.BossFightIndexSelect = [-1, -1, -1, -1];
        Menus.ShowPanel(PanelType.PanelEventBossFight);
        game.Run(1);
        Click($"Hunt{boss}");
        Click($"Difficulty{mode}");
        Assert.Equal(PanelType.PanelEventBossFightSelectTraits, Top);
    }

    [Fact]
    public void TheScoreIsTheBossPointAndTheTraitsChosenTimesTheDifficultyAndALevelPressedAgainIsTakenBack()
    {
        OpenTraits(UnitType.Asphodel, ChapterMode.Hard);
        var screen = Menus.GetPanel<PanelEventBossFightSelectTraits>()!;
        var table = BaseData.Instance.EventBossFightData;
        Click("Trait0Level2");
        Click("Trait3Level1");
        // The points are added first, then multiplied, and the cast drops the fraction: 100 + 20 +
        // 5 at a bonus of 1.5 would give 187, not 188. Rows 0 and 3 are the damage and magic
        // resistance traits.
        var expected = (int)((table.GetBossPoint(UnitType.Asphodel).Point + table.GetStat(BossFightType.Damage, 2).Point
            + table.GetStat(BossFightType.MagicResist, 1).Point) * table.GetBonusDifficulty(ChapterMode.Hard));
        Assert.Equal($"{expected}", screen.TotalScore);
        Assert.Equal($"+{table.GetStat(BossFightType.Damage, 2).Point}", screen.Informations[0].Point);
        // The stat is stored as a fraction and shown as a percentage with at most two decimals, so
        // 0.125 would read 12.5.
        Assert.Contains($"{table.GetStat(BossFightType.Damage, 2).CustomStatItemData.Value * 100:0.##}", screen.Informations[0].Bonus);

        // Pressing the chosen level again puts row 0 back to -1, while row 3 keeps its level 1.
        Click("Trait0Level2");
        Assert.Equal([-1, -1, -1, 1], GameData.Instance.BossFightIndexSelect);
        Assert.True(screen.Informations[0].IsEmpty);
        Assert.Equal("+0", screen.Informations[0].Point);
    }

    [Fact]
    public void ARowWithNoTraitGivesItsNoteTheWholeRowAndAChosenTraitTakesItBack()
    {
        OpenTraits(UnitType.Elthered, ChapterMode.Normal);
        var screen = Menus.GetPanel<PanelEventBossFightSelectTraits>()!;
        var row = screen.Informations[1];
        // Finds a label by its localised text; a missing one throws and so fails the test.
        Rect Of(string key) => row.Node.GetAllInChildren<Label>().First(label => label.Text == GameLocalize.GetText(key)).Bounds;
        // Taken while the row is empty and used again after a trait is chosen, so both states are
        // held to the same width.
        var width = row.Node.Require<Widget>().Bounds.Width;
        // The note once had the row's width only up to where the empty trait column began, and wrapped at half of it.
        Assert.True(Of("boss_fight/no_trait").Width > width * 0.6f, $"the note is {Of("boss_fight/no_trait").Width} of {width}");

        Click("Trait1Level0");
        Assert.False(row.IsEmpty);
        // The title's parent is measured and not the title, since the label itself may be only as
        // wide as its text.
        var title = row.Node.GetAllInChildren<Label>().First(label => label.Text == row.Title);
        Assert.True(title.Node.Parent!.Require<Widget>().Bounds.Width > width * 0.6f);
    }

    [Fact]
    public void AMilestoneIsClaimableOnceItsScoreIsReachedAndPaysOnce()
    {
        var milestone = BaseData.Instance.EventBossFightData.GetPointReward(0);
        Fight.RefreshData();
        // One point short, so the milestone must read as in progress, neither claimable nor
        // claimed.
        Fight.GetBossFightItem(UnitType.Erika).SetScore(ChapterMode.Normal, milestone.Point - 1);
        Menus.ShowPanel(PanelType.PopupEventBossFightReward);
        game.Run(1);
        var row = Menus.GetPanel<PopupEventBossFightReward>()!.Rows.First(cell => cell.Id == 0);
        Assert.Equal((false, false, true), (row.CanClaim, row.IsClaimed, row.IsInProgress));

        // A score equal to the milestone's points is now on record; the open popup learns of it
        // only through the refresh that follows.
        Fight.GetBossFightItem(UnitType.Erika).SetScore(ChapterMode.Hard, milestone.Point);
        Menus.GetPanel<PopupEventBossFightReward>()!.Refresh();
        Assert.True(row.CanClaim);
        var reward = milestone.ItemRewards[0];
        // The balance is read in the reward's own currency, so the test holds whatever the first
        // milestone pays.
        var before = BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(reward);
        Click("Claim0");
        Menus.CloseTopPanel(force: true);
        game.Run(0.5f);
        Assert.Equal(before + reward.Quantity, BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(reward));
        Assert.Equal((false, true), (row.CanClaim, row.IsClaimed));

        // Killed rather than closed, so both the claimed flag and the payment must already have
        // been saved.
        game = game.Restart(killed: true);
        Assert.True(Fight.GetReward(0).Value);
        Assert.Equal(before + reward.Quantity, BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(reward));
    }

    [Fact]
    public void TheSeasonsEndClosesTwoPanelsAndGoesWithTheEventScreen()
    {
        OpenTraits(UnitType.Erika, ChapterMode.Normal);
        var panel = Menus.GetPanel<PanelEventBossFight>()!;
        // Calls the season's end directly instead of waiting for the clock. Three panels are open,
        // so this call takes the upper two and the next one the event screen itself.
        panel.SeasonEnd();
        game.Run(1);
        // Two panels: the trait screen, and the difficulty popup that stays open below it.
        Assert.False(Menus.IsShowing(PanelType.PanelEventBossFightSelectTraits));
        Assert.False(Menus.IsShowing(PanelType.PopupEventBossFightDifficult));
        Assert.Equal(PanelType.PanelEventBossFight, Top);
        panel.SeasonEnd();
        game.Run(1);
        Assert.False(Menus.IsShowing(PanelType.PanelEventBossFight));

        // Once the event screen is closed its season's end is gone with it, and closes nothing later.
        Menus.CloseAllMenu();
        game.Run(0.5f);
        Menus.ShowPanel(PanelType.PanelEventBossFight);
        game.Run(1);
        Menus.CloseTopPanel(force: true);
        game.Run(0.5f);
        Menus.ShowPanel(PanelType.PanelHero);
        game.Run(0.5f);
        // Goes two seconds past the season's end while only the hero panel is open, which must
        // then still be showing.
        game.Skip(TimeSpan.FromSeconds(Fight.TimeRemainSeason + 2));
        game.Run(2);
        Assert.True(Menus.IsShowing(PanelType.PanelHero));
    }

    [Fact]
    public void ABossNeverBeatenShowsNoClaimedMarkAndTheStageShowsItsGems()
    {
        Fight.RefreshData();
        Menus.ShowPanel(PanelType.PanelEventBossFight);
        game.Run(1);
        // No score has been set for this boss, so neither its card nor its stage may carry the
        // claimed mark.
        var card = Menus.GetPanel<PanelEventBossFight>()!.Bosses.First(boss => boss.UnitType == UnitType.Wighard);
        Assert.False(card.IsClaimed);
        // The stage takes its boss from here and not from an argument, so this must be set before
        // it is shown.
        GameData.Instance.BossFightUnitType = UnitType.Wighard;
        Menus.ShowPanel(PanelType.PanelBossFightStage);
        game.Run(1);
        Assert.False(Menus.GetPanel<PanelBossFightStage>()!.IsClaimed);
    }

    [Fact]
    public void ABeatenBossShadesItsRewardAloneAndNotTheWidthOfItsCard()
    {
        Fight.RefreshData();
        // One score at Normal alone is enough for the card to count the boss as beaten.
        Fight.GetBossFightItem(UnitType.Knight_Of_Vengeance).SetScore(ChapterMode.Normal, 225);
        Menus.ShowPanel(PanelType.PanelEventBossFight);
        game.Run(1);
        var card = Menus.GetPanel<PanelEventBossFight>()!.Bosses.First(boss => boss.UnitType == UnitType.Knight_Of_Vengeance);
        Assert.True(card.IsClaimed);
        var (shade, reward) = card.ClaimedBounds;
        // The shade may exceed the reward by one unit at most in width and height. Size alone
        // would let it sit elsewhere on the card, hence the check of the centres next.
        Assert.True(shade.Width <= reward.Width + 1 && shade.Height <= reward.Height + 1, $"the shade {shade} spills past its reward {reward}");
        Assert.True(Math.Abs(shade.Center.X - reward.Center.X) < 1, $"the shade {shade} lies off its reward {reward}");
    }

    [Fact]
    public void TheHuntAboutToBeFoughtSaysSoWhenNoTraitIsChosenAndListsTheChosenOnesOtherwise()
    {
        GameData.Instance.BossFightUnitType = UnitType.Erika;
        GameData.Instance.BossFightIndexSelect = [-1, -1, -1, -1];
        Menus.ShowPanel(PanelType.PanelBossFightStage);
        game.Run(1);
        var stage = Menus.GetPanel<PanelBossFightStage>()!;
        Assert.True(stage.SaysNoTrait);
        Assert.True(UIDriver.Shows("No trait chosen"));

        // Level 1 in row 1 and nothing elsewhere. Written behind the open stage's back, so the
        // stage must be refreshed to show it.
        GameData.Instance.BossFightIndexSelect = [-1, 1, -1, -1];
        stage.Refresh();
        game.Run(0.5f);
        Assert.False(stage.SaysNoTrait);
        Assert.False(UIDriver.Shows("No trait chosen"));
        Assert.True(UIDriver.Shows(GameData.Instance.GetBossFightId(1)));
    }

    [Fact]
    public void ASeasonThatEndsWhileTheTraitScreenCoversTheEventScreenStillClosesTwoPanelsAndResetsTheRecord()
    {
        Fight.RefreshData();
        // Stops 10 seconds before the season's end. The short runs below use up 5 of them, so the
        // panels are stacked with about 5 to spare and the later run of 8 seconds crosses the end.
        game.Skip(TimeSpan.FromSeconds(Fight.TimeRemainSeason - 10));
        game.Run(3);
        Menus.CloseAllMenu();
        game.Run(0.5f);
        // A score other than zero, so that the reset at the season's end can be seen.
        Fight.GetBossFightItem(UnitType.Erika).SetScore(ChapterMode.Normal, 77);
        GameData.Instance.BossFightUnitType = UnitType.Erika;
        Menus.ShowPanel(PanelType.PanelEventBossFight);
        game.Run(0.5f);
        Menus.ShowPanel(PanelType.PopupEventBossFightDifficult, UnitType.Erika);
        game.Run(0.5f);
        Menus.ShowPanel(PanelType.PanelEventBossFightSelectTraits);
        game.Run(0.5f);
        // The open panels are listed from the bottom up. The event screen is still among them
        // although it is not showing, because the trait screen covers it.
        Assert.Equal([PanelType.PanelEventBossFight, PanelType.PopupEventBossFightDifficult, PanelType.PanelEventBossFightSelectTraits],
            Menus.OpenPanels.Select(panel => panel.PanelType));
        Assert.False(Menus.IsShowing(PanelType.PanelEventBossFight));

        game.Run(8);
        // The covered event screen must have noticed the end by itself: it is on top again, the
        // record is empty and its total has been redrawn.
        Assert.Equal(PanelType.PanelEventBossFight, Top);
        Assert.Equal(0, Fight.GetTotalScore());
        Assert.Equal("0", Menus.GetPanel<PanelEventBossFight>()!.TotalScore);
    }
}
