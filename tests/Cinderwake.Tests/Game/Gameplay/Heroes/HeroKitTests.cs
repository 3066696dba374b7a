/*
 * Checks the lookups that tie heroes to their kits: effect ids, speakers in map talk, default
 * skills, and the greeting of a newly won hero. No hero is spawned; the tests that need game data
 * open a data-only game first. The greeting tests set mode, map and stage on the shared
 * BattleStartData before they call HeroJoining. Greet leaves its result in UnitUnlock of that same
 * object, where None means that nobody is greeted.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public sealed class HeroKitTests
{
    [Fact]
    public void HeroesClaimEffectTypesAboveTheNamedOnesWithoutSharingABlock()
    {
        var named = Enum.GetValues<EffectType>().Max(type => (int)type);
        // Ids claimed for heroes are plain numbers outside the named members, so an overlap would
        // give two effects the same value without any error.
        Assert.True(HeroEffects.First > named);

        var leonard = Enumerable.Range(0, HeroEffects.PerHero).Select(index => HeroEffects.Of(UnitType.Leonard, index)).ToList();
        var eleanor = Enumerable.Range(0, HeroEffects.PerHero).Select(index => HeroEffects.Of(UnitType.Eleanor, index)).ToList();
        Assert.Empty(leonard.Intersect(eleanor));
        Assert.All(leonard, type => Assert.Equal(UnitType.Leonard, HeroEffects.OwnerOf(type)));
        Assert.Equal(UnitType.None, HeroEffects.OwnerOf(EffectType.MiriannePassiveReduceCooldown));

        // A goblin is refused even at index 0. For a hero the indices run from 0 to PerHero - 1,
        // so PerHero is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => HeroEffects.Of(UnitType.Goblin, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => HeroEffects.Of(UnitType.Cedric, HeroEffects.PerHero));
    }

    [Fact]
    public void AHeroWithAKitSpeaksInAMapWithoutANamedSpeaker()
    {
        var stretch = MapStretch.Read(Yaml.Parse("{ length: 10, talk: [Eleanor witch_1, Cedric witch_2] }", "test.yaml"));

        // Eleanor has no member in the step enum, so reading her name gives an undefined value
        // that UnitOf turns back into her. Cedric keeps his named member.
        Assert.False(Enum.IsDefined(stretch.Talk[0].UnitType));
        Assert.Equal(UnitType.Eleanor, DailogSpeakers.UnitOf(stretch.Talk[0].UnitType));
        Assert.Equal(DailogStepType.Cedric, stretch.Talk[1].UnitType);
        Assert.Equal(UnitType.Cedric, DailogSpeakers.UnitOf(stretch.Talk[1].UnitType));
        Assert.ThrowsAny<Exception>(() => MapStretch.Read(Yaml.Parse("{ length: 10, talk: [Goblin witch_1] }", "test.yaml")));
    }

    [Fact]
    public void KitsSayWhatWasSaidOfEachHeroByName()
    {
        using var game = HeadlessGame.DataOnly();
        UnitType[] melee = [.. HeroKit.All.Where(kit => kit.IsMelee).Select(kit => kit.Type)];
        Assert.Contains(UnitType.Cedric, melee);
        Assert.DoesNotContain(UnitType.Mirianne, melee);
        Assert.DoesNotContain(UnitType.Eleanor, melee);
        Assert.Equal(UnitType.Mirianne, HeroRules.PromisedReserve);
        Assert.Equal([0, 3, 5, 6], DataUtility.GetHeroSkillActiveDefault(UnitType.Cedric));
        Assert.Equal([0, 2, 4, 6], DataUtility.GetHeroSkillActiveDefault(UnitType.Eleanor));
        Assert.IsType<Cinderwake.Game.Gameplay.Heroes.AasmundKit.AasmundCalculateUnitData>(GameData.Instance.GetCalculateUnit(UnitType.Aasmund));
    }

    /// <summary>
    /// A win or a draw at map 2, stage 14 names Aasmund. A loss, owning him already, or stage 13
    /// leaves None.
    /// </summary>
    [Theory]
    [InlineData(2, 14, BattleResultType.Win, false, UnitType.Aasmund)]
    [InlineData(2, 14, BattleResultType.Draw, false, UnitType.Aasmund)]
    [InlineData(2, 14, BattleResultType.Lose, false, UnitType.None)]
    [InlineData(2, 14, BattleResultType.Win, true, UnitType.None)]
    [InlineData(2, 13, BattleResultType.Win, false, UnitType.None)]
    public void AHeroWithNoStorySceneIsNamedForTheGreetingOnceHisStageIsWon(
        int chapter, int stage, BattleResultType result, bool owned, UnitType greeted)
    {
        using var game = HeadlessGame.DataOnly();
        var start = BattleStartData.Instance;
        (start.ChapterMode, start.MapID, start.StageID) = (ChapterMode.Normal, chapter, stage);
        if (owned) BaseRoamingData.Instance.UnitRoamingData.GetUnit(UnitType.Aasmund).IsUnlocked = true;

        Assert.Null(HeroJoining.ToldHere());
        HeroJoining.Greet(result, null, tellsJoining: false);
        Assert.Equal(greeted, start.UnitUnlock);
    }

    [Fact]
    public void MiriannesStageTellsHerJoiningInItsStory()
    {
        using var game = HeadlessGame.DataOnly();
        var start = BattleStartData.Instance;
        (start.ChapterMode, start.MapID, start.StageID) = (ChapterMode.Normal, 0, 3);

        Assert.Equal(UnitType.Mirianne, HeroJoining.ToldHere()?.Type);
        // The loss is tried first, because a win leaves UnitUnlock set and would hide whether the
        // loss had set it.
        HeroJoining.Greet(BattleResultType.Lose, HeroJoining.ToldHere(), tellsJoining: true);
        Assert.Equal(UnitType.None, start.UnitUnlock);
        HeroJoining.Greet(BattleResultType.Win, HeroJoining.ToldHere(), tellsJoining: true);
        Assert.Equal(UnitType.Mirianne, start.UnitUnlock);
    }
}
