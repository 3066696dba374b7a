using Cinderwake.Game.Gameplay.Modes.Survival;
using Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;

namespace Cinderwake.Tools.Bench;

/// <summary>
/// The heaviest fights of the modes, each held at its heaviest for as long as the bench measures: the tower floor with the most
/// foes, all of them on the floor at once; a raid boss who brings on his summons, which stay until the hero fells them; survival's late waves, spawned, fought and
/// felled in turn; and a crowd under every skill the hero has, cast as soon as each is ready.
/// </summary>
/// <remarks>
/// The raid's hero cannot fall and its boss cannot be felled, so his eyes, three every 24 seconds once he is worn down, pile up for
/// as long as the bench runs: some 150, twenty minutes of a player who fells none. A player who fells him meets a few of them, as
/// many as the fight's length allows (up to nine in its first minute below four fifths of his health); <c>raid:N</c> holds that
/// raid, the eldest eye felled by the bench whenever more than N are open.
/// </remarks>
public static class HeavyFights
{
    private const float EndlessHealth = 1e7f;

    // A raid boss who calls others in: his second form, and the eyes that he scatters.
    private const UnitType SummoningBoss = UnitType.Isembert_Human;

    private const float BossWornDown = 0.7f;

    // Survival's third loop of waves, where the foes stand highest.
    private const int LateWave = 2 * ConfigConstants.SurvivalWaveLoop + 1;

    // How long a survival foe lives before the bench fells it: a wave of ten, one a second, is then all on the floor at its end.
    private const float SurvivalFoeSeconds = 10;

    public static readonly string[] Names = ["tower", "raid", "survival", "effects"];

    /// <summary>Takes a booted game into the fight named, and returns what it is called in the report.</summary>
    public static string Begin(HeadlessGame game, string name)
    {
        if (name.Split(':') is ["raid", var most])
        {
            if (!int.TryParse(most, out int eyes) || eyes < 0) throw new UsageException("raid:N takes the most eyes to keep open, as in raid:6");
            Raid(game, eyes);
            return $"raid: {SummoningBoss} at Nightmare, at most {eyes} eyes";
        }

        switch (name)
        {
            case "tower":
                return Tower(game);
            case "raid":
                Raid(game);
                return $"raid: {SummoningBoss} at Nightmare";
            case "survival":
                Survival(game);
                return $"survival: from wave {LateWave + 1}";
            case "effects":
                EverySkillInItsSlot();
                SteadyFight.Begin(game, 40, SteadyFight.Casting.AsSoonAsReady);
                return "effects: 40 foes under every skill as it comes ready";
            default:
                throw new UsageException($"--fight takes one of {string.Join(", ", Names)}");
        }
    }

    /// <summary>
    /// Readies a fight whose ticks have been measured for its frames to be measured. Survival's floor empties between waves and
    /// fills a foe a second, so it is played on until a whole late wave stands, which is then held there, unfelled, while the
    /// frames are counted.
    /// </summary>
    public static void BeforeFrames(HeadlessGame game, string? name)
    {
        if (name != "survival") return;
        ListSpawnEnemySurvival zone = MapController.Instance.Zones.OfType<ListSpawnEnemySurvival>().Single();
        game.RunUntil(() => zone.EnemySpawmRuntime >= ConfigConstants.SurvivalEnemySpawmNormal, 120);
        SteadyFight.HoldFoes();
    }

    /// <summary>The number of foes that a tower floor fields, over all its groups.</summary>
    public static int FoesOf(int floor) => MapCatalog.Get(MapPaths.TowerName(floor)).Route.Sum(stretch =>
        stretch.Foes.Sum(group => group.Length) + stretch.Boss.Length);

    private static string Tower(HeadlessGame game)
    {
        int floors = BaseData.Instance.TowerData.Floors.Count;
        int floor = Enumerable.Range(0, floors).MaxBy(FoesOf);
        (BattleStartData.Instance.GameMode, BattleStartData.Instance.TowerStageID) = (GameMode.Tower, floor);
        BaseHero hero = game.EnterBattle().Player!;
        game.EnterZone(0);
        game.Run(3);
        MakeEndless(hero);

        // The floor's later groups come on as the earlier fall; here they all stand on the floor together.
        MapDefinition map = MapCatalog.Get(MapPaths.TowerName(floor));
        int level = map.GetLevels() is [var first, ..] ? first : 1;
        List<UnitType> roster = [.. map.Route.SelectMany(stretch => stretch.Foes.SelectMany(group => group).Concat(stretch.Boss)).Select(foe => foe.Type)];
        int present = UnitManager.Instance.GetEnemies().Count;
        for (int i = present; i < roster.Count; i++)
            UnitManager.Instance.SpawnUnit(TeamType.Enemy, roster[i], hero.Position + new Vector2(2 + 8f * i / roster.Count, 0.5f), level);
        SteadyFight.Watch(endless: true);
        return $"tower: floor {floor + 1}, {roster.Count} foes";
    }

    private static void Raid(HeadlessGame game, int? mostEyes = null)
    {
        SamplePlayer.Load();
        BaseRoamingData.Instance.BossRaidRoamingData.GetBossRaid(0).Summon(SummoningBoss, ChapterMode.Nightmare);
        (GameData.Instance.RaidBossIndex, GameData.Instance.RaidBossUnitType) = (0, SummoningBoss);
        BattleStartData.Instance.GameMode = GameMode.BossRaid;
        MakeEndless(game.EnterBattle().Player!);
        BaseEnemy boss = game.MeetBoss();
        // He calls his eyes in only once he is worn down; they come with health of their own, and stay until they are felled.
        boss.SetBaseHealth(EndlessHealth);
        boss.Health = boss.MaxHealth * BossWornDown;
        SteadyFight.Watch(endless: false);
        if (mostEyes is { } most)
            Node.Create(nameof(EyeCap)).Add(new EyeCap(boss.Skills.OfType<IsembertHumanSkill2>().Single(), most));
    }

    /// <summary>Fells the eldest of the boss's eyes whenever more than a number are open, as a player who keeps them down would.</summary>
    private sealed class EyeCap(IsembertHumanSkill2 summons, int most) : Component
    {
        protected override void OnUpdate()
        {
            int over = summons.EvilEyes.Count - most;
            if (over <= 0) return;
            foreach (IUnit eye in summons.EvilEyes.Take(over).ToList()) eye.Slay();
        }
    }

    private static void Survival(HeadlessGame game)
    {
        BattleStartData start = BattleStartData.Instance;
        (start.GameMode, start.SurvivalStageId) = (GameMode.Survival, 0);
        start.StartBattle();
        MakeEndless(game.EnterBattle().Player!);
        SurvivalManager manager = SurvivalManager.Instance;
        (manager.Wave, manager.Level) = (LateWave, LateWave / ConfigConstants.SurvivalWaveLoop + 1);
        ListSpawnEnemySurvival zone = MapController.Instance.Zones.OfType<ListSpawnEnemySurvival>().Single();
        MapBound trigger = zone.Bounds.First(bound => bound.boundType == MapBoundType.TriggerCollider);
        BattleManager.Instance.Player!.SetPosition(new(trigger.Box!.Min.X + 2, MapDefinition.FloorY + 0.02f));
        game.RunUntil(() => zone.EnemySpawnedCount > 0, 10);
        SteadyFight.Watch(endless: false, fellAfter: SurvivalFoeSeconds, survival: manager);
    }

    /// <summary>
    /// Fills the team's four skill slots, each with its skill at the last level, as a player later in the game has them: a new
    /// player's hero has one skill, and the keys of the empty slots would cast nothing. Each hero is raised to the level at which
    /// the last of his skills opens.
    /// </summary>
    private static void EverySkillInItsSlot()
    {
        foreach (UnitType type in BaseRoamingData.Instance.CampaignRoamingData.GetTeam())
        {
            UnitUserData record = BaseRoamingData.Instance.UnitRoamingData.GetUnit(type);
            List<SkillItemData> skills = record.GetLocalData().SkillsData.Skills;
            record.Level = Math.Max(record.Level, skills.Max(skill => skill.LevelUnlock));
            foreach (var skill in skills)
                record.GetActiveSkill(skill.Id).Level = skill.LevelMax;
            for (int slot = 0; slot < record.SkillSelects.Count; slot++)
                record.SkillSelects[slot] = DataUtility.GetHeroSkillActiveIndexDefault(type, slot);
        }
        GameData.Instance.ClearCacheHero();
    }

    private static void MakeEndless(IUnit hero)
    {
        hero.SetBaseHealth(EndlessHealth);
        hero.IsImmortal = true;
    }
}
