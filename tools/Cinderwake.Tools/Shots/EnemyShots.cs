/*
 * Stages enemies on a sparring ground and captures them. Film lets one enemy type attack a hero
 * from several distances, takes each new attacking animation once, and then kills the enemy.
 * LineUp stands the types of EnemyTrials beside Cedric in pages of six, and Endings builds its
 * units from templates to show two deaths and a paralysed boss. Each of the three starts its own
 * headless game.
 */
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tools.Shots;

/// <summary>Every enemy in play against Cedric: the moment each of its attacks and skills lands, and its death.</summary>
public sealed class EnemyShots : IShotSource
{
    /// <summary>
    /// Limit on each wait for a blow to land; when it runs out, that distance yields no picture and
    /// filming goes on.
    /// </summary>
    const float Patience = 12;

    static readonly float[] Distances = [1.8f, 3.2f, 6];

    public IEnumerable<Shot> Shots() =>
        Enum.GetValues<UnitType>().Where(type => type.IsEnemy() && ContentFiles.Exists($"sheets/units/{type}/unit.csv"))
            .Select(type => new Shot($"foe-{type}", stage => Film(stage, type)))
            .Concat([new("foe-lineup", LineUp), new("foe-endings", Endings)]);

    /// <summary>A cut in two, a blood burst, and the finisher's prompt.</summary>
    static void Endings(ShotStage stage)
    {
        const string Figure = "sparring_boss";
        var ground = new SparringGround(stage.Start(HeadlessGame.DataOnly()));
        var hero = SparringGround.MakePlayer(ground.Spawn(UnitType.Cedric, -7));
        var cut = Place(new(new NormalEnemy { dieType = DieType.Type_3 }, Figure) { Children = [DieAnimation.Create(Figure)] }, -5);
        var burst = Place(new(new NormalEnemy { dieType = DieType.Type_1 }, Figure), 1);
        var boss = Place(new(new BossEnemy(), Figure) { Parts = [new ParalyzeBoss { timeParalyze = 5 }] }, 5);
        ground.Game.Run(1);
        boss.Node.Require<ParalyzeBoss>().ParalyzeStart();
        foreach (var victim in (DynamicUnit[])[cut, burst])
            victim.DoDead(0, DamageType.Pure, AttackType.Melee, hero, victim);
        ground.Game.Run(0.2f);
        stage.Capture("1");
        ground.Game.Run(1.6f);
        stage.Capture("2");

        // The template supplies the figure and the components, while the type and the calculated
        // data are the Goblin's in each case. Team, spawn data and unit data are in place before
        // the unit is activated and initialised.
        static DynamicUnit Place(UnitTemplate template, float x)
        {
            var unit = template.Build(UnitType.Goblin).At(x, SparringGround.FloorY).Attach().Require<DynamicUnit>();
            (unit.TeamType, unit.SpawnData) = (TeamType.Enemy, new() { AppearType = AppearType.Type_1 });
            unit.SetData(GameData.Instance.GetCalculateUnit(UnitType.Goblin, 0));
            unit.SetActive(true);
            unit.Init();
            return unit;
        }
    }

    static void LineUp(ShotStage stage)
    {
        var ground = new SparringGround(stage.Start(HeadlessGame.DataOnly()));
        foreach (var (page, types) in EnemyTrials.Enemies.Chunk(6).Index())
        {
            // Cedric takes index 0 at x = -7.8, and the sixth enemy of a full page stands at 6 *
            // 2.5 - 7.8 = 7.2.
            var units = types.Prepend(UnitType.Cedric).Select((type, index) => ground.Spawn(type, index * 2.5f - 7.8f)).ToList();
            // The pause is asked for again before each tick, so it covers all 80 of them.
            for (var tick = 0; tick < 80; tick++, ground.Game.Tick())
                UnitManager.Instance.PauseUnit();
            units.ForEach(unit => unit.Idle(force: true));
            ground.Game.Run(0.3f);
            stage.Capture($"{page + 1}");
            // Clears the ground for the next page, which spawns its own units at the same places.
            units.ForEach(unit => unit.SetActive(false));
        }
    }

    static void Film(ShotStage stage, UnitType type)
    {
        var ground = new SparringGround(stage.Start(HeadlessGame.DataOnly()));
        var game = ground.Game;
        var hero = SparringGround.MakePlayer(ground.Spawn(UnitType.Cedric, -4));
        var enemy = ground.Spawn(type, 2);
        HashSet<AnimationType> seen = [];
        // Going through the distances twice gives an attack that did not come up in the first
        // round another chance.
        foreach (var distance in Distances.Concat(Distances))
        {
            hero.SetBaseHealth(10 * SparringDummy.Health);
            enemy.SetPosition(enemy.Position.WithX(2));
            hero.SetPosition(new(2 - distance, SparringGround.FloorY));
            var dealt = enemy.TotalDamageHealth;
            // The animation is added only once the damage total has risen, and Add returns false
            // for one already seen, so an attack that lands at 1.8 and again at 3.2 is captured
            // once.
            if (!game.TryRunUntil(() => enemy.TotalDamageHealth > dealt, Patience) || !seen.Add(enemy.AnimationType))
                continue;
            game.Tick(4);
            stage.Capture($"{enemy.AnimationType}");
        }

        enemy.DoDead(0, DamageType.Pure, AttackType.Melee, hero, enemy);
        game.Tick(6);
        stage.Capture("slain");
        game.Run(1.8f);
        stage.Capture("dead");
    }
}
