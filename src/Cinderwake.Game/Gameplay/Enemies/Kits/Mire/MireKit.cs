/*
 * Registers three units that fight both up close and with missiles. For each, Register makes the
 * missile templates first and then adds a factory that captures them and hands them to the skills
 * that shoot. The two flight curves are static and shared by the templates that use them. Status
 * effects are not made here but looked up by name inside the factories, so they need to exist by
 * the time a factory runs, not when Register is called.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Mire;

/// <summary>The lobbers of the Drowned Sanctum: the soggoth, the rotted slingers and the winged beasts of the reed beds.</summary>
public sealed class MireKit : ITemplateSource
{
    // Spat and slung things fly low, so that they meet a hero within the skill's reach rather than sail over him: a spit rises a
    // little and sinks to the ground well before the end of its throw, a slung stone keeps just above its line.
    private static readonly Curve Spit = new(new(0, 0), new(0.4f, 0.02f, Ease.OutQuad), new(1, -0.08f, Ease.InQuad));
    /// <summary>
    /// Rises to 0.05 at the halfway key and is back at 0 at the last, whereas Spit ends below its
    /// line at -0.08.
    /// </summary>
    private static readonly Curve Sling = new(new(0, 0), new(0.5f, 0.05f, Ease.OutQuad), new(1, 0, Ease.InQuad));

    public void Register(TemplateRegistry templates)
    {
        // The glob and the beast's bile both fly on Spit, so reshaping that curve changes both.
        Template glob = templates.Missile("SoggothGlob", () => new CurverArrowBullet { Speed = 9, AnimationCurve = Spit }, "soggoth_glob", "soggoth_splash", "poison", new(0.7f));
        // The poison's strength is left at the skill's defaults, 10 percent and a time of 4: a
        // soggoth with Damage 50 passes 5 to the effect. If myBullet were left out, the skill's
        // beat would loose nothing.
        templates.AddUnit(UnitType.Soggoth, () =>
            new(new Soggoth { distanceMeleeAttack = 2, rate_do_get_hurt = 40, dieType = DieType.Type_1 }, figure: "soggoth")
            {
                Size = new(1.4f, 1.9f),
                Mass = 2,
                Muzzle = "target_fx_attack",
                Parts = [new AIEnemyMelee { rateMoveBack = 0.15f }],
                Skills =
                [
                    new SoggothSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Back(26)] },
                    new SoggothSkill1
                    {
                        Id = 1, type = AnimationType.skill_1, myBullet = glob, poisionEffect = Templates.Get("Effect/PoisonEffect"),
                        knockData = [KnockData.Flinch],
                    },
                ],
            });

        // Must make a CurverArrowBullet, because the skill that slings it asks for a bullet of
        // that type.
        Template stone = templates.Missile("SlingStone", () => new CurverArrowBullet { Speed = 13, AnimationCurve = Sling }, "sling_stone", "sling_stone_hit", "hit_blunt", new(0.4f));
        // Flies without a curve, and must make an ArrowBullet, the type its skill asks for.
        Template bolt = templates.Missile("SlingBolt", () => new ArrowBullet { Speed = 16, IsShowImpactOnFinsh = false }, "sling_bolt", "sling_bolt_hit", "hit_magic", new(0.9f, 0.5f));
        // Skill 0 gets no knockData because its hit only hurts and may poison; the bolt of skill 1
        // knocks what it pierces, so it has an entry.
        templates.AddUnit(UnitType.Rot_Servant_Slingshot, () =>
            new(new RotServantSlingshot { distanceMeleeAttack = 1.8f, rate_do_get_hurt = 50, dieType = DieType.Type_2 }, figure: "rot_servant_slingshot")
            {
                Size = new(0.9f, 2.2f),
                Muzzle = "target_fx_attack",
                Parts = [new AIEnemyMelee { rateMoveBack = 0.35f }, new DieMove()],
                ChildrenMade = [() => DieAnimation.Create("rot_servant_slingshot")],
                Skills =
                [
                    new RotServantSlingshotSkill0 { Id = 0, type = AnimationType.skill_0, bullet = stone },
                    new RotServantSlingshotSkill1 { Id = 1, type = AnimationType.skill_1, arrowBullet = bolt, knockData = [KnockData.Back(20)] },
                ],
            });

        Template fireball = templates.Missile("BeastFireball", () => new BlastBullet { Speed = 11 }, "beast_fireball", "beast_fizzle", "fire", new(0.8f));
        Template bile = templates.Missile("BeastBile", () => new CurverArrowBullet { Speed = 10, AnimationCurve = Spit }, "beast_bile", "beast_bile_splash", "poison", new(0.6f));
        // The bleeding effect goes to the unit itself, while the fireball and the bile go to
        // skills 0 and 2. Its name is the one the legion's kit registers, so that kit has to be
        // registered before this factory runs.
        templates.AddUnit(UnitType.Winged_Beast, () =>
            new(new WingedBeast { distanceMeleeAttack = 2.6f, rate_do_get_hurt = 35, IsWeighty = true, bleedEffect = Templates.Get("Effect/BleedEffect") },
                figure: "winged_beast")
            {
                Size = new(1.8f, 2.4f),
                Mass = 2.4f,
                Muzzle = "target_fx_attack",
                Parts = [new AIEnemyMelee { rateMoveBack = 0.1f }],
                Skills =
                [
                    new WingedBeastSkill0 { Id = 0, type = AnimationType.skill_0, skillBullet = fireball, knockData = [KnockData.Back(30)] },
                    new WingedBeastSkill1 { Id = 1, type = AnimationType.skill_1, knockData = [KnockData.Throw(30, 30)] },
                    new WingedBeastSkill2 { Id = 2, type = AnimationType.skill_2, myBullet = bile, knockData = [KnockData.Flinch] },
                ],
            });
    }
}
