using Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;
using Cinderwake.Tools.Bench;

namespace Cinderwake.Tests.Tools;

public sealed class HeavyFightTests
{
    // The tower's fight fields every foe of its largest floor.
    private const int LargestFloor = -1;

    [Theory]
    [InlineData("tower", LargestFloor)]
    [InlineData("raid", 4)]
    [InlineData("survival", 5)]
    [InlineData("effects", 40)]
    public void EachHeavyFightHoldsItsCrowdAndTheHeroStands(string fight, int fewestFoes)
    {
        using var game = HeadlessGame.Booted();
        HeavyFights.Begin(game, fight);
        if (fewestFoes == LargestFloor)
            fewestFoes = Enumerable.Range(0, BaseData.Instance.TowerData.Floors.Count).Max(HeavyFights.FoesOf);
        int most = 0;
        for (int second = 0; second < 12; second++)
        {
            game.Run(1);
            most = Math.Max(most, UnitManager.Instance.GetEnemies().Count);
        }

        Assert.InRange(most, fewestFoes, int.MaxValue);
        Assert.True(BattleManager.Instance.Player is { IsDead: false });
    }

    // The hero of the fight with the most effects has a skill in each of his four slots, and casts each of them in turn.
    [Fact]
    public void TheEffectsFightCastsFourSkills()
    {
        using var game = HeadlessGame.Booted();
        HeavyFights.Begin(game, "effects");
        BaseHero hero = BattleManager.Instance.Player!;
        List<ISkillActive?> skills = [.. BaseRoamingData.Instance.UnitRoamingData.GetUnit(hero.UnitType).SkillSelects.Select(hero.GetSkillActive)];
        Assert.Equal(4, skills.Distinct().Count(skill => skill is not null));

        var cast = new HashSet<ISkillActive>();
        for (int second = 0; second < 25; second++)
        {
            game.Run(1);
            cast.UnionWith(skills.OfType<ISkillActive>().Where(skill => skill.TimeRemain > 0));
        }

        Assert.Equal(4, cast.Count);
    }

    // With a cap on his eyes, the boss still opens them, but the eldest are felled whenever more than the cap are open.
    [Fact]
    public void TheCappedRaidKeepsAtMostItsEyesOpen()
    {
        using var game = HeadlessGame.Booted();
        HeavyFights.Begin(game, "raid:4");
        var summons = UnitManager.Instance.Units.OfType<DynamicUnit>().SelectMany(unit => unit.Skills).OfType<IsembertHumanSkill2>().Single();
        int most = 0;
        var seen = new HashSet<IUnit>();
        for (int second = 0; second < 60; second++)
        {
            game.Run(1);
            most = Math.Max(most, summons.EvilEyes.Count);
            seen.UnionWith(summons.EvilEyes);
        }

        Assert.Equal(4, most);
        Assert.InRange(seen.Count, 6, int.MaxValue);
        Assert.True(BattleManager.Instance.Player is { IsDead: false });
    }

    // The foes of a late wave live until the bench fells them, and while the frames are counted a whole wave stands unfelled.
    [Fact]
    public void SurvivalHoldsAWholeLateWaveForItsFrames()
    {
        using var game = HeadlessGame.Booted();
        HeavyFights.Begin(game, "survival");
        game.Run(9);
        Assert.InRange(SteadyFight.CountEnemies(), 8, int.MaxValue);

        HeavyFights.BeforeFrames(game, "survival");
        int fewest = int.MaxValue;
        for (int second = 0; second < 15; second++)
        {
            game.Run(1);
            fewest = Math.Min(fewest, SteadyFight.CountEnemies());
        }

        Assert.InRange(fewest, ConfigConstants.SurvivalEnemySpawmNormal, int.MaxValue);
    }
}
