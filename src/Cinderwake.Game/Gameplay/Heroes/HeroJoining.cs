namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>
/// How heroes join at the end of a battle on their stage: one whose kit tells it in a story scene plays that scene in place of the map's
/// objects, any other is only named for the popup that greets a new hero.
/// </summary>
public static class HeroJoining
{
    private static UnitRoamingData Heroes => BaseRoamingData.Instance.UnitRoamingData;

    /// <summary>The hero whose joining the stage being played tells in its story scene, if any.</summary>
    public static HeroKit? ToldHere() => HeroKit.All.FirstOrDefault(kit => kit.JoinsInStoryScene && IsPlayingStageOf(kit));

    /// <summary>
    /// Once the slow motion of a battle not lost has passed: shows the story scene when it tells a hero who is still to join, and names
    /// any other hero whose stage this is.
    /// </summary>
    public static void Greet(BattleResultType type, HeroKit? toldHere, bool tellsJoining)
    {
        if (type == BattleResultType.Lose) return;
        if (tellsJoining && toldHere is not null) ShowStoryScene(toldHere.Type);
        foreach (var kit in HeroKit.All.Where(kit => !kit.JoinsInStoryScene))
        {
            if (!Heroes.IsHeroUnlocked(kit.Type) && IsPlayingStageOf(kit))
                BattleStartData.Instance.UnitUnlock = kit.Type;
        }
    }

    /// <summary>Names the hero for the greeting popup and shows the map's story scene, when it has one, over its hidden objects.</summary>
    public static void ShowStoryScene(UnitType hero)
    {
        BattleStartData.Instance.UnitUnlock = hero;
        TellStory();
    }

    /// <summary>Shows the map's story scene, when it has one, over its hidden objects.</summary>
    public static void TellStory()
    {
        if (EnviromentMapManager.InstanceOrNull is not { GoCutsceneUnlockMirianne: { } scene } environment) return;
        scene.SetActive(true);
        environment.GoObjects?.SetActive(false);
    }

    /// <summary>The map has a story scene that no hero's joining tells: a chapter's close, told on the first win at Normal.</summary>
    public static bool HasClosingStory(HeroKit? toldHere) =>
        toldHere is null && EnviromentMapManager.InstanceOrNull is { GoCutsceneUnlockMirianne: not null };

    public static bool TellsClosingStory(HeroKit? toldHere, BattleResultType type)
    {
        var battle = BattleStartData.Instance;
        return type == BattleResultType.Win && HasClosingStory(toldHere) && battle.CampaignType == CampaignType.Normal
            && battle.ChapterMode == ChapterMode.Normal && !battle.GetCurrentStageUserData().IsComplete;
    }

    public static void HideStoryScene() => EnviromentMapManager.InstanceOrNull?.GoCutsceneUnlockMirianne?.SetActive(false);

    private static bool IsPlayingStageOf(HeroRules kit) =>
        kit.JoinsAt is { } stage && BaseData.Instance.FeatureData.GetOrCreateUnlockFeatureData(stage).IsPlayStage();
}
