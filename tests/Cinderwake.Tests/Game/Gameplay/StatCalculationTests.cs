/*
 * Checks how a unit's final stats are put together from its design, passives, gear, sets, soul
 * stones, links and skins, and how the results are cached. The first tests build a calculation
 * from a small hand-written design, so the expected numbers can be worked out by hand. The later
 * ones go through the shared GameData instance and change roaming data, the game mode or trial
 * fields between two fetches. Those singletons are reached through static properties, so a
 * headless game has to be created before each test and disposed after it.
 */
using Cinderwake.Tools;
using Key = Cinderwake.Game.Data.Design.Units.CustomStatKeyType;

namespace Cinderwake.Tests.Game.Gameplay;

public sealed class StatCalculationTests : IDisposable
{
    const int FrostSet = 12000;
    const float Tolerance = 0.01f;

    readonly HeadlessGame game = HeadlessGame.DataOnly();

    static GameData Data => GameData.Instance;
    static UnitRoamingData Units => BaseRoamingData.Instance.UnitRoamingData;
    static AccessoryScriptableObject Catalogue => BaseData.Instance.AccessoryData;

    public void Dispose() => game.Dispose();

    /// <summary>A hero with 1000 health, 50 damage and 200 armor, and a first passive of +10 damage.</summary>
    static CalculateUnitData Hero(params List<AccessoryItem> gear)
    {
        // The new user data is at level 0, so the first passive counts and those that unlock at
        // level 5 do not: base damage is 50 + 10 = 60, while armor stays 200 without the 9 of the
        // second row.
        var design = Designs.Unit(UnitType.Cedric, "health=1000 damage=50 armor=200 resistance=100");
        design.PassiveSkillsData.ParseSkillData(CSVReader.Read("skill_id,level_unlock,stats\n0,0,damage=10\n1,5,armor=9\n2,5\n3,5"), "");
        return Data.CalculateUnitData(design, new UnitUserData(UnitType.Cedric), gear);
    }

    static AccessoryItem Piece(int set, EquipmentType slot) => new(Catalogue.GetSetEquipments(set, slot)[0], false);

    /// <summary>
    /// The fields appended in the body are the same for each row, so a difference in power comes
    /// from the row's own fields. For example, 50 % critical chance raises 1900 to 1975.
    /// </summary>
    [Theory]
    [InlineData("health=1000", 1900)]
    [InlineData("health=1000 crit_percent=50", 1975)]
    [InlineData("health=1000 life_steal_percent=50 endurance=10", 2080)]
    [InlineData("health=1124.9", 1999)]
    public void PowerMatchesHandWorkedCases(string fields, int power)
    {
        var design = Designs.Unit(
            UnitType.Goblin, fields + " armor=10 resistance=10 damage=100 attack_speed=1 crit_damage_percent=150 move_speed=5");
        Assert.Equal(power, Data.CalculateUnitData(design, new UnitUserData(UnitType.Goblin)).GetPower());
    }

    [Fact]
    public void PercentagesAreSharesOfTheBaseWithItsUnlockedPassives()
    {
        var hero = Hero();
        // The flag marks a percentage. Damage gains 10 % of 60, giving 66, and armor 10 % of 200,
        // giving 220. Critical chance is itself a fraction, so 5 % is added as 0.05 instead of
        // being scaled by a base. The unflagged 7 is added to health as it is.
        hero.SetSoulStones(
            [new(Key.damage_percent, 10, true), new(Key.armor, 10, true), new(Key.crit_percent, 5, true), new(Key.health, 7)]);

        Assert.Equal(60, hero.GetBaseStat(StatType.Damage).Value);
        Assert.Equal(66, hero.Damage, Tolerance);
        Assert.Equal(220, hero.Armor, Tolerance);
        Assert.Equal(0.05f, hero.CritRate, 0.0001f);
        Assert.Equal(1007, hero.Health);

        // Passing null takes the stones away again and leaves the passive's bonus in place.
        hero.SetSoulStones(null);
        Assert.Equal(60, hero.Damage);
    }

    [Fact]
    public void GearAddsItsMainStatActiveSubStatsAndRunes()
    {
        var weapon = Piece(FrostSet, EquipmentType.Weapon);
        var rune = Catalogue.GetRuneData(GradeType.Epic, RuneType.Attack)!;
        weapon.Runes.Add(new BaseItem(rune));
        // Promotion is set before the hero is calculated, so the first result already includes it.
        // The rune's value is a share of the base damage of 60, not of the damage with the weapon
        // added.
        weapon.MainStats.Promote = 2;
        var hero = Hero(weapon);
        Assert.Equal(60 + weapon.MainStats.ValuePromote(2) + 60 * rune.Stat.Value, hero.Damage, Tolerance);

        // One sub stat is left so that the later difference can be traced to it alone.
        weapon.SubStats.RemoveRange(1, weapon.SubStats.Count - 1);
        var sub = weapon.SubStats[0];
        var type = GamePlayUtility.GetStatType(sub.Key);
        var before = hero.GetStat(type).Value;
        // The level is written straight to the piece, so the hero is told to recalculate. At level
        // 9 the sub stat counts in full, and it must not have been part of the earlier value.
        weapon.Level = 9;
        hero.RefreshStats();
        // A percentage of an ordinary stat is multiplied by that stat's base. Flat values and
        // stats that are fractions themselves are added unscaled, hence the factor 1.
        var scale = sub.IsPercent && !GamePlayUtility.IsFractionStat(type) ? hero.GetBaseStat(type).Value : 1;
        Assert.Equal(before + sub.TotalValue * scale, hero.GetStat(type).Value, 0.001f);
    }

    /// <summary>The set gives 8 % resistance at two pieces and 8 % health at six.</summary>
    [Theory]
    [InlineData(1, 100, 1000)]
    [InlineData(2, 108, 1000)]
    [InlineData(5, 108, 1000)]
    [InlineData(6, 108, 1080)]
    public void DuplicatePiecesCountForTheSetButNotForStats(int pieces, float resistance, float health)
    {
        var weapon = Piece(FrostSet, EquipmentType.Weapon);
        // The list holds one and the same weapon several times. Two entries reach the first bonus,
        // 100 * 1.08 = 108, and six also reach the second, 1000 * 1.08 = 1080, yet damage contains
        // the weapon's main stat once.
        var hero = Hero([.. Enumerable.Repeat(weapon, pieces)]);
        Assert.Equal(resistance, hero.Resistance, Tolerance);
        Assert.Equal(health, hero.Health, Tolerance);
        Assert.Equal(60 + weapon.MainStats.Value, hero.Damage, Tolerance);
    }

    [Fact]
    public void AUnitsCopyIsClampedAndStartsAfreshAtEachInit()
    {
        var hero = Hero();
        // These three values lie outside the permitted ranges on purpose: 0.55 is cut to 0.4, 0.7
        // to 0.5, and -0.1 is raised to 0.
        hero.AddStat(StatType.CooldownReduction, 0.55f);
        hero.AddStat(StatType.ArmorPenetrationPercent, 0.7f);
        hero.AddStat(StatType.ResistancePenetrationPercent, -0.1f);
        var stats = new UnitStats();
        stats.SetData(hero.Stats, hero.BaseStats);
        stats.Init();
        // Lowering the copy's health must touch neither its maximum nor the hero it was taken
        // from.
        stats.SetStat(StatType.Health, 1);
        Assert.Equal((1000f, 1000f), (stats.MaxHealth, hero.Health));

        // A second Init brings health back from 1 to 1000, as happens when a unit is used again.
        stats.Init();
        StatType[] types =
            [StatType.Health, StatType.CooldownReduction, StatType.ArmorPenetrationPercent, StatType.ResistancePenetrationPercent];
        Assert.Equal([1000f, 0.4f, 0.5f, 0f], types.Select(stats.GetStat));
    }

    [Fact]
    public void TheCacheSharesEnemiesAndDropsHeroesWhenGearChanges()
    {
        // An enemy is cached by the level asked for, so 12 and 13 give different results. For a
        // hero the saved level wins: asking for 20 still gives level 0.
        var goblin = Data.GetCalculateUnit(UnitType.Goblin, 12);
        var cedric = Data.GetCalculateUnit(UnitType.Cedric, 20);
        Assert.Equal(0, cedric.Level);
        Assert.Same(cedric, Data.GetCalculateUnit(UnitType.Cedric));
        Assert.True(Data.GetCalculateUnit(UnitType.Goblin, 13).Health > goblin.Health);

        var weapon = BaseRoamingData.Instance.AccessoryRoamingData.AddAccessory(Piece(FrostSet, EquipmentType.Weapon));
        // Equipping the stored piece makes the next fetch build a new hero, while the old object
        // keeps its old damage and serves as the reference below. The goblin must remain the same
        // instance.
        weapon.HeroEquipment = UnitType.Cedric;

        Assert.Same(goblin, Data.GetCalculateUnit(UnitType.Goblin, 12));
        Assert.Equal(cedric.Damage + weapon.MainStats.Value, Data.GetCalculateUnit(UnitType.Cedric).Damage, Tolerance);
        Assert.Equal(Data.GetPower(), BaseRoamingData.Instance.AccountRoamingData.LastPower);
    }

    [Fact]
    public void ABossKeepsTheChosenTraitsOnlyInTheBossFight()
    {
        // Fetches anew on each call, so a change of game mode between two calls shows in the
        // result.
        float HealthOf(UnitType boss) => Data.GetCalculateUnit(boss, 10).Health;
        (float knight, float king) = (HealthOf(UnitType.Knight_Of_Vengeance), HealthOf(UnitType.GoblinKing));
        // The chosen trait multiplies the knight's health by 1.4. The king stays as he was in the
        // same mode, and returning to the campaign removes the bonus.
        Data.BossFightIndexSelect[(int)BossFightType.Health] = 0;

        BattleStartData.Instance.GameMode = GameMode.BossFight;
        Assert.Equal((knight * 1.4f, king), (HealthOf(UnitType.Knight_Of_Vengeance), HealthOf(UnitType.GoblinKing)));

        BattleStartData.Instance.GameMode = GameMode.Campaign;
        Assert.Equal(knight, HealthOf(UnitType.Knight_Of_Vengeance));
    }

    [Fact]
    public void PassiveLevelsAndSkinsReachTheCachedHeroThroughTheBus()
    {
        Data.Init();
        var cedric = Data.GetCalculateUnit(UnitType.Cedric);
        // The numbers are copied out first because the event updates this very object, and the
        // assertions read it without fetching it again.
        var (damage, health) = (cedric.Damage, cedric.Health);

        cedric.GetPassiveSkill(0).Level = 3;
        cedric.UserData.GetOrCreateSkin(SkinType.Costume).IdEquiped = 20000;
        EventID.ChangeLevelPassiveHero.Post(UnitType.Cedric);

        Assert.Equal(damage + 30, cedric.Damage, Tolerance);
        Assert.Equal(health * 1.04f, cedric.Health, Tolerance);
    }

    [Fact]
    public void ALinkHoldsWhileBothFieldedHeroesHaveItsLevel()
    {
        // Gives the health above the base as a share of it: 1080 on a base of 1000 gives 0.08.
        static float Bonus(CalculateUnitData hero) => hero.Health / hero.GetBaseStat(StatType.Health).Value - 1;
        var step = BaseData.Instance.LinkingData.GetLinkingData(UnitType.Cedric, UnitType.Mirianne)!.Stats[0];
        Units.UnlockUnit(UnitType.Mirianne);
        Units.GetUnit(UnitType.Cedric).Level = step.Level;
        // One level short on the partner's side is enough to withhold the bonus from Cedric.
        Units.GetUnit(UnitType.Mirianne).Level = step.Level - 1;
        Assert.Equal(0, Bonus(Data.GetCalculateUnit(UnitType.Cedric)));

        Units.GetUnit(UnitType.Mirianne).Level = step.Level;
        Assert.Equal(step.Value, Bonus(Data.GetCalculateUnit(UnitType.Cedric)), 0.0001f);
        Assert.Equal(step.Value, Bonus(Data.GetCalculateUnit(UnitType.Mirianne)), 0.0001f);
        Assert.Equal(0, Bonus(Data.GetCalculateUnitTutorial(UnitType.Cedric, 50)));

        // Both levels still qualify here, so taking the partner out of the second slot is what
        // ends the link.
        BaseRoamingData.Instance.CampaignRoamingData.SecondaryHero = UnitType.None;
        Assert.Equal(0, Bonus(Data.GetCalculateUnit(UnitType.Cedric)));
    }

    [Fact]
    public void TheTrialHeroHasEverythingAtItsCapAndLeavesTheSaveAlone()
    {
        Data.weaponEquipmentTrial = WeaponType.Book;
        Data.SetIdEquipmentTrial = 1;
        var hero = Data.GetCalculateUnitEquipmentTrial();

        Assert.Equal((UnitType.Mirianne, 99), (hero.UnitType, hero.Level));
        // Counting distinct slots among the level 59 pieces keeps a doubled slot from hiding an
        // empty one.
        Assert.Equal(6, hero.Equipments.Where(piece => piece.Level == 59).DistinctBy(piece => piece.EquipmentType).Count());
        Assert.Equal([1, 3, 5, 7], Enumerable.Range(0, 8).Where(hero.CanSkillActive));
        Assert.All(hero.PassiveSkillsData.Skills, skill => Assert.Equal(skill.LevelMax, hero.GetPassiveSkill(skill.Id).Level));
        // The trial works on its own data: the saved hero is still at level 0 and wears nothing.
        Assert.Equal(0, Units.GetUnit(UnitType.Mirianne).Level);
        Assert.Empty(BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(UnitType.Mirianne));
    }
}
