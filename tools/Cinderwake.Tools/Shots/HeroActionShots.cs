/*
 * Builds a bare arena of six cells and captures one sheet per move for each figure that is a hero.
 * For each move, Measure plays it once to learn its length, SetUp fills the cells with fresh
 * heroes and dummies, and the starts are spread over that length so one capture shows six moments.
 * Clear empties the arena after the measuring and after the capture, so no move starts among the
 * units of the last.
 */
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tools.Shots;

/// <summary>
/// <c>action-HERO-MOVE</c>: six moments of each move of each hero. Six copies of the hero really play it, each against its own
/// dummies and each a little ahead of the one before.
/// </summary>
public sealed class HeroActionShots : IShotSource
{
    const int Columns = 3;
    const int Rows = 2;
    const float FloorHeight = 0.8f;
    const float HeroX = 3;
    const float IdleSeconds = 1.2f;

    /// <summary>
    /// Three by two cells make a view of 36 by 20.25 units, a 16:9 picture.
    /// </summary>
    static readonly Vector2 Cell = new(12, 10.125f);
    static readonly float[] DummyPlaces = [2.3f, 4.2f];

    public IEnumerable<Shot> Shots()
    {
        foreach (var name in Figures.Names)
        {
            // Figure names that match no unit type, or a unit that is no hero, are skipped.
            if (Enum.TryParse(name, ignoreCase: true, out UnitType hero) && hero.IsHero())
                yield return new Shot($"action-{name}", stage => DrawAll(stage, hero));
        }
    }

    static void DrawAll(ShotStage stage, UnitType type)
    {
        var game = stage.Start(HeadlessGame.DataOnly());
        stage.Look(Cell.X * Columns / 2, Cell.Y * Rows / 2, Cell.Y * Rows / 2);
        Node.Create("Dusk").With(new Dusk { SortingOrder = DrawOrder.Backdrop });
        CombatServices.Create().Attach();
        for (var row = 0; row < Rows; row++)
        {
            new Node("Floor") { Layer = LayerConstants.Ground, Tag = TagConstants.Ground }.At(0, row * Cell.Y + FloorHeight / 2)
                .With(new BoxCollider { Size = new(200, FloorHeight) }).Attach();
        }

        foreach (var move in HeroMove.Of(type).Append(HeroMove.Finisher).Append(new("wounded", false, false, Wound)))
        {
            var seconds = Measure(game, type, move);
            // The list is built at once because the query spawns units; enumerating it lazily
            // again would spawn more.
            var heroes = Enumerable.Range(0, Columns * Rows).Select(cell => SetUp(type, cell)).ToList();
            game.RunUntil(() => heroes.TrueForAll(HeroMove.IsAtRest));
            // The last cell starts first and so is furthest along. A 1.3 second move gives steps
            // of 0.2, leaving cell 5 at 1.2 seconds and cell 0 at 0.2. The static call is needed
            // because List has its own Reverse, which works in place and returns nothing.
            foreach (var hero in Enumerable.Reverse(heroes))
            {
                hero.StartRoutine(move.Perform(hero));
                game.Run(seconds / (heroes.Count + 0.5f));
            }
            stage.Capture(move.Title);
            Clear(game);
        }
    }

    // Shows the hurt tint, and whichever passives answer to low health.
    static IEnumerator Wound(BaseHero hero)
    {
        // Passives are made ready before the blow, so they can answer to the health it takes.
        foreach (var passive in hero.SkillsPassive)
        {
            passive.IsReady = true;
            passive.Init();
        }
        hero.TakeDamage(0.8f * hero.Health, DamageType.Pure, AttackType.Melee, null, hero);
        yield break;
    }

    static float Measure(HeadlessGame game, UnitType type, HeroMove move)
    {
        var hero = SetUp(type, 0);
        game.RunUntil(() => HeroMove.IsAtRest(hero));
        var start = Time.Now;
        hero.StartRoutine(move.Perform(hero));
        // The fixed wait lets the animation begin; without it the check below could pass before
        // the move has started.
        game.Run(0.3f);
        game.RunUntil(() => !hero.IsAnimTag(AnimationTagType.attack) && !hero.IsAnimTag(AnimationTagType.skill));
        var seconds = move.Deals ? Time.Now - start : IdleSeconds;
        Clear(game);
        return seconds;
    }

    static BaseHero SetUp(UnitType type, int cell)
    {
        // Cell 0 is in the upper row, as world height grows upwards. Cell 4 gives column 1 and row
        // 0, so its feet stand at (15, 0.8) and its dummies at 17.3 and 19.2.
        var feet = Cell * new Vector2(cell % Columns, Rows - 1 - cell / Columns) + new Vector2(HeroX, FloorHeight);
        foreach (var x in DummyPlaces)
        {
            var dummy = SparringDummy.Spawn(0);
            dummy.Position = feet + new Vector2(x, 0);
            dummy.SetBaseHealth(10 * SparringDummy.Health);
            BattleEventManager.InvokeOnUnitSpawn(dummy);
        }
        return (BaseHero)UnitManager.Instance.SpawnUnit(TeamType.Ally, type, feet, level: 1);
    }

    static void Clear(HeadlessGame game)
    {
        game.Run(3);
        // Works on a copy, so the unit list may change while units are switched off.
        foreach (var unit in UnitManager.Instance.Units.ToList())
            unit.SetActive(false);
        game.Run(2);
    }

    sealed class Dusk : Renderer
    {
        protected override void Draw(DrawList draw)
        {
            for (var row = 0; row < Rows; row++)
            {
                draw.Gradient(new Rect(0, row * Cell.Y, Cell.X * Columns, Cell.Y), Color.Hex("#7a4460"), Color.Hex("#2e2050"));
                draw.Fill(new Rect(0, row * Cell.Y, Cell.X * Columns, FloorHeight), Color.Hex("#221a33"));
            }
        }
    }
}
