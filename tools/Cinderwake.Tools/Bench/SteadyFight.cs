using Cinderwake.Game.Gameplay.Modes.Survival;

namespace Cinderwake.Tools.Bench;

/// <summary>A real battle in which nobody falls: the hero swings and casts into a crowd that fights back.</summary>
public sealed class SteadyFight : Component
{
    private const float EndlessHealth = 1e7f;
    private const int TicksPerSwing = 10, TicksPerSkill = 150;

    private static readonly UnitType[] crowd = [UnitType.Goblin, UnitType.Hoblin, UnitType.Goblin, UnitType.Shaman];
    private static readonly Key[] skillKeys = [Key.Q, Key.W], everySkillKey = [Key.Q, Key.W, Key.E, Key.R];

    private readonly Dictionary<IUnit, int> seen = [];
    private readonly List<IUnit> pending = [];
    private Casting casting;
    // Whether the foes that come on are made endless, and felled after a time if one is given.
    private bool tendsFoes;
    private int fellAfterTicks;
    private ISurvivalBattle? survival;

    /// <summary>Chapter one's stage that it is fought in unless another is given: the fen at sundown.</summary>
    public const int Stage = 5;

    /// <summary>How often the hero casts: in turn every few seconds, or each skill as soon as it is ready.</summary>
    public enum Casting { InTurn, AsSoonAsReady }

    /// <summary>Takes a booted game into the fight.</summary>
    public static void Begin(HeadlessGame game, int enemies, Casting casting = Casting.InTurn, int stage = Stage)
    {
        BaseHero hero = game.EnterStage(chapter: 1, stage: stage).Player!;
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

        Node.Create(nameof(SteadyFight)).Add<SteadyFight>().casting = casting;
        // The battle swept its memory once it was built, before this crowd joined it. A crowd of hundreds leaves tens of
        // megabytes of new figures, bodies and their building's garbage in the young generations, which the fight's first
        // collections would carry up while it runs, some 30 ms each for 640 foes, and the oldest generation's budget, set by
        // that sweep, would soon call a full one. A map that brings such a crowd on builds it behind the loading screen, before
        // that sweep; so sweep again now that the crowd stands where the fight begins.
        GC.Collect();
    }

    /// <summary>From now on, no foe is felled: those on the floor, and any that come on, stay until the fight ends.</summary>
    public static void HoldFoes()
    {
        foreach (SteadyFight fight in SceneManager.Active.Roots.Select(root => root.Get<SteadyFight>()).OfType<SteadyFight>())
            fight.fellAfterTicks = 0;
    }

    /// <summary>
    /// Plays the hero in a fight that is already under way. Foes that come on are made endless too, and with a time given felled
    /// by the bench once they have fought that long. In survival, soul stones are taken as an automatic battle takes them.
    /// </summary>
    public static void Watch(bool endless, float fellAfter = 0, ISurvivalBattle? survival = null)
    {
        var fight = Node.Create(nameof(SteadyFight)).Add<SteadyFight>();
        (fight.tendsFoes, fight.fellAfterTicks, fight.survival) = (endless || fellAfter > 0, (int)(fellAfter * 60), survival);
    }

    protected override void OnUpdate()
    {
        if (tendsFoes) Tend();
        if (casting == Casting.AsSoonAsReady) Tap(Time.FrameCount % 2 == 0 ? everySkillKey[Time.FrameCount / 2 % everySkillKey.Length] : Key.Space);
        else if (Time.FrameCount % TicksPerSkill == 0) Tap(skillKeys[Time.FrameCount / TicksPerSkill % skillKeys.Length]);
        else if (Time.FrameCount % TicksPerSwing == 0) Tap(Key.Space);
    }

    private void Tend()
    {
        // Soul stones are taken as an automatic battle takes them, without the choice that would stop the fight.
        survival?.ForceDisableShowSoulStone = true;
        // A fallen foe's unit may come back from the pool as a new one.
        foreach (IUnit enemy in seen.Keys)
        {
            if (!enemy.IsValidTarget) pending.Add(enemy);
        }

        foreach (IUnit enemy in pending) seen.Remove(enemy);
        pending.Clear();
        foreach (IUnit enemy in UnitManager.Instance.Units)
        {
            if (!enemy.UnitType.IsEnemy() || enemy.IsDead || !enemy.IsValidTarget) continue;
            // A foe that the bench fells is endless until then, or the hero would fell it first.
            if (seen.TryAdd(enemy, Time.FrameCount)) enemy.SetBaseHealth(EndlessHealth);
            else if (fellAfterTicks > 0 && Time.FrameCount - seen[enemy] > fellAfterTicks) pending.Add(enemy);
        }

        foreach (IUnit enemy in pending)
        {
            seen.Remove(enemy);
            enemy.Slay();
        }

        pending.Clear();
    }

    /// <summary>The living enemies, counted without the list that asking for them makes, which the bench would measure.</summary>
    public static int CountEnemies()
    {
        int count = 0;
        foreach (IUnit unit in UnitManager.Instance.Units)
        {
            if (!unit.IsDead && unit.UnitType.IsEnemy()) count++;
        }

        return count;
    }

    private static void Tap(Key key)
    {
        Input.SendKey(key, down: true);
        Input.SendKey(key, down: false);
    }
}
