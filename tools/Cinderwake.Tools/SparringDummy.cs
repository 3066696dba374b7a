namespace Cinderwake.Tools;

/// <summary>Mindless units with round numbers, for trying out effects and bullets on a sparring ground whatever the balance.</summary>
public static class SparringDummy
{
    public const float Health = 1000;

    /// <summary>A unit that stands still, with no armour and 100 damage.</summary>
    public static DynamicUnit Spawn(float x, TeamType team = TeamType.Enemy, UnitClassType unitClass = UnitClassType.Normal)
    {
        DynamicUnit unit = team == TeamType.Ally ? new Hero() : new Foe();
        var (type, figure) = team == TeamType.Ally ? (UnitType.Cedric, "cedric") : (UnitType.Goblin, "goblin");
        unit.ClassType = unitClass;
        unit.TeamType = team;
        Component[] parts = unit is Hero ? [new HeroNormalAI { Enabled = false }] : [];
        new UnitTemplate(unit, figure) { Parts = parts }.Build(type).At(x, SparringGround.FloorY).Attach();
        unit.SetData(GameData.Instance.GetCalculateUnit(type, 1));
        unit.SetActive(true);
        unit.Init();
        unit.SetCanTakeDamage(true);
        unit.SetBaseHealth(Health);
        unit.Armor = unit.Resistance = 0;
        unit.Damage = 100;
        unit.RemoveHealthBar();
        unit.SpawnHealthBar();
        return unit;
    }

    sealed class Hero : BaseHero
    {
        public override void Init()
        {
            base.Init();
            PlayLoop(AnimationType.idle);
        }
    }

    sealed class Foe : DynamicUnit
    {
        protected override void OnFixedUpdate() => UpdateGroundEnemy();
    }
}
