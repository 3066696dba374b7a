/*
 * Checks how riders, goblins, spiders, witch doctors and the goblin king attack, vary their clips
 * and take blows. Some tests let the enemy's own AI act and wait for a sign such as IsSkilling,
 * then move the hero or strike at that moment; others switch the AI off or call the attack
 * themselves. The hero starts at x 0, so a spawn position is also the distance to him.
 * TotalDamageHealth, the hero's health and his effects tell whether an attack landed.
 */
namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class HordeTests : EnemyFixture
{
    [Theory]
    [InlineData(1.5f, AnimationType.attack_2)]
    [InlineData(2.8f, AnimationType.attack_1)]
    public void ARiderGoresUpCloseAndLancesFartherOff(float distance, AnimationType expected)
    {
        DynamicUnit rider = Ground.Spawn(UnitType.Rider, distance);
        rider.Target = Hero;
        // The clip is chosen by the distance to the target, which is why the target is set first:
        // 1.5 gives attack_2 and 2.8 gives attack_1.
        rider.Attack();
        Assert.Equal(expected, rider.AnimationType);
    }

    // From anywhere in the reach of its bound, near or far, the boar comes down with the hero at its tusks, and gores him.
    [Theory]
    [InlineData(UnitType.Rider, 4f)]
    [InlineData(UnitType.Rider, 6.9f)]
    [InlineData(UnitType.Rider_MiniBoss, 5f)]
    [InlineData(UnitType.Rider_MiniBoss, 8.4f)]
    public void ARiderBoundsAllTheWayToTheHero(UnitType type, float distance)
    {
        var rider = SpawnAtRest<BaseEnemy>(type, distance);
        var struck = StrikesOfCast(rider, 0, 1.5f);
        float left = rider.Position.X - Hero.Position.X;
        // With the hero at 0, the rider must land more than 1 unit short of him yet inside its own
        // melee distance.
        Assert.True(left > 1 && left < rider.DistanceMeleeAttack, $"bounded from {distance} to {left} of the hero");
        Assert.Equal([AttackType.Skill_0], struck);
        Assert.Equal(0, rider.Position.Y - SparringGround.FloorY, 0.05f);
    }

    [Theory]
    [InlineData(UnitType.Goblin, AnimationType.attack)]
    [InlineData(UnitType.Hoblin, AnimationType.attack)]
    [InlineData(UnitType.GoblinKing, AnimationType.idle)]
    public void AClipThatAKitSwapsForAVariantStillTellsItsCallerWhenItEnds(UnitType type, AnimationType asked)
    {
        DynamicUnit unit = Ground.Spawn(type, 12);
        unit.SetCanAI(false);
        AnimationType? finished = null;
        // The callback need not name the clip that was asked for: a goblin asked for attack plays
        // attack_1 or attack_2, so any clip will do.
        unit.Play(asked, clip => finished = clip);
        Assert.True(Game.TryRunUntil(() => finished != null, 5), $"{type} never said that its {asked} ended");
    }

    [Theory]
    [InlineData(UnitType.Goblin, AnimationType.attack, "attack_1 attack_2")]
    [InlineData(UnitType.Hoblin, AnimationType.attack, "attack attack_1")]
    [InlineData(UnitType.GoblinKing, AnimationType.idle, "idle idle_1 idle_2")]
    [InlineData(UnitType.Deridod_Arbalist, AnimationType.attack, "attack attack_1")]
    [InlineData(UnitType.Deridod_Arbalist, AnimationType.get_hurt, "get_hurt get_hurt_1")]
    [InlineData(UnitType.Deridod_Swordman, AnimationType.attack, "attack_torch attack_torch_1")]
    public void AKitThatVariesAClipPlaysEachOfItsVariantsAndNothingElse(UnitType type, AnimationType asked, string variants)
    {
        DynamicUnit unit = Ground.Spawn(type, 12);
        unit.SetCanAI(false);
        var played = new SortedSet<string>(StringComparer.Ordinal);
        // The kit varies its choice from play to play, so forty plays are made to bring out every
        // variant; no game time passes between them.
        for (int time = 0; time < 40; time++)
        {
            unit.Play(asked);
            played.Add(unit.AnimationType.ToString());
        }
        // The ordinal set drops repeats and fixes the order, so each expected string must list its
        // variants in ordinal order, parted by single spaces.
        Assert.Equal(variants, string.Join(' ', played));
    }

    [Fact]
    public void ASpiderIsNeverMovedAndStopsSpittingWhenItDies()
    {
        DynamicUnit spider = Ground.Spawn(UnitType.Spider, 4);
        Game.RunUntil(() => spider.TotalDamageHealth > 0);
        spider.DoKnockByType(Hero, KnockoutType.Knock_Curve_Hard);
        spider.AddForceUnit(Vector2.One, 40);
        Game.Run(1.5f);
        Assert.Equal(4, spider.Position.X, 0.01f);

        int shots = 0;
        // Counts from just before the killing blow, so shots fired in life are left out.
        spider.OnTriggerAnimation += (_, raised) => shots += raised == AnimationEventType.attack_range ? 1 : 0;
        Hit(spider, spider.Health);
        Game.Run(10);
        Assert.Equal((0, true), (shots, spider.Node.IsActive));
    }

    [Fact]
    public void ASwordReachesASpiderFromTheGround()
    {
        DynamicUnit spider = Ground.Spawn(UnitType.Spider, 1.8f);
        Game.Run(1);
        Hero.DoHoldAttack();
        Game.RunUntil(() => spider.Health < spider.MaxHealth, 1);
    }

    [Fact]
    public void AWitchDoctorsFireBurnsWhoeverStandsWhereTheHeroWas()
    {
        DynamicUnit doctor = Ground.Spawn(UnitType.Witchdoctor, 6);
        DynamicUnit bystander = Ground.Spawn(UnitType.Dummy, 0.3f);
        Game.RunUntil(() => doctor.AnimationType == AnimationType.skill);
        // The fire is already aimed when the hero steps away, so it must land near 0, where the
        // bystander stands at 0.3.
        Hero.SetPosition(Hero.Position.WithX(-2.5f));
        Game.Run(1.2f);
        Assert.Equal((false, true), (Hero.HasEffect(EffectType.Burn), bystander.HasEffect(EffectType.Burn)));
    }

    [Fact]
    public void TheKingsSpikeFindsAHeroWhoRanWhileTheKingStaysPut()
    {
        DynamicUnit king = Ground.Spawn(UnitType.GoblinKing, 8);
        Game.RunUntil(() => king.IsSkilling);
        // The hero leaves for -15 after the cast has begun, 23 units from the king, and the spike
        // must still find him.
        Hero.SetPosition(Hero.Position.WithX(-15));
        Game.Run(1.9f);
        // Nothing may land by 1.9 seconds, and the spike must have struck by 2.2.
        Assert.Equal(0, king.TotalDamageHealth);
        Game.Run(0.3f);
        Assert.True(king.TotalDamageHealth > 0);
        Game.Run(6);
        Assert.Equal(8, king.Position.X, 0.01f);
    }

    [Fact]
    public void AFallenKingsSpikeNeverRises()
    {
        DynamicUnit king = Ground.Spawn(UnitType.GoblinKing, 8);
        Game.RunUntil(() => king.IsSkilling);
        Hero.SetPosition(Hero.Position.WithX(-15));
        // Taken once the cast is under way, so that only a spike from the dead king could lower
        // it.
        float health = Hero.Health;
        Hit(king, king.Health);
        Game.Run(4);
        Assert.Equal((true, health), (king.IsDead, Hero.Health));
    }

    [Fact]
    public void HeavyDamageStaggersTheKingOncePerCooldown()
    {
        DynamicUnit king = Ground.Spawn(UnitType.GoblinKing, 8);
        king.SetDisableAllSkillActive();
        Game.Run(2);
        // The order matters: 2% of his health is too little, 15% staggers him, and the same blow
        // some 7 seconds later falls within the cooldown.
        foreach ((float share, bool staggers) in new[] { (0.02f, false), (0.15f, true), (0.15f, false) })
        {
            Hit(king, 1);
            Hit(king, share * king.MaxHealth);
            Assert.Equal(staggers, Game.TryRunUntil(() => king.IsHardControlStatus, 1));
            Game.Run(6);
        }
    }
}
