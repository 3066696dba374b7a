using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

/// <summary>
/// A sword hero's combo step is a push: his motion is stopped and he is given the step's speed at once, whatever he weighs, and the
/// ground's friction then slows him.
/// </summary>
public class ComboPushTests
{
    // One tick of friction takes this much off a sliding hero's speed; a push adds far more than it in one tick.
    private const float OneTickOfFriction = 0.5f;

    [Theory]
    [InlineData(UnitType.Cedric)]
    [InlineData(UnitType.Leonard)]
    [InlineData(UnitType.Althea)]
    [InlineData(UnitType.Eleanor)]
    [InlineData(UnitType.Aasmund)]
    public void TheFirstStepGivesTheStepsSpeedWhateverHeWeighsAndWhicheverWayHeWasGoing(UnitType type)
    {
        foreach ((float mass, bool left) in new[] { (2f, false), (5f, false), (2f, true) })
        {
            using var fight = new Fight(type);
            var hero = fight.Hero;
            hero.MyRigid.Mass = mass;
            hero.SetFlipCharacter(left);
            float ahead = left ? -1 : 1, step = ((BaseSwordHero)hero).moveComboAttacks[0];

            // He is still drifting back when the step comes: the push replaces that motion rather than adding to it.
            HeroMove.TapAttack(hero);
            hero.SetVelocity(new Vector2(-3 * ahead, 0));
            float pushed = fight.SpeedAtThePush(ahead, AnimationType.attack);

            Assert.InRange(pushed, step - OneTickOfFriction, step);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AasmundsNextStepFollowsAFoeThatGaveWayAndStandsStillAfterOneThatDidNot(bool immune, bool pushes)
    {
        using var fight = new Fight(UnitType.Aasmund);
        var aasmund = (BaseSwordHero)fight.Hero;
        var foe = SparringDummy.Spawn(1.6f);
        foe.SetBaseHealth(100_000);
        if (immune) foe.SetIsImmune(true, -1);

        HeroMove.TapAttack(aasmund);
        fight.Game.RunUntil(() => foe.Health < foe.MaxHealth);
        HeroMove.TapAttack(aasmund);
        float pushed = fight.SpeedAtThePush(1, AnimationType.attack_1);

        Assert.Equal(!immune, aasmund.CanGetHitEnemy);
        if (pushes) Assert.InRange(pushed, aasmund.moveComboAttackHitboxs[1] - OneTickOfFriction, aasmund.moveComboAttackHitboxs[1]);
        else Assert.Equal(0, pushed);
    }

    private sealed class Fight : IDisposable
    {
        public Fight(UnitType type)
        {
            Hero = (BaseHero)new SparringGround(Game).Spawn(type, 0);
            Hero.Init();
            Game.RunUntil(() => HeroMove.IsAtRest(Hero));
        }

        public HeadlessGame Game { get; } = HeadlessGame.DataOnly();
        public BaseHero Hero { get; }

        /// <summary>His speed ahead just after the first tick of the step in which it rose, or 0 when it never rose.</summary>
        public float SpeedAtThePush(float ahead, AnimationType clip)
        {
            float before = Hero.GetVelocity().X * ahead;
            for (var tick = 0; tick < 60; tick++)
            {
                Game.Run(1 / 60f);
                float now = Hero.GetVelocity().X * ahead;
                if (Hero.AnimationType == clip && now > before + 1) return now;
                if (Hero.AnimationType != clip && tick > 30) break;
                before = now;
            }
            return 0;
        }

        public void Dispose() => Game.Dispose();
    }
}
