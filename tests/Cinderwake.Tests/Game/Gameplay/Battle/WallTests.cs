using Cinderwake.Game.Gameplay.Enemies.Kits.Erika;

namespace Cinderwake.Tests.Game.Gameplay.Battle;

/// <summary>Moves that set a unit down at a distance from another: none may put anyone beyond a closed zone's wall, or into it.</summary>
public sealed class WallTests
{
    /// <summary>
    /// A unit casts a skill near the zone's left wall. <paramref name="Hero"/> and <paramref name="At"/> are how far the hero's and the
    /// caster's feet stand from the wall's face. A caster that is a hero finds a foe two beyond the wall, where a foe that was run past
    /// waits for it. A foe faces the hero, and turns away from him as the cast begins when <paramref name="Turned"/>, as from a hero
    /// who dashed past.
    /// </summary>
    public sealed record Move(UnitType Caster, int Skill, float Hero, float At, float Seconds = 6, bool Turned = false);

    private static readonly Dictionary<string, Move> Moves = new()
    {
        // He steps to the hero's side from where he faces: with his back to the wall, that side is the wall's.
        ["Wighard's dive"] = new(UnitType.Wighard, 2, Hero: 3, At: 0.9f),
        // Turned from a hero at the wall, he steps and rises on the wall's side of him.
        ["Wighard's dive at a hero he has turned from"] = new(UnitType.Wighard, 2, Hero: 0.5f, At: 3, Turned: true),
        // The likeness comes in beyond the hero.
        ["Wighard's likeness"] = new(UnitType.Wighard, 3, Hero: 0.5f, At: 4),
        // The hero, held at arm's length before him, is flung down behind him: no farther than his own back reaches.
        ["Wighard's throw"] = new(UnitType.Wighard, 4, Hero: 2.2f, At: 0.8f),
        // The eyes open about him.
        ["Isembert's eyes"] = new(UnitType.Isembert_Human, 2, Hero: 5, At: 0.6f),
        // These come out behind a hero who has his back to the wall.
        ["Isembert's blink behind the hero"] = new(UnitType.Isembert_Human, 0, Hero: 0.5f, At: 5),
        ["the Banshee's return behind the hero"] = new(UnitType.Banshee, 1, Hero: 0.5f, At: 5),
        // These come down where the hero stands.
        ["Isembert's aerial blinks"] = new(UnitType.Isembert_Human, 3, Hero: 0.5f, At: 5, Seconds: 8),
        ["Isembert's demon crush"] = new(UnitType.Isembert_Demon, 1, Hero: 0.5f, At: 5),
        ["Magmaw's burrow"] = new(UnitType.Magmaw, 0, Hero: 0.5f, At: 5),
        ["Tyamat's dive"] = new(UnitType.Tyamat, 3, Hero: 0.5f, At: 5),
        ["Elthered's drop"] = new(UnitType.Elthered, 0, Hero: 0.5f, At: 5),
        ["Elthered's shadow strike"] = new(UnitType.Elthered, 4, Hero: 0.5f, At: 5),
        ["the Faceless Slave's rise"] = new(UnitType.Faceless_Slave, 3, Hero: 0.5f, At: 5),
        // She steps to the nearest foe she faces.
        ["Althea's step to a foe"] = new(UnitType.Althea, 5, Hero: 8, At: 3),
    };

    public static TheoryData<string> Cases => [.. Moves.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoMovePutsAUnitBeyondAClosedWall(string name)
    {
        Move move = Moves[name];
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(3, 11).Player!;
        hero.SetBaseHealth(1_000_000);
        ListSpawnEnemy zone = game.EnterZone(2);
        float[] walls = [.. zone.Bounds.Where(bound => bound.boundType == MapBoundType.BlockPort).Select(bound => bound.Position.X)];
        float half = zone.Bounds.First(bound => bound.boundType == MapBoundType.BlockPort).Node.Require<BoxCollider>().Size.X / 2;
        (float left, float right) = (walls.Min() + half, walls.Max() - half);

        DynamicUnit caster = move.Caster.IsHero() ? Hero(move.Caster, left + move.At) : Foe(game, zone, hero, move.Caster, left + move.At);
        foreach (IUnit other in UnitManager.Instance.GetEnemies().Where(foe => foe != caster)) other.SetActive(false);
        hero.SetPosition(new(left + move.Hero, MapDefinition.FloorY + 0.02f));
        if (move.Caster.IsHero())
        {
            Foe(game, null, hero, UnitType.Goblin, left - 2).PauseUnit();
            caster.UpdateFlip(left: true);
        }
        else
        {
            hero.UpdateFlip(left: false);
            caster.UpdateFlip(hero);
        }

        List<IUnit> before = UnitManager.Instance.GetEnemies();
        caster.StartSkill(caster.GetSkillActiveID(move.Skill)!, caster.Position);
        game.Tick();
        if (move.Turned) caster.UpdateFlip(left: !caster.IsLeft);
        var strays = new List<string>();
        var was = new Dictionary<IUnit, float>();
        bool made = false;
        for (int tick = 0; tick < (move.Seconds + 2) * Time.TicksPerSecond; tick++)
        {
            game.Tick();
            IEnumerable<IUnit> watched = [caster, hero, .. UnitManager.Instance.GetEnemies().Except(before)];
            foreach (IUnit unit in watched.Where(unit => unit.Node.IsActive && !unit.IsDead))
            {
                // Something was set down: a unit came onto the field, or one was moved a whole unit or more in a tick.
                made |= was.TryGetValue(unit, out float x) ? MathF.Abs(unit.Position.X - x) >= 1 : tick > 0;
                was[unit] = unit.Position.X;
                if (unit.Position.X < left || unit.Position.X > right)
                    strays.Add($"{unit.UnitType} {unit.Position.X - left:0.0} from the wall's face");
            }
        }

        Assert.True(made, "nobody was set down");
        Assert.Empty(strays.Distinct());
        game.ThrowIfErrors();
    }

    /// <summary>
    /// Erika's barrage blinks her to marks about the middle of her floor: on every map with them, all are within its walls.
    /// </summary>
    [Fact]
    public void ErikasMarksLieInsideTheWallsOfEveryFloorThatHasThem()
    {
        using var game = HeadlessGame.DataOnly();
        var holder = new PositionErikaSkill4();
        holder.Build();
        float[] marks = [.. holder.positions.Select(mark => mark.LocalPosition.X)];
        string kind = PositionErikaSkill4.Path.Split('/')[^1];
        var floors = MapCatalog.Names.Select(MapCatalog.Get).SelectMany(map => map.Route)
            .SelectMany(stretch => stretch.Things.Where(thing => thing.Kind == kind).Select(thing => (stretch, thing.X))).ToList();

        Assert.NotEmpty(floors);
        Assert.All(floors, floor =>
        {
            Assert.True(floor.stretch.IsZone);
            Assert.InRange(floor.X + marks.Min(), 2, floor.stretch.Length - 2);
            Assert.InRange(floor.X + marks.Max(), 2, floor.stretch.Length - 2);
        });
    }

    private static DynamicUnit Hero(UnitType type, float x) =>
        (DynamicUnit)UnitManager.Instance.SpawnHero(TeamType.Ally, type, new(x, MapDefinition.FloorY + 0.02f));

    private static DynamicUnit Foe(HeadlessGame game, ListSpawnEnemy? zone, BaseHero hero, UnitType type, float x)
    {
        var foe = (DynamicUnit)UnitManager.Instance.SpawnUnit(TeamType.Enemy, type, new(x, MapDefinition.FloorY), 0);
        zone?.Adopt(foe);
        for (int tick = 0; tick < 90; tick++, game.Tick()) foe.PauseUnit();
        foe.StopMoveAll();
        foe.SetPosition(new(x, MapDefinition.FloorY));
        foe.Idle(force: true);
        foe.Target = hero;
        return foe;
    }
}
