/*
 * Checks rules that the design data applies to a player's progress: which features are unlocked,
 * how far the campaign has got, which picture an item shows and which country flag is used. Tests
 * put the player in a state by marking campaign stages complete through Clear, then ask the shared
 * game data for its verdict. No battle is played, and the data-only game must be constructed first
 * because the singletons are read from it.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Data;

public sealed class FeatureTests : IDisposable
{
    /// <summary>
    /// The build starts limited to one chapter; the test about later chapters raises the limit
    /// after its first clear, so the progress made under the old limit is already there.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.DataOnly(build: build => build.LimitUnlockChapter = 1);

    static FeatureScripableObject Features => BaseData.Instance.FeatureData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFeatureOpensWithItsStageAndThatStageAnnouncesIt()
    {
        var gacha = Features.GetOrCreateUnlockFeatureData(UnlockFeatureType.Gacha);
        // Everything up to the stage before the unlocking one is cleared, so the next assertion
        // fails if the condition is off by one.
        Clear(0, ChapterMode.Normal, gacha.StageId - 1);
        Assert.False(gacha.CheckPassCondition());
        Clear(0, ChapterMode.Normal, gacha.StageId);
        Assert.True(gacha.CheckPassCondition());

        BattleStartData.Instance.StageID = gacha.StageId;
        Assert.Equal(UnlockFeatureType.Gacha, Features.GetStagePlaying());

        // An event's feature is announced only while the schedule has the event open.
        BattleStartData.Instance.StageID = Features.GetOrCreateUnlockFeatureData(UnlockFeatureType.Halloween).StageId;
        Assert.Equal(UnlockFeatureType.Halloween, Features.GetStagePlaying());
        EventService.Instance.GetEventData(EventOnlineType.Halloween)!.IsOpenEvent = false;
        Assert.Equal(UnlockFeatureType.None, Features.GetStagePlaying());
    }

    [Theory]
    [InlineData(ChapterMode.Normal, 14, false)]
    [InlineData(ChapterMode.Hard, 4, false)]
    [InlineData(ChapterMode.Hard, 5, true)]
    [InlineData(ChapterMode.Nightmare, 0, true)]
    public void ARequirementComparesTheDifficultyBeforeTheStage(ChapterMode mode, int stage, bool passes)
    {
        // The requirement below is Hard, stage 5. Normal fails even with stage 14 cleared, Hard
        // fails at 4 and passes at 5, and Nightmare passes at stage 0 because a higher difficulty
        // outranks the stage number.
        Clear(1, mode, stage);

        Assert.Equal(passes, new FeatureRequireItem(GameMode.Campaign, ChapterMode.Hard, 1, 5).CheckPassCondition());
        // Stage 0 of this chapter has been cleared in the campaign, yet a Tower requirement must
        // not be met by campaign progress.
        Assert.False(new FeatureRequireItem(GameMode.Tower, ChapterMode.Normal, 1, 0).CheckPassCondition());
    }

    [Fact]
    public void ASaveFromAOneChapterBuildFollowsThePlayerIntoLaterChapters()
    {
        Clear(0, ChapterMode.Normal, 14);
        GameSetup.Instance.Build.LimitUnlockChapter = 5;
        Clear(1, ChapterMode.Normal, 14);
        Clear(2, ChapterMode.Normal, 3);
        var state = GameData.Instance;

        // The maximum is recomputed from the completed stages, so it has to run after the clears.
        // It must reach chapter 2, stage 3, instead of stopping at the end of chapter 0.
        state.UpdateCampaignMax();

        Assert.Equal((2, ChapterMode.Normal, 3), (state.ChapterMax, state.chapterModeMax, state.stageMax));
        Assert.Equal(2, BaseRoamingData.Instance.CampaignRoamingData.GetChapterCurrent().Id);
    }

    [Theory]
    [InlineData(ItemType.Gem, 0, 3, "gem_2", "gem_2")]
    [InlineData(ItemType.Gem, 0, 90, "gem_2", "gem_3")]
    [InlineData(ItemType.Coin, 0, 1_000_001, "Coin", "gold_6")]
    [InlineData(ItemType.Ticket, (int)TicketType.Normal, 1, "NormalTicket", "NormalTicket")]
    [InlineData(ItemType.Ticket, (int)TicketType.Skull, 11, "SkullTicket", "skull_ticket_10")]
    public void PilesGrowWithTheQuantity(ItemType type, int id, int quantity, string icon, string detail)
    {
        var item = new BaseItem(id, quantity, type);

        Assert.Same(Picture(icon), item.Icon);
        Assert.Same(Picture(detail), item.IconDetail);

        // Looks in the Shop atlas and then in Item. It throws when neither has the name, since two
        // nulls would otherwise satisfy Assert.Same.
        static Sprite Picture(string name) =>
            BaseData.Instance.GetSpriteAtlas("Shop", name) ?? BaseData.Instance.GetSpriteAtlas("Item", name) ?? throw new(name);
    }

    [Fact]
    public void UnknownCountriesAndLanguagesFallBackToEnglish()
    {
        var data = BaseData.Instance;

        // The code is upper-cased first to show that the lookup ignores case.
        Assert.Equal("vn", data.LanguageData.GetCountryCode(data.LanguageData.GetLanguageCode("Vietnamese").ToUpperInvariant()));
        Assert.Equal("us", data.LanguageData.GetCountryCode(""));
        Assert.EndsWith("/vn", data.GetCountry("VN")!.Name);
        Assert.EndsWith("/us", data.GetCountry("../Menu/Gacha")!.Name);
    }

    /// <summary>
    /// Marks stages 0 to lastStage complete, the last one included: 14 completes fifteen stages,
    /// and -1 completes none.
    /// </summary>
    static void Clear(int chapter, ChapterMode mode, int lastStage)
    {
        for (var stage = 0; stage <= lastStage; stage++)
            BaseRoamingData.Instance.CampaignRoamingData.GetMode(chapter, mode).GetStage(stage).IsComplete = true;
    }
}
