namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>Registers a hero with what every hero has: the AI, the finisher, the arena's marker, and how it jumps and dashes.</summary>
public static class HeroTemplates
{
    /// <summary>The finisher's clip. Its name makes it a skill, so the hero is safe in it and cannot break it off.</summary>
    public const AnimationType FinisherClip = AnimationType.skill;

    public static Template AddHero(
        this TemplateRegistry templates, UnitType type, string figure, Func<BaseHero> create, Func<ISkill[]> skills, string? muzzle = null) =>
        templates.AddUnit(type, () =>
        {
            BaseHero hero = create();
            SetCommonMoves(hero);
            hero.goArenaMark = Vfx.Create("arena_mark").At(0, 3.3f);
            return new(hero, figure)
            {
                Muzzle = muzzle,
                Skills = [.. skills(), new HeroSkillSpecial { Id = SkillData.FinisherId, type = FinisherClip }],
                Parts = [new HeroNormalAI { Enabled = false }],
                Children = [hero.goArenaMark],
            };
        });

    // Maps are built round these, so all heroes share them. A jump rises speed² / 70: 3.2, and 2.8 more in the air.
    private static void SetCommonMoves(BaseHero hero)
    {
        (hero.distanceJump, hero.jumpSpeed) = (3.2f, 15);
        (hero.distanceJumpDouble, hero.jumpDoubleSpeed) = (2.8f, 14);
        (hero.distanceDash, hero.dashSpeed) = (4.2f, 18);
        hero.forceGround = 140;
    }
}
