/*
 * Checks how unit, skill, stat and pack tables turn sheet text into figures, chiefly how a value
 * grows with its level. Units come from Designs.Unit and skills from the Skill helper, both fed
 * with short stat strings. The other tests cover error reports, summing, key mapping and grouped
 * pack rates.
 */
using Cinderwake.Tools;
using Key = Cinderwake.Game.Data.Design.Units.CustomStatKeyType;

namespace Cinderwake.Tests.Game.Data;

public sealed class UnitTableTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.DataOnly();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Parses a one-row sheet with id 3, so a bad stat string throws from this call and names
    /// skills.csv.
    /// </summary>
    static SkillItemData Skill(string stats)
    {
        var skills = new SkillData();
        skills.ParseSkillData(CSVReader.Read("skill_id,stats\n3," + stats, "skills.csv"), "cedric_skill_");
        return skills.GetSkillData(3);
    }

    [Theory]
    [InlineData(StatType.Health, 0, 100)]
    [InlineData(StatType.Health, 3, 136)]
    [InlineData(StatType.Health, -1, 92)]
    [InlineData(StatType.Endurance, 3, 68)]
    [InlineData(StatType.Damage, 10, 40)]
    [InlineData(StatType.MoveSpeed, 10, 2)]
    [InlineData(StatType.CritPercent, 10, 0.15f)]
    public void EnemiesGrowInProportion(StatType type, int level, float expected)
    {
        // Health at level 3 fits 100 * (1 + 3 * 0.1 + 0.02 * (0 + 1 + 2)) = 136, and endurance
        // grows by the same factor. Damage has its own rate, 10 * (1 + 10 * 0.3) = 40, while speed
        // and crit stay flat.
        var enemy = Designs.Unit(
            UnitType.Goblin,
            "health=100 endurance=50 damage=10 move_speed=2 crit_percent=15 offset_stat_per_level=0.02 upgrade_damage_per_level=0.3");
        Assert.Equal(expected, enemy.GetStat(type, level).Value, 0.001f);
    }

    [Theory]
    [InlineData(StatType.Health, 0, 1004)]
    [InlineData(StatType.Health, 10, 1644)]
    [InlineData(StatType.Damage, 5, 162)]
    [InlineData(StatType.Armor, 10, 30)]
    [InlineData(StatType.Resistance, 0, 7)]
    [InlineData(StatType.Exp, 10, 600)]
    [InlineData(StatType.AttackSpeed, 10, 4)]
    public void AHerosCurveReplacesTheStatLine(StatType type, int level, float expected)
    {
        // Health fits hp_a + hp_b * level + hp_c * (level - 1) * (level - 2) / 2, at level 10 1000
        // + 500 + 4 * 36 = 1644. Exp fits a squared level instead: 100 + 200 + 3 * 100 = 600.
        // Attack speed has no curve and keeps its line value.
        var hero = Designs.Unit(
            UnitType.Cedric,
            "health=9 resistance=9 attack_speed=4 hp_a=1000 hp_b=50 hp_c=4 atk_a=100 atk_b=10 atk_c=2 armor_a=10 armor_b=2 "
            + "resistance_a=7 resistance_b=1 exp_a=100 exp_b=20 exp_c=3");
        Assert.Equal(expected, hero.GetStat(type, level).Value, 0.001f);
    }

    /// <summary>
    /// A repeated key forms rows by level: time gives 1, then 2, and level 5 falls on the last row,
    /// 3 + 5 * 1 = 8. Level -1 also takes the last row, 3 - 1 = 2. An absent key gives 0.
    /// </summary>
    [Theory]
    [InlineData(Key.cooldown, 4, 10)]
    [InlineData(Key.damage_percent, 2, 1.7f)]
    [InlineData(Key.time, 0, 1)]
    [InlineData(Key.time, 1, 2)]
    [InlineData(Key.time, 5, 8)]
    [InlineData(Key.time, -1, 2)]
    [InlineData(Key.range, 0, 0)]
    public void SkillValuesFollowRowsAndGrowth(Key key, int level, float expected) =>
        Assert.Equal(expected, Skill("time=1 cooldown=12/-0.5 time=2 damage_percent=150%/10 time=3/1").GetValue(key, level), 0.001f);

    /// <summary>
    /// The first figure is 300 + 3 * 29 = 387 percent; the second has no growth.
    /// </summary>
    [Fact]
    public void DescriptionsShowTheFiguresOfTheLevel() => Assert.Equal(
        "A whirl of nine cuts for 387% damage in all, then three finishing blows for 50%.",
        Skill("damage_percent=300%/29 damage_percent2=50%").GetDecription(3));

    [Fact]
    public void BadAndMissingSkillsAreReported()
    {
        var bad = Assert.Throws<ContentException>(() => Skill("cooldown=8/fast"));
        Assert.Contains("stats", bad.Message);
        Assert.Contains("skills.csv", bad.Message);

        // Announced before the lookup that logs it. An unknown id yields an item whose values are
        // 0, not an exception.
        game.ExpectError("[Skill] Get stats fail: cooldown id: 9");
        Assert.Equal(0, new SkillData().GetSkillData(9).GetValue(Key.cooldown, 0));
        Assert.Contains(game.Logged, entry => entry.ToString().Contains("Get stats fail"));
    }

    [Fact]
    public void SummingStatRowsLeavesThemUnchanged()
    {
        var row = new CustomStatItemData(Key.armor, 10);
        var list = new ListCustomStatData();
        list.SetStats([row]);

        // The first result is discarded: had it been summed into the row itself, the second call
        // would exceed 20.
        list.GetStats(2, 5);

        Assert.Equal(20, list.GetStats(2, 5).GetStat(StatType.Armor).Value);
        Assert.Equal(10, row.Value);
    }

    [Fact]
    public void TheKeyMapsAreInversesButForThreeStats()
    {
        var odd = GamePlayUtility.StatTypes.Where(type => GamePlayUtility.GetStatType(GamePlayUtility.GetCustomStatKeyType(type)) != type);
        Assert.Equal([StatType.OriginalMoveSpeed, StatType.CooldownReduction, StatType.DamageReducePercent], odd);
    }

    [Fact]
    public void PackRatesGroupByPackAndUnit()
    {
        const string Header = "id,pack_name,name_group,rate_group,star,rate_star\n";
        var packs = new Cinderwake.Game.Data.Design.Packs.PackRateData();
        // Blank cells carry on from the row above, so star 2 belongs to Cedric and Mirianne to
        // pack 1. A row that opens a group needs its rate_group, hence the exception below.
        packs.LoadConfig(Header + "1,Iron,Cedric,70,1,80\n,,,,2,20\n,,Mirianne,30,1,100\n2,Gold,Leonard,100,3,100");

        Assert.Equal([2, 1], packs.GetPackRateById(1)!.GroupRates.Select(group => group.StarRates.Count));
        Assert.Equal(UnitType.Leonard, packs.GetPackRateById(2)!.GroupRates.Single().UnitType);
        Assert.Throws<ContentException>(() => packs.LoadConfig(Header + "1,Iron,Cedric,,1,80"));
    }
}
