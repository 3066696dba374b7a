/*
 * Registers the gargoyle and the rock it spits, the missile first because the third skill's
 * factory captures its template.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Crypt;

public sealed class GargoyleKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template gob = templates.Missile("GargoyleGob", () => new ArrowBullet { Speed = 16 }, "missile_rock", "gargoyle_gob_burst");
        // Order matters in the first skill's knockData: entry 0 is for a grounded hero and entry 1
        // for an airborne one. The factory builds new skills at each call, so their flags are not
        // shared between units.
        templates.AddUnit(UnitType.Gargoyle, () => new(Gargoyle(), figure: "gargoyle")
        {
            Size = new(1.5f, 2.9f),
            Mass = 3,
            Parts = [new AIGargoyle()],
            Skills =
            [
                new GargoyleSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Back(40), KnockData.Throw(30, 40)] },
                new GargoyleSkill1 { Id = 1, type = AnimationType.skill_1 },
                new GargoyleSkill2 { Id = 2, type = AnimationType.skill_2, myBullet = gob, moveDatas = [new(new(-30, 0))], knockData = [KnockData.Back(24)] },
            ],
        });
    }

    private static Gargoyle Gargoyle() => new()
    {
        IsWeighty = true,
        dieType = DieType.Type_2,
        distanceMeleeAttack = 2.6f,
        rate_do_get_hurt = 40,
        knockData = [KnockData.Throw(26, 36)],
    };
}
