namespace Cinderwake.Tests.Game.Gameplay.Enemies;

/// <summary>A sparring ground with a hero that only stands there.</summary>
public abstract class EnemyFixture : IDisposable
{
    protected EnemyFixture()
    {
        Ground = new SparringGround(Game);
        Hero = SparringDummy.Spawn(0, TeamType.Ally);
        Hero.SetBaseHealth(1_000_000);
        BattleEventManager.InvokeOnUnitSpawn(Hero);
    }

    protected HeadlessGame Game { get; } = HeadlessGame.DataOnly();
    protected SparringGround Ground { get; }
    protected DynamicUnit Hero { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An enemy of the test's own making, with the Goblin's sheets.</summary>
    protected static T Build<T>(T unit, float x, AppearType appear = AppearType.Type_1, string figure = "goblin",
        Component[]? parts = null, ISkill[]? skills = null, Node[]? children = null, UnitType sheets = UnitType.Goblin) where T : BaseEnemy
    {
        new UnitTemplate(unit, figure) { Parts = parts ?? [], Skills = skills ?? [], Children = children ?? [] }
            .Build(sheets).At(x, SparringGround.FloorY).Attach();
        (unit.TeamType, unit.SpawnData) = (TeamType.Enemy, new() { AppearType = appear });
        unit.SetData(GameData.Instance.GetCalculateUnit(sheets, 0));
        unit.SetActive(true);
        unit.Init();
        BattleEventManager.InvokeOnUnitSpawn(unit);
        return unit;
    }

    protected void Hit(IUnit victim, float damage) => victim.TakeDamage(damage, DamageType.Pure, AttackType.Melee, Hero, victim);
}
