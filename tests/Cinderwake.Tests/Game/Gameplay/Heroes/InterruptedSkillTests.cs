using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

/// <summary>
/// A skill knocked out of its clip leaves nothing behind: once it is over, the hero is back on his feet, on his layer, with his weight,
/// not immune, without a shield, and with the stats that he had before. Passives are left locked, since some of them change stats by
/// design.
/// </summary>
public sealed class InterruptedSkillTests
{
    static readonly StatType[] Kept =
    [
        StatType.Armor, StatType.Resistance, StatType.Damage, StatType.AttackSpeed, StatType.MoveSpeed, StatType.CritPercent,
        StatType.CooldownReduction,
    ];

    public static TheoryData<UnitType> Heroes => [UnitType.Cedric, UnitType.Leonard, UnitType.Mirianne, UnitType.Althea, UnitType.Eleanor, UnitType.Aasmund];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void ASkillKnockedOutOfItsClipLeavesTheHeroAsHeWas(UnitType type)
    {
        List<HeroMove> skills;
        using (HeadlessGame.DataOnly())
            skills = [.. HeroMove.Of(type).Where(move => move.Name.StartsWith("skill", StringComparison.Ordinal))];

        List<string> left = [];
        foreach (var move in skills)
        {
            using var game = HeadlessGame.DataOnly();
            var ground = new SparringGround(game);
            var hero = (BaseHero)ground.Spawn(type, 0);
            foreach (var skill in hero.SkillsActive.Where(skill => skill is not HeroSkillSpecial))
                skill.IsReady = true;
            hero.Init();
            game.RunUntil(() => HeroMove.IsAtRest(hero));
            var foe = ground.Spawn(UnitType.Goblin, 3);
            foe.Node.Require<IUnitAI>().Enabled = false;
            foe.SetBaseHealth(1e7f);
            game.Run(0.5f);
            var before = Kept.Select(hero.GetStat).ToArray();

            hero.StartRoutine(move.Perform(hero));
            game.Run(0.35f);
            hero.DoKnockByType(foe, KnockoutType.KnockUp_Normal);
            game.Run(25);

            var after = Kept.Select(hero.GetStat).ToArray();
            left.AddRange(Kept.Where((_, i) => MathF.Abs(before[i] - after[i]) > 1e-3f)
                .Select(stat => $"{move.Title}: {stat} {before[Array.IndexOf(Kept, stat)]} -> {after[Array.IndexOf(Kept, stat)]}"));
            if (hero.Immune) left.Add($"{move.Title}: immune");
            if (!HeroMove.IsAtRest(hero)) left.Add($"{move.Title}: in {hero.AnimationType}");
            if (hero.MyRigid.GravityScale != hero.gravityScale) left.Add($"{move.Title}: gravity {hero.MyRigid.GravityScale}");
            if (!hero.IsLayerUnit()) left.Add($"{move.Title}: layer {hero.GetLayer()}");
            if (hero.GetStat(StatType.Shield) > 0) left.Add($"{move.Title}: shield {hero.GetStat(StatType.Shield)}");
        }

        Assert.Empty(left);
    }
}
