/*
 * Checks Leonard's skills, shots and passives on a spawned hero, mostly against dummies. Besides
 * the base class's Hits, a second listener sorts the damage he deals by attack type: Bonus goes to
 * Bonuses and the rest to Strikes, so extra hits from passives do not upset the count of a skill's
 * own. Tests cast through the hero, or raise his events and deal blows directly where only a
 * passive matters. They let game time pass wherever a shot, a timer or a clip has to finish first.
 */
using Cinderwake.Game.Gameplay.Heroes.LeonardKit;
using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class LeonardTests : HeroTests
{
    public LeonardTests() : base(UnitType.Leonard) =>
        Hero.OnDealDamage += (damage, type, attack, _, _) =>
        {
            if (attack == AttackType.Bonus) Bonuses.Add((MathF.Round(damage, 1), type));
            else Strikes.Add(MathF.Round(damage, 1));
        };

    /// <summary>His hits, without the extra ones of his passives.</summary>
    List<float> Strikes { get; } = [];

    List<(float Damage, DamageType Type)> Bonuses { get; } = [];

    /// <summary>
    /// Single also fails the test if the passive is missing or present twice.
    /// </summary>
    LeonardSkillPassive5 KillStacks => Hero.SkillsPassive.OfType<LeonardSkillPassive5>().Single();

    /// <summary>The totals are those that the descriptions promise at level 0, in as many hits as they are divided into.</summary>
    [Theory]
    [InlineData(0, 1, 130)]
    [InlineData(1, 5, 330)]
    [InlineData(2, 3 + 4, 180 + 4 * 0.25f * 260)]
    [InlineData(3, 10, 380)]
    [InlineData(4, 5, 260)]
    [InlineData(5, 8 + 1, 240 + 260)]
    [InlineData(6, 13, 600)]
    [InlineData(7, 11 + 1, 480 + 320)]
    public void EveryHitOfASkillLandsWhenHeFacesLeft(int id, int hits, float total)
    {
        // He faces left, so the foe at -2.4 is in front of him. For id 2 the row works out to 3 +
        // 4 = 7 hits and 180 + 4 * 65 = 440 damage.
        Hero.UpdateFlip(left: true);
        Dummy(-2.4f);
        Assert.True(Cast(id));
        Rest();
        // He can be at rest while a shot is still in flight, so half a second more lets it land.
        Game.Run(0.5f);
        Assert.Equal(hits, Strikes.Count);
        Assert.Equal(total, Strikes.Sum(), 1f);
        Assert.True(Hero.IsLeft);
    }

    [Fact]
    public void TideCutHasAClipForEachCharge()
    {
        Dummy(3);
        // Three casts follow one another with no wait for a cooldown, so each must be accepted
        // from a stored charge and play the next clip.
        for (var cast = 0; cast < 3; cast++)
        {
            Assert.True(Cast(0));
            Rest();
        }
        Assert.Equal(["skill_0", "skill_0_1", "skill_0_2"], Clips.Where(clip => clip.StartsWith("skill_0")));
    }

    [Fact]
    public void HisDoubleComesInHisCostumeForTheClipAndGoes()
    {
        string[] costume = ["costume/skin_220000", "weapon_costume/weapon_221000"];
        Hero.Skeleton.SetSkin(costume);
        Dummy(3);
        Cast(6);
        Game.Run(0.3f);
        // The double is found as the one active skeleton below his node that is not his own;
        // Single fails if there are none or several.
        var shade = Hero.Node.GetAllInChildren<Skeleton>().Single(skeleton => skeleton != Hero.Skeleton && skeleton.Node.IsActive);
        Assert.Equal(LeonardShade.Figure, shade.Figure.Name);
        Assert.Equal(costume, shade.Skins);
        Rest();
        Assert.False(shade.Node.IsActive);
    }

    [Fact]
    public void BackfireShootsTheFoeBehindHimThroughTheShotOnly()
    {
        var behind = Dummy(-3);
        Cast(4);
        Rest();
        Game.Run(0.5f);
        // One shot of 400 at half strength takes 200. The loss is read from the foe's health, so
        // it holds whatever attack type the hit carries.
        Assert.Equal(0.5f * 400, behind.MaxHealth - behind.Health, 1f);
    }

    [Fact]
    public void ADashOrAGroundChargeStrikesEachFoeOnceAndTheChargeShotFollows()
    {
        var foe = Dummy(2.5f);
        Perform("dash");
        Assert.Equal([130], Strikes);

        Strikes.Clear();
        // The dash has moved him, so he is put back 2.2 in front of the foe and turned towards it
        // before the charge.
        Hero.Position = Hero.Position.WithX(foe.Position.X - 2.2f);
        Hero.UpdateFlip(left: false);
        Perform("charge");
        Game.Run(0.5f);
        // Pressing strikes once before the hold becomes a charge.
        Assert.Equal([95, 115, 230], Strikes);
    }

    [Fact]
    public void ShotsStopAtTheFirstFoe()
    {
        // The foes stand in one line, so a shot that passed through the first would hurt the
        // second.
        DynamicUnit[] foes = [Dummy(4), Dummy(5)];
        Tap(times: 2, apart: 0.3f);
        Rest();
        Game.Run(0.5f);
        Assert.Equal(0, foes[1].MaxHealth - foes[1].Health);
        Assert.True(foes[0].MaxHealth - foes[0].Health > 0);
    }

    [Fact]
    public void EveryLookHasItsShotAndASetWithoutOneKeepsThePlainShot()
    {
        var leonard = (Leonard)Hero;
        var plain = leonard.hgoBullet;
        // The list starts with the plain shot and grows with each set, so a set fails if it
        // repeats the plain shot or that of an earlier set.
        List<Template> shots = [plain];
        foreach (var set in ConfigConstants.ListSetChangeSkin)
        {
            Hero.InitSkinEquipmentSet(set);
            Assert.DoesNotContain(leonard.hgoBullet, shots);
            shots.Add(leonard.hgoBullet);
        }

        // Set 99 has no shot of its own. The shot of the last set must not linger: the plain one
        // has to come back, and it must still hurt a foe.
        Hero.InitSkinEquipmentSet(99);
        Assert.Same(plain, leonard.hgoBullet);
        var foe = Dummy(4);
        Tap(times: 2, apart: 0.3f);
        Rest();
        Game.Run(0.5f);
        Assert.True(foe.MaxHealth - foe.Health > 0);
    }

    [Fact]
    public void KillStacksCapAndExpireTogetherAfterTheLastKill()
    {
        for (var kill = 0; kill < 6; kill++)
        {
            Kill();
            Game.Run(1);
        }
        // Six kills count as five: 100 + 5 * 8 = 140. The last kill is 1 s old here and 6.5 s old
        // at the next check, when the stacks must be gone at once.
        Assert.Equal((5, 100 + 5 * 8f), (KillStacks.killCount, Hero.Damage));
        Game.Run(5.5f);
        Assert.Equal((0, 100f), (KillStacks.killCount, Hero.Damage));
    }

    /// <summary>A swap or a revive rebuilds his stats; a rebuild of the stats alone keeps the stacks, which must still come off.</summary>
    [Fact]
    public void KillStacksGoWithASwapAndComeBackAfterAStatRebuild()
    {
        Kill();
        Kill();
        // Init drops the two stacks along with the old stats. An expiry still pending from them
        // would take damage off the fresh value during the 7 s below.
        Hero.Init();
        var fresh = Hero.Damage;
        Assert.Equal(0, KillStacks.killCount);
        Game.Run(7);
        Assert.Equal(fresh, Hero.Damage);

        Kill();
        // This imitates a rebuild that has lost the bonus. The callback must add the 8 for the one
        // stack again, and the expiry must then take it off just once.
        Hero.Damage = fresh;
        Hero.OnResetUnitData!();
        Assert.Equal(fresh + 8, Hero.Damage);
        Game.Run(7);
        Assert.Equal(fresh, Hero.Damage);
    }

    /// <summary>Armour and resistance grow by a fixed step a level, and the passive that unlocks at a level adds its own on top.</summary>
    [Fact]
    public void TheFlatPassivesAddArmourAndResistanceAtTheLevelsThatUnlockThem()
    {
        CalculateUnitData At(int level) => GameData.Instance.GetCalculateUnitTutorial(UnitType.Leonard, level);
        const float Step = 0.54f;
        // The middle difference crosses the level that unlocks the passive: 0.54 + 3 = 3.54 from
        // level 3 to 4 for armour, and from 6 to 7 for resistance.
        Assert.Equal([Step, Step + 3, Step], [At(3).Armor - At(2).Armor, At(4).Armor - At(3).Armor, At(5).Armor - At(4).Armor], new Near());
        Assert.Equal([Step, Step + 3, Step],
            [At(6).Resistance - At(5).Resistance, At(7).Resistance - At(6).Resistance, At(8).Resistance - At(7).Resistance], new Near());
        Assert.IsType<LeonardCalculateUnitData>(At(0));
    }

    [Fact]
    public void PowderBurnFollowsSomeHitsWithMagicButNeverABonusHit()
    {
        var foe = Dummy(9);
        for (var hit = 0; hit < 100; hit++)
        {
            // Each round deals one normal hit, which may set off the burn, and one Bonus hit,
            // which must not. The Bonus blows are Physic and also land in Bonuses, so the checks
            // below pick out the burn by its Magic type.
            foe.TakeDamage(1, DamageType.Physic, AttackType.ComboNormal, Hero, foe);
            foe.TakeDamage(1, DamageType.Physic, AttackType.Bonus, Hero, foe);
            Game.Run(Time.Delta);
        }
        Assert.InRange(Bonuses.Count(bonus => bonus.Type == DamageType.Magic), 5, 30);
        Assert.All(Bonuses.Where(bonus => bonus.Type == DamageType.Magic), bonus => Assert.Equal(40, bonus.Damage));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(StatusType.Stun, false)]
    [InlineData(StatusType.Silent, false)]
    public void ParryTurnsAsideSomeHitsUnlessHeIsStunnedOrSilenced(StatusType? status, bool parries)
    {
        if (status is { } set) Hero.SetStatus(set, true);
        var parried = false;
        // The loop ends at the first parry, seen as a hit that costs no health. Stunned or
        // silenced, he must be hurt by all 100 hits.
        for (var hit = 0; hit < 100 && !parried; hit++)
        {
            var health = Hero.Health;
            Hero.TakeDamage(5, DamageType.Physic, AttackType.Melee, null, Hero);
            parried = Hero.Health == health;
            if (parried) Assert.True(Hero.IsImmortal && Hero.Immune);
            Game.Run(1.5f);
        }
        Assert.Equal(parries, parried);
    }

    [Fact]
    public void PhantomStepStrikesOnEverySixthAttack()
    {
        Dummy(2);
        for (var attack = 1; attack <= 12; attack++)
        {
            // Raising the event counts as an attack without playing one. Twelve of them give 12 /
            // 6 = 2 extra strikes.
            Hero.OnBeginSingleAttack!(Hero, null);
            Game.Run(0.2f);
        }
        Assert.Equal(2, Bonuses.Count(bonus => bonus.Type == DamageType.Pure));
        Assert.All(Bonuses.Where(bonus => bonus.Type == DamageType.Pure), bonus => Assert.Equal(80, bonus.Damage));
    }

    void Perform(string name)
    {
        // Only the ground version of a move is taken, because a name may also belong to a move in
        // the air.
        Hero.StartRoutine(HeroMove.Of(UnitType.Leonard).Single(move => move.Name == name && !move.InAir).Perform(Hero));
        // He may still count as at rest just after the routine starts, so time passes first;
        // otherwise Rest could return before the move has begun.
        Game.Run(0.5f);
        Rest();
    }

    void Kill()
    {
        var foe = SparringDummy.Spawn(9);
        // The blow is of type Bonus, so it goes to Bonuses and leaves Strikes alone.
        foe.TakeDamage(1e6f, DamageType.Pure, AttackType.Bonus, Hero, foe);
    }

    /// <summary>
    /// Level differences come from subtracting floats, so values less than 0.01 apart count as
    /// equal.
    /// </summary>
    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.01f;
        public int GetHashCode(float value) => 0;
    }
}
