/*
 * Plays through each campaign map and the tutorial in a real game and captures it along the way.
 * Walk moves an immortal hero along the route, wins the zones in between, and pictures the last
 * fight and then the story if the map has one. Hints walks the tutorial route separately and
 * captures each advice sign. Both keep a zone counter that must go up once per zone won, because
 * WinZone and EnterZone take a zone's number and not its place in the route.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Each map in the real game: its last fight under way, then every stretch of its route and its story.</summary>
public sealed class MapShots : IShotSource
{
    public IEnumerable<Shot> Shots() => MapCatalog.Names.Select(MapCatalog.Get)
        .Where(map => map.CampaignStage is not null || map.Name == MapPaths.TutorialName)
        .Select(map => new Shot($"map-{map.Name}", stage => Walk(stage, map)))
        .Append(new Shot("hints-tutorial", Hints));

    /// <summary>Each sign of advice in the tutorial, with the keycaps over it, the hero standing under it.</summary>
    private static void Hints(ShotStage stage)
    {
        HeadlessGame game = stage.Start(HeadlessGame.Booted(skipTutorial: false));
        BattleManager battle = game.WaitForHero();
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        game.Run(3);
        MapDefinition map = MapCatalog.Get(MapPaths.TutorialName);
        int zone = 0;
        foreach (MapStretch stretch in map.Route)
        {
            // Left is included and Right is not, so a sign exactly on the border of two adjoining
            // stretches is pictured once.
            foreach (HintSign sign in SceneManager.FindAll<HintSign>().Where(sign => sign.Node.Position.X >= stretch.Left && sign.Node.Position.X < stretch.Right))
            {
                battle.Player.SetPosition(new(sign.Node.Position.X - 1, MapDefinition.FloorY + 0.02f));
                game.Run(1.5f);
                stage.Capture(sign.TextKeys[0].Split('/')[^1]);
            }

            // The last zone is not won, since no stretch after it holds a further fight to pass.
            if (stretch.IsZone && stretch != map.Route.Last(last => last.IsZone)) game.WinZone(zone++);
        }
    }

    private static void Walk(ShotStage stage, MapDefinition map)
    {
        HeadlessGame game = stage.Start(HeadlessGame.Booted(skipTutorial: map.CampaignStage is not null));
        // A null CampaignStage does not match the pattern, so the tutorial falls to WaitForHero.
        // Stored chapter and index count from 0 and EnterStage from 1: (0, 0) enters stage 1-1.
        BattleManager battle = map.CampaignStage is var (chapter, index, type)
            ? game.EnterStage(chapter + 1, index + 1, type: type)
            : game.WaitForHero();
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        game.Run(3);

        MapStretch last = map.Route.Last(stretch => stretch.IsZone);
        int zone = 0;
        // The number is the place in the whole route, zones included, so captions can skip. For
        // walk, zone, walk, last zone, the captions are 1 and 3.
        foreach ((int number, MapStretch stretch) in map.Route.TakeWhile(stretch => stretch != last).Index())
        {
            if (stretch.IsZone)
            {
                game.WinZone(zone++);
                continue;
            }

            battle.Player.SetPosition(stretch.At(stretch.Length * 0.45f, 0.02f));
            game.Run(1.5f);
            stage.Capture($"{number + 1}");
        }

        // By now zone equals the number of zones won, which is the index of the last one.
        game.EnterZone(zone);
        game.Run(last.IsCinematic ? 8 : 3);
        battle.Player.SetPosition(last.At(last.Length * 0.42f, 0.02f));
        game.Run(1);
        stage.Capture();
        if (map.Story is null) return;

        game.WinZone(zone);
        game.RunUntil(() => SceneManager.Find<StoryScene>() is not null);
        game.Run(6);
        stage.Capture("story");
    }
}
