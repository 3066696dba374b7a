namespace Cinderwake.Tests.Game.Gameplay.Enemies;

/// <summary>A sparring ground with a hero that only stands there.</summary>
public abstract class EnemyFixture : IDisposable
{
    protected const string Figure = "sparring_boss";

    protected EnemyFixture()
    {
        Ground = new SparringGround(Game);
        Hero = SparringGround.MakePlayer(Ground.Spawn(UnitType.Cedric, 0));
        Hero.SetBaseHealth(1_000_000);
    }

    protected HeadlessGame Game { get; } = HeadlessGame.DataOnly();
    protected SparringGround Ground { get; }
    protected BaseHero Hero { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An enemy of the test's own making, with the Goblin's sheets.</summary>
    protected static T Build<T>(T unit, float x, AppearType appear = AppearType.Type_1,
        Component[]? parts = null, ISkill[]? skills = null, Node[]? children = null, UnitType sheets = UnitType.Goblin) where T : BaseEnemy
    {
        new UnitTemplate(unit, Figure) { Parts = parts ?? [], Skills = skills ?? [], Children = children ?? [] }
            .Build(sheets).At(x, SparringGround.FloorY).Attach();
        (unit.TeamType, unit.SpawnData) = (TeamType.Enemy, new() { AppearType = appear });
        unit.SetData(GameData.Instance.GetCalculateUnit(sheets, 0));
        unit.SetActive(true);
        unit.Init();
        BattleEventManager.InvokeOnUnitSpawn(unit);
        return unit;
    }

    /// <summary>Lets a mindless enemy finish appearing.</summary>
    protected T Settle<T>(T unit) where T : BaseEnemy
    {
        Game.Run(0.6f);
        unit.DoIdle(force: true);
        return unit;
    }

    /// <summary>A roster foe at rest on the floor at <paramref name="x"/>, paused through its entrance, facing the hero it targets.</summary>
    protected T SpawnAtRest<T>(UnitType type, float x) where T : BaseEnemy
    {
        var enemy = (T)Ground.Spawn(type, x);
        for (int tick = 0; tick < 90; tick++, Game.Tick()) enemy.PauseUnit();
        enemy.StopMoveAll();
        enemy.SetPosition(new(x, SparringGround.FloorY));
        enemy.Idle(force: true);
        enemy.Target = Hero;
        enemy.UpdateFlip();
        return enemy;
    }

    /// <summary>Starts one of the enemy's skills where it stands.</summary>
    protected static void Cast(DynamicUnit enemy, int id) => enemy.StartSkill(enemy.GetSkillActiveID(id)!, enemy.Position);

    /// <summary>Casts one of the enemy's skills, which it must be ready to cast, and tells what struck the hero within the time given.</summary>
    protected List<AttackType> StrikesOfCast(DynamicUnit enemy, int id, float seconds)
    {
        var struck = new List<AttackType>();
        Hero.OnTakeDamage += (_, _, attack, _, _) => struck.Add(attack);
        Assert.True(enemy.GetSkillActiveID(id)!.GetCanSkill());
        Cast(enemy, id);
        Game.Run(seconds);
        return struck;
    }

    protected void Hit(IUnit victim, float damage) => victim.TakeDamage(damage, DamageType.Pure, AttackType.Melee, Hero, victim);
}
