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

    protected override void OnUpdate()
    {
        if (Time.FrameCount % TicksPerSkill == 0) Tap(skillKeys[Time.FrameCount / TicksPerSkill % skillKeys.Length]);
        else if (Time.FrameCount % TicksPerSwing == 0) Tap(Key.Space);
    }

    private static void Tap(Key key)
    {
        Input.SendKey(key, down: true);
        Input.SendKey(key, down: false);
    }
}
