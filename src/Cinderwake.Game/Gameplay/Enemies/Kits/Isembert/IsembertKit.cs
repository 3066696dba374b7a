/*
 * Registers two missiles, a patch of burning ground and the two units of a boss fight: a human
 * form and a demon form. Register makes the missiles and the ground first, because the unit
 * factories capture those templates and hand them to skills. The human's factory also builds two
 * groups of marker nodes, which it both attaches to the unit as children and passes to the barrage
 * skill, so the skill works with nodes that belong to the same unit. The demon's factory needs no
 * marks and takes only the burning ground.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;

/// <summary>Isembert the sorcerer, and the demon he becomes.</summary>
public sealed class IsembertKit : ITemplateSource
{
    // He hangs over the hero's head and under the bars along the top of the view, where the player can see the blasts leave him.
    private const float SkyHeight = 3.3f;
    /// <summary>
    /// Seven marks two units apart, with one at the centre.
    /// </summary>
    private static readonly float[] SkyMarks = [-6, -4, -2, 0, 2, 4, 6];
    /// <summary>
    /// Steps of 2.5 with 0 left out, so the gap from -2.5 to 2.5 is twice as wide as the others and
    /// no mark stands at the centre.
    /// </summary>
    private static readonly float[] GroundMarks = [-7.5f, -5, -2.5f, 2.5f, 5, 7.5f];

    public void Register(TemplateRegistry templates)
    {
        Template bolt = templates.Missile("IsembertBolt", () => new BlastBullet { Speed = 14 }, "isembert_bolt", impact: "isembert_blast_small",
            impactSound: "explosion");
        Template blast = templates.Missile("IsembertBlast", () => new BlastBullet { Speed = 13 }, "isembert_blast_bolt", impact: "isembert_blast",
            impactSound: "explosion");
        // BurningGround goes in as a factory. The node it builds is inactive and its trigger
        // disabled, so the ground does nothing until something switches both on. The collider's
        // offset of 0.7 is half its height of 1.4, which puts one edge of the box on the node's
        // origin.
        Template burn = templates.Add("MapObjects/IsembertBurningGround", BurningGround);

        templates.AddUnit(UnitType.Isembert_Human, () =>
        {
            // Building the marks inside the factory gives each run its own nodes. Made outside it,
            // they would be shared by whatever the factory builds.
            var marks = new Node("SkyMarks");
            // The count is read before the child is added, so the names run from Mark0 to Mark6.
            // SkyHeight also feeds the barrage's heigh below, so one change moves both.
            foreach (float x in SkyMarks) marks.AddChild($"Mark{marks.Children.Count}", new(x, -SkyHeight));
            var ring = new Node("GroundMarks");
            foreach (float x in GroundMarks) ring.AddChild($"Mark{ring.Children.Count}", new(x, 0));
            var barrage = new IsembertHumanSkill3
            {
                Id = 3, type = AnimationType.skill_3, blastBullet = blast, heigh = SkyHeight, knockData = [KnockData.Back(20)],
            };
            // This must follow the loop, since AddRange copies only the children present now. The
            // ground marks are passed as their parent node instead.
            barrage.targetSkills.AddRange(marks.Children);
            barrage.targetSkillContainer2 = ring;

            return new(new IsembertHuman { ClassType = UnitClassType.Boss, IsWeighty = true, distanceMeleeAttack = 2.2f, knockData = [KnockData.Back(26)] },
                figure: "isembert")
            {
                Size = new(1.1f, 2.6f),
                Mass = 2.2f,
                Muzzle = "target_fx_attack",
                Parts = [new AIEnemyMelee { rateMoveBack = 0.1f }],
                Children = [marks, ring],
                BringsOn = [UnitType.Isembert_Demon, UnitType.Evil_Eye],
                Skills =
                [
                    new IsembertHumanSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Back(20), KnockData.Throw(30, 34)] },
                    new IsembertHumanSkill1 { Id = 1, type = AnimationType.skill_1, myBullet = bolt, knockData = [KnockData.Back(30)] },

                    // Levels here grow every stat from the first, so eyes at ten times his level would each outlast and outhit him.
                    new IsembertHumanSkill2 { Id = 2, type = AnimationType.skill_2, levelEvilEye = 1 },
                    barrage,
                ],
            };
        });

        templates.AddUnit(UnitType.Isembert_Demon, () =>
            new(new IsembertDemon
            {
                ClassType = UnitClassType.Boss,
                IsWeighty = true,
                zoomSurvival = true,
                rate_do_get_hurt = 0,
                dieType = DieType.Type_2,
                distanceMeleeAttack = 3.6f,
                knockData = [KnockData.Throw(34, 30)],
            }, figure: "isembert_demon")
            {
                Size = new(2, 4.1f),
                Mass = 3.2f,
                Parts = [new AIEnemyMelee(), new ParalyzeBoss { healthParalyze = [60, 25], timeParalyze = 4.5f }],
                Skills =
                [
                    new IsembertDemonSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Throw(40, 36)] },
                    new IsembertDemonSkill1 { Id = 1, type = AnimationType.skill_1, knockData = [KnockData.Up(60)] },
                    new IsembertDemonSkill2 { Id = 2, type = AnimationType.skill_2, burnTrap = burn },
                    new IsembertDemonSkill3 { Id = 3, type = AnimationType.skill_3, knockData = [KnockData.Throw(44, 30)] },
                    new IsembertDemonSkill4
                    {
                        Id = 4,
                        type = AnimationType.skill_4,
                        moveDatas = [new(new(30, 0)), new(new(30, 0)), new(new(40, 0))],
                        knockData = [KnockData.Flinch, KnockData.Flinch, KnockData.Flinch, KnockData.Up(40), KnockData.Throw(40, 30)],
                    },
                ],
            });
    }

    // Where the demon's slam sets the floor alight.
    private static Node BurningGround() =>
        new Node("IsembertBurningGround", Vfx.Create("isembert_burning_ground")) { Layer = LayerConstants.AttackAny }
            .SetActive(false)
            .With(new BoxCollider { Size = new(4.5f, 1.4f), Offset = new(0, 0.7f), IsTrigger = true, Enabled = false }, new BurnTrap());
}
