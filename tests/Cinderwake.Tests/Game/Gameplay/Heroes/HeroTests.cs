/*
 * Gives hero tests a headless game, a hero at rest, and records of clips and damage. The
 * constructor readies the skills, runs Init, fixes the stats and waits for rest; only then does it
 * start listening, so the set-up leaves no entries. A test acts through Tap, Cast or the hero,
 * moves time on with Game.Run or Rest, and reads the lists.
 */
using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

/// <summary>A real hero at x = 0, with every skill and passive, 100 damage and no critical hits.</summary>
public abstract class HeroTests : IDisposable
{
    protected HeroTests(UnitType hero = UnitType.Cedric)
    {
        Ground = new SparringGround(Game);
        Hero = (BaseHero)Ground.Spawn(hero, 0);
        foreach (var skill in Hero.Skills.Where(skill => skill is not HeroSkillSpecial))
            skill.IsReady = true;
        // Init sets the hero's stats up anew, so the fixed damage and critical rate must come
        // after it.
        Hero.Init();
        (Hero.Damage, Hero.CritRate) = (100, 0);
        Rest();
        Hero.Skeleton.ClipStarted += entry => Clips.Add(entry.Name);
        Hero.OnDealDamage += (damage, _, _, _, _) => Hits.Add(MathF.Round(damage, 1));
    }

    protected HeadlessGame Game { get; } = HeadlessGame.DataOnly();
    protected SparringGround Ground { get; }
    protected BaseHero Hero { get; }
    protected List<string> Clips { get; } = [];
    protected List<float> Hits { get; } = [];

    /// <summary>
    /// The filter runs again on each read, and also lets air_attack and attack_charge through.
    /// </summary>
    protected IEnumerable<string> Attacks => Clips.Where(clip => clip.Contains("attack"));

    public void Dispose() => Game.Dispose();

    protected static DynamicUnit Dummy(float x)
    {
        var dummy = SparringDummy.Spawn(x);
        dummy.SetBaseHealth(100_000);
        return dummy;
    }

    protected void Rest() => Game.RunUntil(() => HeroMove.IsAtRest(Hero));

    protected void Tap(int times = 1, float apart = 0.1f)
    {
        for (var i = 0; i < times; i++)
        {
            HeroMove.TapAttack(Hero);
            // Time passes after the last tap too: four taps 0.22 apart take 0.88 s.
            Game.Run(apart);
        }
    }

    protected bool Cast(int id) => Hero.DoSkill(Hero.GetSkillActiveID(id), default);

    /// <summary>The finisher, on a tough foe that stands paralysed far ahead.</summary>
    protected void FinishAParalysedFoeFarAhead()
    {
        var boss = Ground.Spawn(UnitType.Goblin, 16);
        boss.SetBaseHealth(100_000);
        Game.Run(2);
        boss.SetCanAI(false);
        boss.SetCanTakeDamage(true);
        boss.unitAnimation.AnimationType = AnimationType.paralyze_loop;
        Hero.StartRoutine(HeroMove.Finisher.Perform(Hero));
        Game.Run(2);
    }
}
