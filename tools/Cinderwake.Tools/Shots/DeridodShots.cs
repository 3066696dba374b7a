/*
 * Films one boss fight in a booted headless game as a fixed sequence of captures. CaptureWhen runs
 * the game until a condition holds, lets a little more time pass and takes the picture, while Cast
 * puts both fighters in place and starts a skill. The steps share one running game, so each
 * picture depends on what happened before it.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Deridod;

namespace Cinderwake.Tools.Shots;

/// <summary>The first chapter's last fight, from the throne to the finisher.</summary>
public sealed class DeridodShots : IShotSource
{
    public IEnumerable<Shot> Shots() => [new("boss-deridod", Film)];

    static void Film(ShotStage stage)
    {
        var game = stage.Start(HeadlessGame.Booted());
        var hero = game.EnterStage(1, 15).Player!;
        hero.SetBaseHealth(1_000_000);
        var boss = (DeridodTheViciousImperator)game.EnterZone(0).EnemySpawned[0];

        CaptureWhen("throne", () => true, 2);
        CaptureWhen("risen", () => boss.AnimationType == AnimationType.appear_end, 1.6f);
        CaptureWhen("grab", () => hero.IsHolding, 0.5f);
        Cast(3);
        CaptureWhen("wave", () => true, 1.3f);
        Cast(5);
        CaptureWhen("warning", () => true, 1.6f);
        CaptureWhen("spikes", () => true, 0.55f);
        boss.TakeDamage(boss.MaxHealth / 2, DamageType.Pure, AttackType.Melee, hero, boss);
        CaptureWhen("paralysed", () => true, 1.2f);
        Physics2D.PressAt(boss.MiddlePosition);
        CaptureWhen("finisher", () => true, 1.25f);

        void Cast(int id)
        {
            game.RunUntil(() => boss.CancelAnim && hero.CanMove);
            hero.SetPosition(hero.Position.WithX(DeridodBossSkill6.Instance.Position.X - 4));
            // Reads the hero's new position, so the hero must be moved first. He stands 4 left of
            // the skill's position and the boss 7 right of him, which is 3 right of it.
            boss.SetPosition(boss.Position.WithX(hero.Position.X + 7));
            boss.StartSkill(boss.GetSkillActiveID(id)!, boss.Position);
        }

        void CaptureWhen(string name, Func<bool> moment, float later)
        {
            game.RunUntil(moment, 120);
            game.Run(later);
            stage.Capture(name);
        }
    }
}
