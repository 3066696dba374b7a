/*
 * Registers what Erika's fight draws on: the marks of her arena, four missile templates and the
 * unit itself. The missiles are made before the unit because its factory captures them: the bolt
 * goes to her body for the volleys, the others to skills 1, 2 and 3. The marks are looked up
 * during the fight, where ErikaSkill2 takes the height of its rain from them.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Erika;

/// <summary>Erika, the thorn witch of the moor, and the marks of her arena.</summary>
public sealed class ErikaKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        // ErikaSkill2 skips a wave while no instance of these marks exists, so they must be built
        // before her rain can fall.
        templates.Add(PositionErikaSkill4.Path, () => new PositionErikaSkill4().Build());
        Template bolt = templates.Missile(
            "ErikaBolt", () => new ArrowBullet { Speed = 12, IsAutoRotation = false, IsShowImpactOnFinsh = false }, "erika_bolt", impact: "erika_burst");
        Template thorn = templates.Missile(
            "ErikaThornArrow", () => new ArrowBullet { Speed = 14, IsShowImpactOnFinsh = false }, "erika_thorn", impact: "erika_burst",
            size: new(1.2f, 0.5f));
        Template lob = templates.Missile("ErikaLobbedBolt", () => new CurverArrowBullet { Speed = 11 }, "erika_bolt", impact: "erika_burst");
        // The size is that of the thorn arrow stood on end, 0.5 wide and 1.2 high, as ErikaSkill2
        // drops these straight down.
        Template rain = templates.Missile("ErikaThornRain", () => new HitGroundBullet2 { Speed = 16 }, "erika_thorn_fall", impact: "erika_thorn_land",
            size: new(0.5f, 1.2f));

        templates.AddUnit(UnitType.Erika, () => new(Witch(bolt), figure: "erika")
        {
            Size = new(1.3f, 3.6f),
            Mass = 2.6f,

            // She holds her height between skills; only a knock or her death lets her fall.
            GravityScale = 0,
            Muzzle = "target_fx_attack",
            Parts = [new IAINormal()],
            Skills =
            [
                new ErikaSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Throw(34, 36)] },
                new ErikaSkill1 { Id = 1, type = AnimationType.skill_1, bulletPrefab = thorn },
                new ErikaSkill2 { Id = 2, type = AnimationType.skill_2, myBullet = rain },
                new ErikaSkill3 { Id = 3, type = AnimationType.skill_3, myBullet = lob, moveDatas = [new(new(3, 0))] },
                new ErikaSkill4 { Id = 4, type = AnimationType.skill_4, knockData = [KnockData.Throw(36, 44)] },
                new ErikaSkill5
                {
                    Id = 5, type = AnimationType.skill_5, moveDatas = [new(new(2.5f, 0))], knockData = [KnockData.Back(24), KnockData.Throw(30, 36)],
                },
            ],
        });
    }

    /// <summary>
    /// Runs once for each unit the factory makes, so flight state such as endStartUp is not shared,
    /// while the bolt template is. A bolt's hit asks for knock 0, so knockData needs at least its
    /// one entry, and rate_do_get_hurt is the rate at which that knock is rolled.
    /// </summary>
    private static Erika Witch(Template bolt) => new()
    {
        ClassType = UnitClassType.Boss,
        IsWeighty = true,
        IsFlyable = true,
        zoomSurvival = true,
        bullet = bolt,
        rate_do_get_hurt = 30,
        knockData = [KnockData.Back(18)],
        // She floats low enough that a hero's blows and bolts from the ground reach her.
        positionAppear = new(0, 1.2f),
        speedMoveSky = 8,
        moveData = new(new(10, 24)),
    };
}
