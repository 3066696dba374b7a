using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Modes;

/// <summary>What the scripted players of the modes share.</summary>
public static class ModePlayers
{
    const int PreparedExp = 4_500;

    /// <summary>A player who has cleared the first chapter's Normal stages, with a pair about as strong as the one that took them there.</summary>
    public static void PrepareChapterOne(HeadlessGame game) => PrepareChapters(game, 1);

    /// <summary>A player who has cleared the Normal stages of the first chapters, with a pair about as strong as the one that took them there.</summary>
    public static void PrepareChapters(HeadlessGame game, int chapters)
    {
        Console.Error.WriteLine($"(a player is prepared who has cleared chapter {chapters})");
        Season(chapters);
        game.Boot();
    }

    /// <summary>The sample player, as one who has cleared the Normal stages of the first chapters: their stages and a pair raised to match.</summary>
    public static void Season(int chapters)
    {
        SamplePlayer.Load();
        var player = BaseRoamingData.Instance;
        for (var chapter = 0; chapter < chapters; chapter++)
        {
            for (var id = 0; id <= ConfigConstants.MaxStageInMode; id++)
            {
                var stage = player.CampaignRoamingData.GetMode(chapter, ChapterMode.Normal).GetStage(id);
                (stage.IsComplete, stage.Star) = (true, Math.Max(stage.Star, 1));
            }
        }
        foreach (var hero in new[] { UnitType.Cedric, UnitType.Mirianne })
            player.UnitRoamingData.GetUnit(hero).AddExp(PreparedExp * chapters * chapters);
        GameData.Instance.ClearCacheHero();
    }

    /// <summary>
    /// Sits through the end of a battle up to its result's buttons, dismissing what opens over the result (a level-up); true when it
    /// was won.
    /// </summary>
    public static bool AwaitResult(HeadlessGame game, MenuPlayer menus, PanelType victory)
    {
        for (var glance = 0; ; glance++)
        {
            menus.BackTo(victory, PanelType.PanelDefeat);
            var won = MenuPlayer.Top!.PanelType == victory;
            if (game.TryRunUntil(() => MenuPlayer.CanClick(won ? "campaign/main_menu" : "campaign/leave") || MenuPlayer.Top?.PanelType != (won ? victory : PanelType.PanelDefeat), 10)
                && MenuPlayer.Top?.PanelType == (won ? victory : PanelType.PanelDefeat))
                return won;
            if (glance > 5)
                throw new StuckException($"the result's buttons do not come (on top: {MenuPlayer.Top?.PanelType})");
        }
    }
}
