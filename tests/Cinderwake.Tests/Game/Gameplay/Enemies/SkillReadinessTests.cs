using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

/// <summary>An enemy's skill measures its distance to the target, and a missing target is simply out of reach.</summary>
public sealed class SkillReadinessTests
{
    public static TheoryData<UnitType> Enemies()
    {
        using HeadlessGame _ = HeadlessGame.DataOnly();
        return [.. EnemyTrials.Enemies];
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void NoSkillIsReadyWithoutATarget(UnitType type)
    {
        using HeadlessGame game = HeadlessGame.DataOnly();
        var ground = new SparringGround(game);
        BaseHero hero = SparringGround.MakePlayer(ground.Spawn(UnitType.Cedric, -4));
        DynamicUnit enemy = ground.Spawn(type, 4);
        enemy.Node.Get<IUnitAI>()?.Enabled = false;
        game.Run(4);

        foreach (ISkillActive skill in enemy.SkillsActive)
        {
            skill.IsReady = true;
            enemy.Target = null;
            Assert.False(skill.GetCanSkill(), skill.Name);
        }

        // The gate is the distance and nothing else: within reach of a target, some skill is ready at last.
        if (enemy.SkillsActive.Count == 0) return;
        enemy.Target = hero;

        // Some skills also wait for their caster to be near its end, as the Adze's last grab does.
        enemy.Health = enemy.MaxHealth * 0.1f;
        bool anyReady = false;
        for (int tries = 0; tries < 200 && !anyReady; tries++)
        {
            ISkillActive skill = enemy.SkillsActive[tries % enemy.SkillsActive.Count];
            hero.SetPosition(enemy.Position + new Vector2((skill.RangeMin + Math.Min(skill.Range, 30)) / 2 * enemy.Direction.X, 0));
            anyReady = skill.GetCanSkill();
        }
        Assert.True(anyReady);
    }
}
