/*
 * Registers the magmaw, making the bolt and pool templates once and capturing them in a factory
 * that builds a new unit and new skills each time it runs.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Magmaw;

public sealed class MagmawKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template bolt = templates.Missile("MagmawBolt", () => new ArrowBullet { Speed = 13 }, "magmaw_bolt", "magmaw_bolt_burst", "fire");
        Template pool = PooledVfx.Get("magmaw_pool");
        templates.AddUnit(UnitType.Magmaw, () => new(Maw(bolt), figure: "magmaw")
        {
            Size = new(1.4f, 2.4f),
            Mass = 2.4f,
            Muzzle = "target_fx_attack",
            Parts = [new IAINormal()],
            Skills =
            [
                new MagmawSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Up(50)] },
                new MagmawSkill1 { Id = 1, type = AnimationType.skill_1, BoxBulletSize = new(3.4f, 1.2f), effect = pool },
                new MagmawSkill2 { Id = 2, type = AnimationType.skill_2, knockData = [KnockData.Back(30)] },
            ],
        });
    }

    /// <summary>
    /// The order of knockData matters: the unit takes entry 0, Back(20), when a bolt hits and entry
    /// 1, Throw(40, 40), when its death burst does.
    /// </summary>
    private static Magmaw Maw(Template bolt) => new()
    {
        dieType = DieType.Type_2,
        distanceMeleeAttack = 8,
        rate_do_get_hurt = 40,
        bullet = bolt,
        DamageType = DamageType.Magic,
        knockData = [KnockData.Back(20), KnockData.Throw(40, 40)],
    };
}
