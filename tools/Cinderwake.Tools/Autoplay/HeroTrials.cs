namespace Cinderwake.Tools.Autoplay;

/// <summary>
/// Every hero makes every move against a row of dummies, and its finisher on a paralysed foe; it hurts them, and gets back control,
/// gravity and its layer.
/// </summary>
public sealed class HeroTrials : IAutoplay
{
    const float Patience = 20;
    const float FlyerHeight = 2.8f;

    static readonly float[] DummyPlaces = [2, 4, 7];

    // It is brought to its knees at half its health, as a boss is at its thresholds.
    const UnitType FinisherVictim = UnitType.Faceless_Slave;
    const float FinisherVictimX = 9, VictimShare = 0.45f;

    public string Target => "units";

    public void Run(AutoplayRun run)
    {
        List<(UnitType Hero, HeroMove Move)> trials;
        using (HeadlessGame.DataOnly())
            trials = [.. HeroMove.Heroes.SelectMany(hero => HeroMove.Of(hero).Append(HeroMove.Finisher).Select(move => (hero, move)))];

        foreach (var (hero, move) in trials.Where(trial => NameFilter.Picks($"{trial.Hero}", [run.Argument], Enum.GetNames<UnitType>())))
            run.Trial($"{hero} {move.Title}", () => Try(hero, move, run));
    }

    static void Try(UnitType type, HeroMove move, AutoplayRun run)
    {
        using var game = HeadlessGame.DataOnly(run.Seed);
        var ground = new SparringGround(game);
        var hero = (BaseHero)ground.Spawn(type, 0);
        SetDummies(hero, move);
        var victim = move == HeroMove.Finisher ? Paralysed(game, ground) : null;
        game.RunUntil(() => HeroMove.IsAtRest(hero));

        var handedBack = false;
        bool? castInAir = null;
        hero.OnTriggerAnimation += (_, raised) => handedBack |= raised == AnimationEventType.cancel_anim;
        hero.OnSkill += (_, _, _) => castInAir ??= !hero.IsGrounded;
        var started = Time.Now;
        hero.StartRoutine(move.Perform(hero));
        game.Run(1);
        var recovered = game.TryRunUntil(
            () => HeroMove.IsAtRest(hero) && hero.IsLayerUnit() && hero.MyRigid.GravityScale == hero.gravityScale, Patience);
        var seconds = Time.Now - started;
        if (!recovered)
        {
            run.Stuck++;
            run.Error($"{type} {move.Title}: left in {hero.AnimationType}, on layer {hero.GetLayer()}, with gravity {hero.MyRigid.GravityScale}");
        }

        if (castInAir is { } inAir && inAir != move.InAir)
            run.Error($"{type} {move.Title}: was cast {(inAir ? "in the air" : "on the ground")}");

        // The end of a dash cuts its attack short.
        if (!handedBack && move.Name != "dash")
            run.Error($"{type} {move.Title}: its last clip has no {AnimationEventType.cancel_anim}");

        // A hero without a dash attack in the air has nothing to hit with there.
        var deals = move.Deals && (move is not { Name: "dash", InAir: true } || hero.IsExistAnimation(AnimationType.dash_air_attack));
        if (deals && !game.TryRunUntil(() => hero.TotalDamageHealth > 0, Patience))
            run.Error($"{type} {move.Title}: did no damage");
        if (victim is not null && victim.Health >= victim.MaxHealth * VictimShare)
            run.Error($"{type} {move.Title}: did not strike the paralysed {victim.UnitType}");
        game.ThrowIfErrors();
        Console.Error.WriteLine($"{type} {move.Title}: {hero.TotalDamageHealth:0} damage, control back after {seconds:0.00} s");
    }

    static void SetDummies(BaseHero hero, HeroMove move)
    {
        foreach (var x in DummyPlaces)
        {
            var dummy = SparringDummy.Spawn(x);
            dummy.SetBaseHealth(100 * SparringDummy.Health);
            BattleEventManager.InvokeOnUnitSpawn(dummy);
        }

        // Shots fly level, and so over the heads of those on the ground.
        if (move.InAir && hero.bullet is not null)
        {
            var flyer = SparringDummy.Spawn(DummyPlaces[1]);
            flyer.Position += new Vector2(0, FlyerHeight);
            flyer.SetGravityScale(0);
        }
    }

    static DynamicUnit Paralysed(HeadlessGame game, SparringGround ground)
    {
        var victim = ground.Spawn(FinisherVictim, FinisherVictimX);
        // It cannot be hurt before its mind has set its first clip.
        game.Run(3);
        victim.Node.Require<IUnitAI>().Enabled = false;
        victim.CancelAllSkill();
        victim.DoIdle(force: true);
        victim.TakeDamage((1 - VictimShare) * victim.MaxHealth, DamageType.Pure, AttackType.Melee, null, victim);
        game.RunUntil(() => victim.AnimationType == AnimationType.paralyze_loop, 3);
        return victim;
    }
}
