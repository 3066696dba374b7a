namespace Cinderwake.Tools;

/// <summary>A walled floor with scenery, pools and a camera, but no battle rules: where units are tested and pictured.</summary>
public sealed class SparringGround
{
    public const float FloorY = -2.8f;
    public const float HalfWidth = 18;

    /// <summary>Builds the ground in a game that has its records and tables.</summary>
    public SparringGround(HeadlessGame game, string scenery = "emberwood")
    {
        Game = game;
        Scenery look = Scenery.Get(scenery);
        look.Backdrop().At(0, FloorY).Attach();
        look.Ground(-2 * HalfWidth, 2 * HalfWidth, FloorY).Attach();
        new Node("Floor") { Layer = LayerConstants.Ground, Tag = TagConstants.Ground }.At(0, FloorY - 2)
            .With(new BoxCollider { Size = new(4 * HalfWidth, 4) }).Attach();
        foreach (float x in (float[])[-HalfWidth - 1, HalfWidth + 1])
        {
            new Node("Wall") { Layer = LayerConstants.Obstacle, Tag = TagConstants.Obstacle }.At(x, 10)
                .With(new BoxCollider { Size = new(2, 40), Friction = 0 }, new MapBound()).Attach();
        }

        Camera = Node.Create("Camera").At(0, FloorY + Scenery.EyeLevel).Add<Camera>();
        CombatServices.Create().Attach();
    }

    public HeadlessGame Game { get; }

    public Camera Camera { get; }

    /// <summary>Spawns a unit on the floor: a hero for the player's side, anything else against it.</summary>
    public DynamicUnit Spawn(UnitType type, float x, int level = 1, TeamType? team = null) => (DynamicUnit)UnitManager.Instance.SpawnUnit(
        team ?? (type.IsHero() ? TeamType.Ally : TeamType.Enemy), type, new Vector2(x, FloorY), level);

    /// <summary>Makes a hero the battle's player, whom some skills aim at. The battle itself never starts.</summary>
    public static BaseHero MakePlayer(DynamicUnit hero)
    {
        var battle = BattleManager.InstanceOrNull
            ?? new Node(nameof(BattleManager)).With(new BattleManager { Enabled = false }).Attach().Require<BattleManager>();
        return battle.Player = (BaseHero)hero;
    }
}
