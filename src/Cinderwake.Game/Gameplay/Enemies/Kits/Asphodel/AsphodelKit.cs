/*
 * Registers the missiles of Asphodel and then the unit that fires them. The missile templates come
 * first because the unit's factory captures them and hands them to her normal attack and to her
 * skills. The skills and the unit are linked by order and index: knockData and moveDatas are lists
 * from which the skill code picks by position, so reordering an entry changes which push or move
 * is used.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Asphodel;

public sealed class AsphodelKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template bolt = templates.Missile("AsphodelBolt", () => new ArrowBullet { Speed = 15 }, "asphodel_bolt", "asphodel_burst", "hit_magic");
        Template right = templates.Missile("AsphodelCurveRight", () => new CurverArrowBullet { Speed = 13 }, "asphodel_bolt", "asphodel_burst");
        // The curve goes from 0 up to 0.4 at half way and back to 0 at the end. This bolt is also
        // slower than its partner, 11 against 13.
        Template left = templates.Missile("AsphodelCurveLeft",
            () => new CurverArrowBullet { Speed = 11, AnimationCurve = new(new(0, 0), new(0.5f, 0.4f, Ease.OutQuad), new(1, 0, Ease.InQuad)) },
            "asphodel_bolt", "asphodel_burst");
        Template arrow = templates.Missile("AsphodelThorn", () => new ArrowBullet { Speed = 20 }, "asphodel_thorn", "spark_small", "hit_arrow");
        Template orb = templates.Missile("AsphodelSeed", () => new FollowBullet { Speed = 13 }, "asphodel_seed", "asphodel_burst", "hit_magic");
        // The factory builds a new unit and new skills each time it runs, and looks up the bleed
        // effect then and not during Register.
        templates.AddUnit(UnitType.Asphodel, () => new(Asphodel(bolt), figure: "asphodel")
        {
            Size = new(1.2f, 3.9f),
            Mass = 2.5f,
            Muzzle = "target_fx_attack",
            Parts = [new IAINormal()],
            Skills =
            [
                new AsphodelSkill0 { Id = 0, type = AnimationType.skill_0, bleedEffect = Templates.Get("Effect/BleedEffect"), knockData = [KnockData.Throw(30, 30)] },
                new AsphodelSkill1
                {
                    Id = 1, type = AnimationType.skill_1, bullet = right, bullet2 = left, moveDatas = [new(new(-16, 0))],
                    knockData = [KnockData.Back(26), KnockData.Back(30)],
                },
                new AsphodelSkill2 { Id = 2, type = AnimationType.skill_2, bullet = arrow, knockData = [KnockData.Back(14)] },
                new AsphodelSkill3 { Id = 3, type = AnimationType.skill_3, bullet = orb, moveDatas = [new(new(-14, 0)), new(new(22, 0))], knockData = [KnockData.Back(20)] },
                new AsphodelSkill4 { Id = 4, type = AnimationType.skill_4, knockData = [KnockData.Back(30)] },
                new AsphodelSkill5 { Id = 5, type = AnimationType.skill_5, knockData = [KnockData.Back(24)] },
            ],
        });
    }

    /// <summary>
    /// The bolt given here serves her normal attack only; the skills carry missiles of their own.
    /// </summary>
    private static Asphodel Asphodel(Template bolt) => new()
    {
        ClassType = UnitClassType.Boss,
        zoomSurvival = true,
        dieType = DieType.Type_2,
        distanceMeleeAttack = 9,
        rate_do_get_hurt = 20,
        bullet = bolt,
        DamageType = DamageType.Magic,
    };
}
