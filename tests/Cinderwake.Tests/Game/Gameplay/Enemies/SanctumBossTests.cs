using Cinderwake.Game.UI.Battle.Hud;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

/// <summary>The bosses of the drowned sanctum as a player meets them: what their advice says, and what warns of their blows.</summary>
public sealed class SanctumBossTests
{
    /// <summary>
    /// The Swamp Monger's charge strikes a hero on the ground and snatches one in the air to slam him down, for the same damage; a dash
    /// through him is what escapes it, as his advice says.
    /// </summary>
    [Theory]
    [InlineData(Key.None, 0f, true)]
    [InlineData(Key.LeftShift, 0.2f, true)]
    [InlineData(Key.LeftShift, 0.4f, true)]
    [InlineData(Key.LeftShift, 0.6f, true)]
    [InlineData(Key.LeftShift, 0.7f, true)]
    [InlineData(Key.S, 0.6f, false)]
    [InlineData(Key.S, 0.7f, false)]
    public void TheMongersChargeIsEscapedByADashThroughHimAndNotByAJump(Key answer, float after, bool struck)
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(5, 8).Player!;
        hero.SetBaseHealth(1_000_000);
        BaseEnemy monger = game.MeetBoss();
        game.RunUntil(() => !CameraController.Instance.IsUseCameraBoss, seconds: 10);
        monger.CancelAllSkill();
        monger.SetCanAI(false);
        monger.Idle(force: true);
        hero.SetPosition(monger.Position - new Vector2(9, 0));
        game.Press(Key.D, ticks: 1);
        game.Run(1);
        monger.UpdateFlip(hero);

        var log = new List<string>();
        hero.OnTakeDamage += (damage, _, attackType, _, _) =>
            log.Add($"{attackType} {damage:0} at {hero.Position.Y - monger.Position.Y:0.00} above him, {monger.AnimationType}");
        monger.StartSkill(monger.GetSkillActiveID(2)!, hero.Position);
        if (answer != Key.None)
        {
            game.Run(after);
            log.Add($"{answer} at a gap of {monger.Position.X - hero.Position.X:0.00}");
            game.Press(answer, ticks: 1);
        }
        game.RunUntil(() => monger.IsAnimTag(AnimationTagType.idle), seconds: 4);

        Assert.True(struck == log.Any(line => line.StartsWith("Skill_2")), string.Join("; ", log));

        // The advice over his floor names the way out, and its keycaps are the key that took it.
        string advice = GameLocalize.GetText("tutorial/hint_mire");
        Assert.Contains("dash", advice, StringComparison.OrdinalIgnoreCase);
        if (!struck) Assert.Contains(answer.ToString(), GameLocalize.GetText("tutorial/hint_mire_keys").Split(' '));
    }

    /// <summary>
    /// While the Bog Empress waits at the far wall, a mark on the floor follows the hero; it stays where she falls once she drops, is
    /// where she lands, and goes when she has landed or when her leap is cut short.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEmpressesDropFromTheFarWallIsMarkedWhereSheLands(bool cut)
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(5, 15).Player!;
        hero.SetBaseHealth(1_000_000);
        BaseEnemy empress = game.MeetBoss();
        game.RunUntil(() => !CameraController.Instance.IsUseCameraBoss, seconds: 10);
        empress.CancelAllSkill();
        empress.SetCanAI(false);
        empress.Idle(force: true);
        hero.SetPosition(empress.Position - new Vector2(6, 0));
        game.Run(0.5f);
        empress.Target = hero;
        empress.UpdateFlip(hero);

        static List<ParticleSystem> Marks() =>
            SceneManager.FindAll<ParticleSystem>().FindAll(mark => mark.Effect.Name == "elthered_drop_mark" && mark.Node.IsActive);
        empress.StartSkill(empress.GetSkillActiveID(0)!, empress.Position);
        float start = empress.Position.X;
        game.RunUntil(() => MathF.Abs(empress.Position.X - start) > 2, seconds: 2);
        game.Tick();
        Assert.Single(Marks());
        if (cut)
        {
            empress.CancelAllSkill();
            game.Tick();
            Assert.Empty(Marks());
            return;
        }

        // The hero runs on while she waits, and the mark goes with him.
        float atWall = empress.Position.X;
        float before = Marks()[0].Node.Position.X;
        for (var tick = 0; tick < 12; tick++)
        {
            hero.SetPosition(hero.Position + new Vector2(0.2f, 0));
            game.Tick();
        }
        Assert.Equal(hero.Position.X, Marks()[0].Node.Position.X, 0.05f);
        Assert.True(Marks()[0].Node.Position.X > before + 2);

        Vector2 shown = default;
        game.RunUntil(() =>
        {
            if (Marks() is [var mark]) shown = mark.Node.Position;
            return MathF.Abs(empress.Position.X - atWall) > 1;
        }, seconds: 2);
        hero.SetPosition(hero.Position + new Vector2(-3, 0));
        game.Run(0.2f);
        Assert.Equal(empress.Position.X, shown.X, 0.05f);
        Assert.Equal(empress.Position.X, Marks()[0].Node.Position.X, 0.05f);
        game.RunUntil(() => empress.IsAnimTag(AnimationTagType.idle), seconds: 3);
        Assert.Empty(Marks());
    }
}
