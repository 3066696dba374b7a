/*
 * Gives each enemy that the run's argument picks a trial in a headless game of its own. In each
 * life Provoke moves the hero around the enemy until it has used its skills and done damage, or
 * the rounds run out, and then Kill strikes it down. The set of unused skills ties the steps
 * together: Try fills it, the enemy's skill event empties it, and Provoke reads it to know when to
 * stop. Failures are reported on the run under the enemy's name and life.
 */
namespace Cinderwake.Tools.Autoplay;

/// <summary>Every enemy, in two lives from the pool, uses each of its skills, hurts the hero, never freezes and can be killed.</summary>
public sealed class EnemyTrials : IAutoplay
{
    const int Lives = 2;
    const float HeroHealth = 1_000_000;
    const float RoundSeconds = 2.5f, FrozenSeconds = 25, KillSeconds = 90;
    const int LeastRounds = 12, MostRounds = 160;

    // Skills ask for a distance, a side or a wounded caster, so the hero keeps moving and wears the enemy down.
    static readonly float[] Distances = [1.5f, 1.5f, 3.5f, 6, -1.5f, -4.5f, -8, 2.5f, 5, 11, -2.5f];

    public string Target => "units";

    /// <summary>The enemies that have a unit template.</summary>
    public static IEnumerable<UnitType> Enemies => Enum.GetValues<UnitType>().Where(type => type.IsEnemy() && UnitTemplates.Exists(type));

    public void Run(AutoplayRun run)
    {
        List<UnitType> enemies;
        // Enemies is evaluated lazily, so the list is filled here, while the data-only game is
        // still open.
        using (HeadlessGame.DataOnly())
            enemies = [.. Enemies.Where(type => NameFilter.Picks($"{type}", [run.Argument], Enum.GetNames<UnitType>()))];

        foreach (var type in enemies)
            run.Trial($"{type}", () => Try(type, run));
    }

    static void Try(UnitType type, AutoplayRun run)
    {
        using var game = HeadlessGame.DataOnly(run.Seed);
        var ground = new SparringGround(game);
        var hero = SparringGround.MakePlayer(ground.Spawn(UnitType.Cedric, -4));
        DynamicUnit? previous = null;
        for (var life = 1; life <= Lives; life++)
        {
            var enemy = ground.Spawn(type, 3);
            var subject = $"{type}, life {life}";
            // The second life must be the same object as the first, or it would not show whether a
            // reused unit still works.
            if (previous is not null && enemy != previous)
                run.Error($"{subject}: did not come back from the pool");
            var unused = enemy.SkillsActive.ToHashSet();
            enemy.OnSkill += (_, skill, _) => unused.Remove(skill);
            if (type != UnitType.Dummy)
                Provoke(game, hero, enemy, subject, run, unused);
            var killedAt = Time.Now;
            if (!Kill(game, hero, enemy))
                run.Error($"{subject}: cannot be killed in {enemy.AnimationType}");

            // A skill may answer only the killing blow, as a rebirth does.
            foreach (var skill in unused)
                run.Error($"{subject}: never used {skill.Name}");
            Console.Error.WriteLine(
                $"{subject}: {enemy.SkillsActive.Count} skills, {enemy.TotalDamageHealth:0} damage to the hero, killed in {Time.Now - killedAt:0.0} s");

            // Some bodies stay, and some enemies leave others behind.
            game.TryRunUntil(() => !enemy.Node.IsActive, 10);
            UnitManager.Instance.Units.FindAll(unit => unit != hero).ForEach(unit => unit.SetActive(false));
            game.Run(2);
            previous = enemy;
        }
        game.ThrowIfErrors();
    }

    static void Provoke(HeadlessGame game, BaseHero hero, DynamicUnit enemy, string subject, AutoplayRun run, HashSet<ISkillActive> unused)
    {
        var lastAction = Time.Now;
        // Footsteps do not count as action, so an enemy that does nothing but walk for over 25
        // seconds is reported as frozen.
        enemy.OnAnimationEventData += (_, raised, _) => lastAction = raised == AnimationEventType.foot_step ? lastAction : Time.Now;

        // At least 12 rounds (30 s) are played, then more until no skill is unused and the hero
        // has been hurt, up to 160 rounds (400 s).
        for (var round = 0; round < MostRounds && (round < LeastRounds || unused.Count > 0 || enemy.TotalDamageHealth == 0); round++)
        {
            hero.SetBaseHealth(HeroHealth);
            var x = enemy.Position.X + Distances[round % Distances.Length];
            // A spot too near the wall or beyond it is mirrored to the enemy's other side at the
            // same distance: with the enemy at 3 and a distance of 11, 14 would become -8.
            if (!hero.IsHolding)
                hero.SetPosition(new(MathF.Abs(x) < SparringGround.HalfWidth - 1 ? x : 2 * enemy.Position.X - x, SparringGround.FloorY));
            // The wearing down stops at 15% health, so that these blows leave the enemy alive to
            // show its remaining skills.
            if (round >= LeastRounds && enemy.HealthPercent > 0.15f)
                Hit(hero, enemy, 0.02f);
            if (round >= LeastRounds && round % 2 == 0)
                Feint(hero);

            game.Run(RoundSeconds);
            if (Time.Now - lastAction > FrozenSeconds)
            {
                run.Stuck++;
                run.Error($"{subject}: frozen in {enemy.AnimationType}");
                return;
            }
        }

        if (enemy.TotalDamageHealth == 0)
            run.Error($"{subject}: never hurt the hero");
    }

    static bool Kill(HeadlessGame game, BaseHero hero, DynamicUnit enemy)
    {
        // The game runs 0.4 s after each blow. At 13% of full health a blow, eight kill if each
        // lands in full and nothing heals.
        for (var end = Time.Now + KillSeconds; enemy.IsValidTarget && Time.Now < end; game.Run(0.4f))
        {
            hero.SetBaseHealth(HeroHealth);
            Hit(hero, enemy, 0.13f);
        }
        return enemy.IsDead;
    }

    // Some skills only answer a swing.
    static void Feint(BaseHero hero)
    {
        hero.Damage = 1;
        if (hero.ControlAvailable)
            hero.Play(AnimationType.attack);
    }

    static void Hit(BaseHero hero, DynamicUnit enemy, float shareOfHealth)
    {
        if (enemy.IsLayerUnit())
            enemy.TakeDamage(shareOfHealth * enemy.MaxHealth, DamageType.Pure, AttackType.Melee, hero, enemy);
        // Asked again because the damage above may have killed the enemy.
        if (enemy.IsValidTarget && enemy.IsLayerUnit())
            enemy.DoKnockByType(hero, KnockoutType.Hit);
    }
}
