namespace Cinderwake.Tools.Bench;

/// <summary>A real battle in which nobody falls: the hero swings and casts into a crowd that fights back.</summary>
public sealed class SteadyFight : Component
{
    private const float EndlessHealth = 1e7f;
    private const int TicksPerSwing = 10, TicksPerSkill = 150;

    private static readonly UnitType[] crowd = [UnitType.Goblin, UnitType.Hoblin, UnitType.Goblin, UnitType.Shaman];
    private static readonly Key[] skillKeys = [Key.Q, Key.W];

    /// <summary>Takes a booted game into the fight.</summary>
    public static void Begin(HeadlessGame game, int enemies)
    {
        BaseHero hero = game.EnterStage(chapter: 1, stage: 5).Player!;
        game.EnterZone(0);
        game.Run(10);
        hero.SetBaseHealth(EndlessHealth);
        List<IUnit> present = UnitManager.Instance.GetEnemies();
        for (int i = 0; i < enemies; i++)
        {
            Vector2 place = hero.Position + new Vector2(2 + 8f * i / enemies, 0.5f);
            IUnit enemy = i < present.Count ? present[i] : UnitManager.Instance.SpawnUnit(TeamType.Enemy, crowd[i % crowd.Length], place, level: 0);
            enemy.SetBaseHealth(EndlessHealth);
        }

        Node.Create(nameof(SteadyFight)).Add<SteadyFight>();
    }

    /// <summary>The heaviest fights that the modes hold, by name, each as it plays.</summary>
    public static IReadOnlyList<string> Heaviest { get; } = ["tower"];

    /// <summary>
    /// Takes a booted game into one of the <see cref="Heaviest"/> fights: the tower's most crowded floor. The fight plays as the
    /// mode plays it, with the hero swinging and casting; nobody falls, so it goes on for as long as it is measured.
    /// </summary>
    public static void BeginHeaviest(HeadlessGame game, string fight)
    {
        SamplePlayer.Load();
        if (!Heaviest.Contains(fight))
            throw new UsageException($"--fight takes {string.Join(", ", Heaviest)}");
        BaseRoamingData.Instance.EventOnlineRoamingData.Tower.RefreshData();
        (BattleStartData.Instance.GameMode, BattleStartData.Instance.TowerStageID) = (GameMode.Tower, MostCrowdedFloor);

        BaseHero hero = game.EnterBattle().Player!;
        hero.SetBaseHealth(EndlessHealth);
        hero.IsImmortal = true;
        game.EnterZone(0);
        game.Run(5);
        Node.Create(nameof(SteadyFight)).Add(new SteadyFight { KeepsFoesStanding = true });
    }

    // The tower's floors grow more crowded as they climb; the one before the last has the most foes of its layouts.
    private const int MostCrowdedFloor = 47;

    /// <summary>Tops up the foes that the fight brings in as it goes, so that they stand as long as it is measured.</summary>
    private bool KeepsFoesStanding { get; init; }

    protected override void OnUpdate()
    {
        if (KeepsFoesStanding && Time.FrameCount % TicksPerSwing == 0)
            foreach (IUnit enemy in UnitManager.Instance.GetEnemies())
                if (enemy.TotalDamageHealth < EndlessHealth / 2)
                    enemy.SetBaseHealth(EndlessHealth);

        if (Time.FrameCount % TicksPerSkill == 0) Tap(skillKeys[Time.FrameCount / TicksPerSkill % skillKeys.Length]);
        else if (Time.FrameCount % TicksPerSwing == 0) Tap(Key.Space);
    }

    private static void Tap(Key key)
    {
        Input.SendKey(key, down: true);
        Input.SendKey(key, down: false);
    }
}
