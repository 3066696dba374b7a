/*
 * Builds every map in the catalog and reports the rules it breaks, each against the map's source.
 * For each map, Run joins two lazy lists: Problems looks only at the built node tree, for zones,
 * walls, spawn points, chests and triggers, while Omissions also takes the definition and compares
 * it with units, texts and campaign data. Both yield plain sentences, to which Run adds the map's
 * name. A new rule is therefore one condition and one yielded sentence, in whichever method has
 * the data it needs.
 */
using Cinderwake.Game.Gameplay.Modes.Survival;

namespace Cinderwake.Tools.Checks;

/// <summary>Every map keeps the rules without which a battle cannot be won, or is won too soon.</summary>
public sealed class MapCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        foreach (string name in MapCatalog.Names)
        {
            report.Try($"map {name}", () =>
            {
                MapDefinition map = MapCatalog.Get(name);
                Node built = MapCatalog.BuildWhole(map);
                // The rules are tested zone by zone, so two zones with the same failing yield the
                // same sentence; Distinct leaves one per map.
                foreach (string problem in Problems(built).Concat(Omissions(map, built)).Distinct())
                    report.Error(map.Source.Error($"{name}: {problem}").Message);
            });
        }
    }

    /// <summary>The rules that a map, built whole, breaks.</summary>
    public static IEnumerable<string> Problems(Node map)
    {
        MapController layout = map.GetInChildren<MapController>(includeInactive: true)!;
        // The arena's fight is two teams of heroes that its manager brings on, and no zone of foes.
        bool isArena = map.GetInChildren<Cinderwake.Game.Gameplay.Modes.Arena.ArenaManager>(includeInactive: true) is not null;
        if (isArena && layout.Zones.Count > 0) yield return "an arena has zones";
        List<ListSpawnEnemySurvival> endless = [.. layout.Zones.OfType<ListSpawnEnemySurvival>()];
        // Hidden zones are not counted here, so a map with nothing but hidden zones is reported as
        // having none.
        if (!isArena && layout.SpawnEnemies.Count + layout.SpawnEnemyBoss.Count + endless.Count == 0) yield return "has no zone";
        foreach (ListSpawnEnemySurvival zone in endless)
        {
            // Zero is tested separately because 0 % BlockPoints is 0, and an empty zone would pass
            // as whole blocks.
            if (zone.Enemies.Count == 0 || zone.Enemies.Count % ListSpawnEnemySurvival.BlockPoints != 0)
                yield return $"a survival zone has {zone.Enemies.Count} points, not whole blocks of {ListSpawnEnemySurvival.BlockPoints}";
            if (zone.Enemies.Any(point => point.IsNeutral)) yield return "a survival zone has a neutral point";
            if (zone.Enemies.Index().Any(point => point.Item.EnemyType.IsUnitFace1() && !ListSpawnEnemySurvival.IsBossIndex(point.Index)))
                yield return "a two-form boss stands at a survival point that is not a boss wave's";
            if (zone.Enemies.Any(point => point.EnemyType == UnitType.Isembert_Demon)) yield return "a second form stands at a survival point";
        }

        foreach (ListSpawnEnemy zone in layout.SpawnEnemies)
        {
            // All is true of an empty list, so a zone without points is reported here too.
            if (zone.Enemies.All(point => point.IsNeutral)) yield return "a zone has no enemy that counts, so it never clears";
            List<float> walls = [.. zone.Bounds.Where(IsWallUntilCleared).Select(wall => wall.Position.X)];
            // Every point, neutral or not, needs one wall strictly to its left and one strictly to
            // its right. With walls at X 0 and 20, a point at 10 passes, while points at 20 and 25
            // fail for want of a wall beyond them.
            if (!zone.Enemies.All(point => walls.Any(x => x < point.Position.X) && walls.Any(x => x > point.Position.X)))
                yield return "a zone's enemies are not between walls";
        }

        if (layout.SpawnEnemyBoss.Any(zone => !zone.Enemies.Any(point => point.IsStandBy)))
            yield return "a boss zone has no stand-by point";
        if (layout.SpawnEnemyHiden.SelectMany(zone => zone.Enemies).Any(point => point is { IsStandBy: true, IsNeutral: false }))
            yield return "a stand-by enemy of a hidden zone is not neutral";
        if (layout.Zones.SelectMany(zone => zone.Enemies).Any(point => point.Levels.Min() < 1)) yield return "an enemy has no level";
        if (All<HideChest>(map).Any(chest => !chest.IsLoop)) yield return "a hidden chest can be opened again";
        // A trigger without a collider gives null, which differs from the player's tag, so it is
        // reported as well.
        if (All<Component>(map).Any(script => script is TriggerCutscene or ToolMapKnockBackHero
            && script.Node.Get<Collider>()?.OnlyTag != TagConstants.Player))
            yield return "a cut-scene or knock-back trigger can be touched by others than heroes";
    }

    /// <summary>What the map refers to and the game lacks, and the other way round.</summary>
    private static IEnumerable<string> Omissions(MapDefinition map, Node built)
    {
        List<UnitType> units =
            [.. All<SpawnEnemyPoint>(built).Select(point => point.EnemyType), .. All<MapSpawnAISupport>(built).Select(ally => ally.UnitType)];
        foreach (UnitType unit in units.Where(unit => !UnitTemplates.Exists(unit))) yield return $"there is no unit {unit}";
        if (units.Contains(UnitType.Deridod_The_Vicious_Imperator) && built.Find("DeridodBossSkill6") is null)
            yield return "Deridod has no spikes";

        // Sign keys are looked up as they stand. Route talk and story lines are joined first and
        // then both get the tutorial/ prefix, while boss titles get campaign/.
        IEnumerable<string> keys = All<HintSign>(built).SelectMany(sign => sign.TextKeys)
            .Concat(map.Route.SelectMany(stretch => stretch.Talk).Select(line => line.TextKey)
                .Concat(map.Story?.Lines ?? []).Select(term => $"tutorial/{term}"))
            .Concat(All<TriggerBattleTitle>(built).Select(title => $"campaign/{title.NameBoss}"));
        foreach (string key in keys.Where(key => !TextStore.Instance.Has(key))) yield return $"there is no text {key}";

        // The rules below need a stage's data, so a map that is not a normal campaign stage ends
        // here.
        if (map.CampaignStage is not (var chapter, var stage, CampaignType.Normal)) yield break;
        StageData data = BaseData.Instance.CampaignData.GetOrCreateChapter(chapter).GetOrCreateMode(ChapterMode.Normal).Stages[stage];
        // A stage with HideCheat data must hold exactly one hidden chest and a stage without it
        // none, so a second chest fails too.
        if (All<HideChest>(built).Count != (data.HideCheat is null ? 0 : 1)) yield return "its hidden chest and hidden_chests.csv disagree";
        bool isBossStage = DataUtility.IsStageMiniBoss(stage, chapter) || DataUtility.IsStageBoss(stage, chapter);
        if (isBossStage && !map.Route.Any(stretch => stretch.Boss.Length > 0))
            yield return "the chapter map shows a boss on this stage, but none is met there";
    }

    private static bool IsWallUntilCleared(MapBound bound) => bound.boundType is MapBoundType.BlockPort or MapBoundType.HideWhenClear;

    private static List<T> All<T>(Node map) where T : class => map.GetAllInChildren<T>(includeInactive: true);
}
