/*
 * Registers the missiles and the three unit templates of the vampires. The missile templates are
 * made first, because the unit factories capture them and hand them to the units and skills as
 * their bullets. Each factory joins a unit class to its figure, size, AI part, death animation and
 * one skill, and holds the pushes and knocks that the skill code picks by index.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Vampires;

/// <summary>The vampires of the manor: crossbowmen, clawed fighters and blood mages.</summary>
public sealed class VampireKit : ITemplateSource
{
    // The crossbowman lobs his bolt toward the end of his range as he leaps back; it rises a little and sinks below its line, so that
    // it meets a hero who stands anywhere short of there rather than sail over his head.
    private static readonly Curve LowLob = new(new(0, 0), new(0.3f, 0.02f, Ease.OutQuad), new(1, -0.12f, Ease.InQuad));

    public void Register(TemplateRegistry templates)
    {
        Template bolt = templates.Missile("VampireBolt", () => new ArrowBullet { Speed = 16, IsShowImpactOnFinsh = false }, "vampire_bolt");
        // Shares the plain bolt's figure but flies slower, along the LowLob curve, and bursts on
        // impact.
        Template lob = templates.Missile("VampireLobbedBolt", () => new CurverArrowBullet { Speed = 12, AnimationCurve = LowLob }, "vampire_bolt",
            impact: "vampire_burst");
        Template blood = templates.Missile("VampireBloodBolt", () => new ArrowBullet { Speed = 11 }, "vampire_blood_bolt", impact: "vampire_burst");
        Template drain = templates.Missile("VampireDrainBolt", () => new ArrowBullet { Speed = 9 }, "vampire_drain_bolt", impact: "vampire_burst");

        templates.AddUnit(UnitType.Vampire_Crossbowman, () => new(new VampireCrossbowman { bullet = bolt }, figure: "vampire_crossbowman")
        {
            // The skill turns Dodge away from the facing: (30, 26) pushes him by +30 when he faces
            // left and by -30 when he faces right, with 26 upward either way.
            Size = new(1, 2.3f),
            Muzzle = "target_fx_attack",
            Parts = [new IAINormal(), new DieMove()],
            ChildrenMade = [() => DieAnimation.Create("vampire_crossbowman")],
            Skills = [new VampireCrossbowmanSkill0 { Id = 0, type = AnimationType.skill_0, bullet = lob, Dodge = new(30, 26) }],
        });

        templates.AddUnit(UnitType.Vampire_Fighter, () =>
            new(new VampireFighter { distanceMeleeAttack = 1.9f, moveData = new(new(34, 0)) }, figure: "vampire_fighter")
            {
                // Needs no Muzzle or bullet, since he strikes only at close quarters.
                Size = new(1, 2.3f),
                Parts = [new AIEnemyMelee { rateMoveBack = 0.08f }, new DieMove()],
                ChildrenMade = [() => DieAnimation.Create("vampire_fighter")],
                Skills =
                [
                    new VampireFighterSkill0
                    {
                        // The lunge takes entry 0 of moveDatas, a push of 120 against the 34 of
                        // his plain attack.
                        Id = 0, type = AnimationType.skill_0, moveDatas = [new(new(120, 0))], knockData = [KnockData.Throw(24, 30)],
                    },
                ],
            });

        templates.AddUnit(UnitType.Vampire_Darkmage, () =>
            new(new VampireDarkmage { bullet = blood, DamageType = DamageType.Magic }, figure: "vampire_darkmage")
            {
                // Two separate bolts are in use here: blood for the plain attack, and drain for
                // the skill, whose hit starts the ticks.
                Size = new(1, 2.3f),
                Muzzle = "target_fx_attack",
                Parts = [new IAINormal(), new DieMove()],
                ChildrenMade = [() => DieAnimation.Create("vampire_darkmage")],
                Skills = [new VampireDarkmageSkill0 { Id = 0, type = AnimationType.skill_0, bullet = drain }],
            });
    }
}
