/*
 * Checks what equipment sets do for the hero who wears them, by hitting a dummy foe and reading
 * the damage in Hits, the foe's statuses and the hero's health. The constructor attaches the sets
 * and announces the foe; a test then calls Wear, which dresses the hero and lets the sets count
 * his pieces again, and drives the set with Hit or the hero's attack event. Effects that need time
 * show after Game.Run. Wear writes into the set's shared design data, so a test that wants another
 * chance must set it after Wear.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class SetEquipmentTests : HeroTests
{
    const AttackType Normal = AttackType.ComboNormal, Skill = AttackType.Skill_1;

    readonly SetEquipments sets = new();
    readonly DynamicUnit foe;

    public SetEquipmentTests()
    {
        // His passives would add to the figures.
        Hero.SkillsPassive.ForEach(passive => passive.IsReady = false);
        Hero.OnChangeComboNumber = null;
        sets.Build().Attach();
        foe = Dummy(9);
        // Raised by hand once the sets are attached, so that listeners to spawns hear of the dummy
        // too.
        BattleEventManager.InvokeOnUnitSpawn(foe);
        Game.Run(0.2f);
    }

    [Fact]
    public void ASetNeedsItsPiecesExceptOnTrialWhereNoOtherCounts()
    {
        // Tries the threshold from both sides. In the trial below, set 5 is active though the hero
        // wears six pieces of set 3, which then does not count.
        var needed = Design(3).GetNumberActiveSkill();
        Assert.False(Wear(3, needed - 1).IsActiveSkill);
        Assert.True(Wear(3, needed).IsActiveSkill);

        (BattleStartData.Instance.GameMode, GameData.Instance.SetIdEquipmentTrial) = (GameMode.EquipmentTrial, 5);
        Assert.False(Wear(3).IsActiveSkill);
        Assert.True(sets.GetSetId(5)!.IsActiveSkill);
        // Sets without effect figures are left out, as nothing here requires an object for them.
        Assert.All(BaseData.Instance.AccessoryData.Sets.Where(set => set.Effect.Count > 0), set => Assert.NotNull(sets.GetSetId(set.Id)));
    }

    [Theory]
    [InlineData(13300)]
    [InlineData(13400)]
    [InlineData(15200)]
    public void ARewardSetAddsFivePercentAHeroToACopy(int set)
    {
        var coins = new BaseItem(1009, ItemType.Coin);
        // Five percent for each of two heroes makes 1009 * 1.10 = 1109.9, cut to 1109, while the
        // item passed in keeps its 1009.
        Assert.Equal((1109, 1009), (sets.GetSetId(set)!.GetItemReward(coins, 2).Quantity, coins.Quantity));
    }

    [Theory]
    [InlineData(12000, EffectType.MoveSpeedDown)]
    [InlineData(3, EffectType.FreezeAsphodelEffect)]
    [InlineData(6, EffectType.Posion)]
    public void OnlyNormalHitsLeaveTheStatus(int set, EffectType status)
    {
        Wear(set);
        // The skill must come first: after a normal hit the foe would already carry the status and
        // the check would prove nothing.
        Hit(Skill);
        Assert.False(foe.HasEffect(status));
        Hit(Normal);
        Assert.True(foe.HasEffect(status));
    }

    [Fact]
    public void AngelHealsOnceASkillInFiveSeconds()
    {
        Wear(14000);
        Hero.SetBaseHealth(2000);
        Hero.Health = 1000;
        // The heal is 5% of the missing health: 1000 missing gives 50, and the second skill falls
        // inside the five seconds. Later 950 are missing, which gives 47.5 and so 1097.5.
        Assert.Equal([1000, 1050, 1050], [After(Normal), After(Skill), After(Skill)]);
        Game.Run(5);
        Assert.Equal(1097.5f, After(Skill), 1f);

        float After(AttackType type)
        {
            Hit(type);
            Game.Run(0.2f);
            return Hero.Health;
        }
    }

    [Fact]
    public void TitanRootsOnTheTenthHit()
    {
        Wear(14300);
        Hit(Normal, times: 9);
        Assert.False(foe.IsStatus(StatusType.Rooted));
        Hit(Normal);
        Assert.True(foe.IsStatus(StatusType.Rooted));
        Game.Run(3.2f);
        Assert.False(foe.IsStatus(StatusType.Rooted));
    }

    [Theory]
    [InlineData(DamageType.Physic, false)]
    [InlineData(DamageType.Magic, true)]
    public void DivineBlocksOnlyPhysicalDamage(DamageType type, bool hurts)
    {
        Wear(15100);
        // Wear made the chance 1, so the outcome rests on the damage type alone. Having something
        // to heal is the sign that the hit got through.
        Hero.TakeDamage(100, type, AttackType.Melee, foe, Hero);
        Assert.Equal(hurts, Hero.CanHealing);
    }

    [Theory]
    [InlineData(6, 1, true)]
    [InlineData(6, 0, false)]
    [InlineData(5, 1, false)]
    public void ScourgeTakesSixPiecesAndACriticalHit(int pieces, float critRate, bool bursts)
    {
        Wear(15300, pieces);
        // Needs at least one piece worn. Init is repeated because Wear ran it before this
        // accessory had an owner.
        BaseRoamingData.Instance.AccessoryRoamingData.AddAccessory(Hero.UnitData.Equipments[0]).HeroEquipment = Hero.UnitType;
        sets.Init(Hero);
        Hero.CritRate = critRate;
        Hit(Normal);
        Game.Run(2.6f);
        // The first entry is the normal hit itself; what follows it is the burst, one hit of 5.
        Assert.Equal(bursts ? [5f] : [], Hits.Skip(1));
    }

    [Theory]
    [InlineData(UnitClassType.Normal, 1)]
    [InlineData(UnitClassType.MiniBoss, 0)]
    public void DragonSlayerDrainsALesserFoeOnceInTenSeconds(UnitClassType unitClass, int drains)
    {
        Wear(15400);
        foe.ClassType = unitClass;
        Hero.Health = 1;
        Hit(Normal, times: 30);
        Game.Run(0.2f);
        // Thirty hits land with no time between them, yet one drain of 0.05 * 99,000 = 4950 is
        // allowed. It is recorded as a hit of its own, making 31.
        Assert.Equal(drains, Hits.Count(damage => damage == 0.05f * 99_000));
        Assert.Equal((30 + drains, drains > 0), (Hits.Count, Hero.Health > 1));
    }

    [Theory]
    [InlineData(5, true, 1)]
    [InlineData(5, false, 0)]
    [InlineData(2, false, 1)]
    public void DeridodStrikesOnTheFifthAttackAtAFacingFoeOrJustAhead(float x, bool facing, int hits)
    {
        Wear(1);
        foe.Position = foe.Position.WithX(x);
        foe.SetFlipCharacter(facing);
        Begin(4);
        // Three attacks begun in silence bring no strike; the next one after it does.
        Hero.SetStatus(StatusType.Silent, true);
        Begin(3);
        Assert.Empty(Hits);
        Hero.SetStatus(StatusType.Silent, false);
        Begin(1);
        Assert.Equal(Enumerable.Repeat(100f, hits), Hits);

        // Raises the event without dealing damage, so whatever appears in Hits comes from the set.
        void Begin(int attacks)
        {
            for (var i = 0; i < attacks; i++)
                Hero.OnBeginSingleAttack!(Hero, null);
            Game.Run(0.2f);
        }
    }

    [Theory]
    [InlineData(0.29f, true)]
    [InlineData(0.31f, false)]
    public void IsembertAddsDamageOnceAndRenewsSkillsByHealth(float health, bool renews)
    {
        Wear(2);
        // A second Init must not stack the bonus: a hit of 100 becomes 110 and no more.
        sets.Init(Hero);
        (Design(2).Effect["chance"], Design(2).Effect["low_health_chance"]) = (0, 1);
        Hit(Normal);
        Assert.Equal([110], Hits);

        // The two rows lie on either side of 30% health. With the ordinary chance at 0, a renewed
        // skill can come only from the low health chance of 1.
        Hero.Health = health * Hero.MaxHealth;
        Cast(1);
        Game.Run(0.4f);
        Assert.Equal(renews, Hero.GetSkillActiveID(1)!.GetCanSkill());
    }

    [Theory]
    [InlineData(4, 100)]
    [InlineData(6, 150)]
    public void WighardPiercesAndWithSixPiecesStoresAttacksForOneTickOfASkill(int pieces, float skillHit)
    {
        Wear(4, pieces);
        Assert.Equal(0.1f, Hero.ResistancePenetrationPercent, 0.001f);
        for (var attack = 0; attack < 12; attack++)
        {
            Hero.OnBeginSingleAttack!(Hero, null);
            Hit(Normal, times: 2);
        }
        // Drops the 24 hits of the loop, so that the list starts with the skill's.
        Hits.Clear();
        Hit(Skill, times: 2);
        Game.Run(0.1f);
        Hit(Skill);
        Assert.Equal([skillHit, skillHit, 100], Hits);
    }

    [Fact]
    public void LightningChargesAreSetOffByANormalHitOnAnyone()
    {
        Wear(5);
        // Seven skill hits pay out as five charges of 30. The nine entries are these seven, the
        // hit on the other dummy and the discharge of 150.
        Hit(Skill, times: 7);
        var other = Dummy(12);
        other.TakeDamage(100, DamageType.Physic, Normal, Hero, other);
        Game.Run(0.2f);
        Assert.Equal((9, 5 * 30f), (Hits.Count, Hits[^1]));
        Assert.False(foe.HasEffect(EffectType.Lingtning));

        // Charges the foe again; the hero's death then removes the charge without a discharge, so
        // the count stops at 10.
        Hit(Skill);
        Hero.Slay();
        Assert.Equal((10, false), (Hits.Count, foe.HasEffect(EffectType.Lingtning)));
    }

    [Fact]
    public void PoisonTicksAddsDamageAtFullStacksAndIsConsumedByASkill()
    {
        Wear(6);
        Hit(Normal, times: 6);
        Game.Run(1.1f);
        Hit(Skill, times: 2);
        // Four hits build the stacks, the fifth and sixth gain 20, and 8 is the poison's tick. The
        // first skill still gains 20 and uses the poison up, so the second is back at 100.
        Assert.Equal([100, 100, 100, 100, 120, 120, 8, 120, 100], Hits);
        Assert.False(foe.HasEffect(EffectType.Posion));
    }

    /// <summary>
    /// Tests write into the Effect of what this returns and rely on the sets reading those same
    /// figures.
    /// </summary>
    static AccessorySetData Design(int set) => BaseData.Instance.AccessoryData.GetSet(set)!;

    /// <summary>With the set's chance made certain.</summary>
    BaseSetEquipment Wear(int set, int pieces = 6)
    {
        Design(set).Effect["chance"] = 1;
        // The pieces are copies of one row, so their number is what varies, not their kind.
        var row = BaseData.Instance.AccessoryData.GetSetEquipments(set)[0];
        Hero.UnitData.Equipments.Clear();
        Hero.UnitData.Equipments.AddRange(Enumerable.Range(0, pieces).Select(_ => new AccessoryItem(row, false)));
        sets.Init(Hero);
        return sets.GetSetId(set)!;
    }

    void Hit(AttackType type, int times = 1)
    {
        for (var i = 0; i < times; i++)
            foe.TakeDamage(100, DamageType.Physic, type, Hero, foe, canCrit: true);
    }
}
