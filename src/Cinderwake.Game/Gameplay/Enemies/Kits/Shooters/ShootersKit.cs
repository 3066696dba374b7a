/*
 * Registers the moor's five casters and what they shoot. Register first makes the missile and beam
 * templates, then the unit factories capture them, so a template must be declared above the unit
 * that uses it. Units of one kind share those templates, while each factory run builds its own
 * unit, parts and skills.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Shooters;

/// <summary>The moor's casters: the havoc, the thorn sorcerer, the fire monk, the blind acolyte and the witch tree.</summary>
public sealed class ShootersKit : ITemplateSource
{
    /// <summary>
    /// WitchtreeSkill0 follows one bone for each name and looses one seed from each, so these three
    /// give three seeds a cast. The names must match bones of the witchtree figure. The array is
    /// shared by all the trees, and the skill only reads it.
    /// </summary>
    private static readonly string[] Branches = ["branch_a", "branch_b", "branch_c"];

    public void Register(TemplateRegistry templates)
    {
        Template spit = templates.Missile("HavocSpit", () => new ArrowBullet { Speed = 11, IsShowImpactOnFinsh = false }, "havoc_spit", impact: "havoc_splash");
        Template thorn = templates.Missile("ThornBolt", () => new ArrowBullet { Speed = 13, IsShowImpactOnFinsh = false }, "thorn_bolt");
        Template fire = templates.Missile("MonkBolt", () => new ArrowBullet { Speed = 11, IsShowImpactOnFinsh = false }, "monk_bolt", impact: "explosion_small");
        Template bell = templates.Missile("AcolyteBolt", () => new ArrowBullet { Speed = 12, IsShowImpactOnFinsh = false }, "acolyte_bolt");
        Template stun = templates.Missile("AcolyteStunBolt", () => new ArrowBullet { Speed = 10, IsShowImpactOnFinsh = false }, "acolyte_stun_bolt");
        Template seed = templates.Missile("WitchSeed", () => new ArrowBullet { Speed = 10, IsShowImpactOnFinsh = false }, "seed");
        // The tree's skill seed is a FollowBullet, slower at 7 than the plain seed's 10.
        Template homing = templates.Missile("WitchHomingSeed", () => new FollowBullet { Speed = 7 }, "seed_homing");
        Template beam = templates.Visual("Effect/ThornBeam", "thorn_beam");

        // The poison effect is looked up inside the factory, when a havoc is built, and not while
        // Register runs. DemonHavoc skips the poison if this is null.
        templates.AddUnit(UnitType.Demon_Havoc, () =>
            new(new DemonHavoc { bullet = spit, poisionEffect = Templates.Get("Effect/PoisonEffect"), distanceMeleeAttack = 8 }, figure: "demon_havoc")
            {
                Size = new(1, 2),
                Muzzle = "target_fx_attack",
                Parts = [new IAINormal()],
                Skills = [new DemonHavocSkill0 { Id = 0, type = AnimationType.skill_0 }],
            });

        // No burnFx is given, since BurningShooter fetches it on the first bolt that sets a victim
        // alight. The same holds for the fire monk.
        templates.AddUnit(UnitType.Thorn_Soccerer, () => new(new ThornSoccerer { bullet = thorn }, figure: "thorn_soccerer")
        {
            Size = new(1, 2.3f),
            Muzzle = "target_fx_attack",
            Parts = [new IAINormal(), new DieMove()],
            ChildrenMade = [() => DieAnimation.Create("thorn_soccerer")],
            Skills = [new ThornSoccererSkill0 { Id = 0, type = AnimationType.skill_0, BoxBulletSize = new(6, 1), effect = beam }],
        });

        // The skill gets no boxBullet, so its pillar falls back to the stock box collider, with
        // the default size of 1.6 by 3.4 and the default delay of one second.
        templates.AddUnit(UnitType.Fire_Monk, () => new(new FireMonk { bullet = fire }, figure: "fire_monk")
        {
            Size = new(1, 2.3f),
            Muzzle = "target_fx_attack",
            Parts = [new IAINormal(), new DieMove()],
            ChildrenMade = [() => DieAnimation.Create("fire_monk")],
            Skills = [new FireMonkSkill0 { Id = 0, type = AnimationType.skill_0 }],
        });

        // The acolyte carries two bolts: bell for its ordinary attack and stun for skill 1, which
        // would fire nothing if its bullet were left null.
        templates.AddUnit(UnitType.Blind_Acolyte, () => new(new BlindAcolyte { bullet = bell }, figure: "blind_acolyte")
        {
            Size = new(1, 2.2f),
            Muzzle = "target_fx_attack",
            Parts = [new IAINormal(), new DieMove()],
            ChildrenMade = [() => DieAnimation.Create("blind_acolyte")],
            Skills =
            [
                new BlindAcolyteSkill0 { Id = 0, type = AnimationType.skill_0 },
                new BlindAcolyteSkill1 { Id = 1, type = AnimationType.skill, bullet = stun },
            ],
        });

        // The plain seed serves the tree's own attack and the homing one its skill. Without
        // Branches the skill would play but loose no seeds.
        templates.AddUnit(UnitType.Witchtree, () => new(new Witchtree { bullet = seed }, figure: "witchtree")
        {
            Size = new(1.6f, 3),
            Mass = 4,
            Muzzle = "target_fx_attack",
            Parts = [new IAINormal()],
            Skills = [new WitchtreeSkill0 { Id = 0, type = AnimationType.skill, bullet = homing, Branches = Branches }],
        });
    }
}
