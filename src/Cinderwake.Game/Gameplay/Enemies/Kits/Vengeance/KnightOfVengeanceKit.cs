/*
 * Registers the knight's template: the unit itself, a melee AI and five skills with their tuning.
 * Each call of the factory builds a new knight and new skills, so the state they keep, such as a
 * leap in progress, is not shared. The order within moveDatas and knockData matters, because the
 * skill classes pick entries by index.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Vengeance;

public sealed class KnightOfVengeanceKit : ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.AddUnit(UnitType.Knight_Of_Vengeance, () =>
        new(Knight(), figure: "vengeance")
        {
            Size = new(1.6f, 3.6f),
            Mass = 3,
            Parts = [new AIEnemyMelee()],
            Skills =
            [
                new KnightOfVengeanceSkill0
                {
                    // DoMove(0) reads the single step here; a skill that moves by indexMove needs
                    // an entry for every move event of its clip.
                    Id = 0, type = AnimationType.skill_0, moveDatas = [Step(34)], knockData = [KnockData.Throw(34, 34)],
                },
                new KnightOfVengeanceSkill1
                {
                    Id = 1, type = AnimationType.skill_1, moveDatas = [Step(14)], knockData = [KnockData.Throw(28, 40)],
                },
                new KnightOfVengeanceSkill2
                {
                    Id = 2,
                    type = AnimationType.skill_2,
                    moveDatas = [Step(12), Step(18)],
                    knockData = [KnockData.Back(24), KnockData.Throw(30, 44)],
                },
                new KnightOfVengeanceSkill3
                {
                    Id = 3, type = AnimationType.skill_3, moveDatas = [Step(30)], knockData = [KnockData.Back(38)],
                },
                new KnightOfVengeanceSkill4
                {
                    Id = 4,
                    type = AnimationType.skill_4,
                    knockData = [KnockData.Up(52)],
                    positionAirY = 2.6f,
                    timeMovePlayer = 1,
                    animationX = Curve.Between(0, 1, Ease.InOutSine),
                    animationY = new(new(0, 0), new(0.5f, 0.9f, Ease.OutQuad), new(1, 0.98f)),
                },
            ],
        });

    /// <summary>
    /// A level push, with nothing on the vertical axis.
    /// </summary>
    private static MoveData Step(float impulse) => new(new(impulse, 0));

    /// <summary>
    /// The two steps serve move indexes 0 and 1 of the plain attack, and the one throw serves its
    /// last blow. The boss rank set here is lowered to normal by the knight's own Init in the stage
    /// where he joins the ranks.
    /// </summary>
    private static KnightOfVengeance Knight() => new()
    {
        ClassType = UnitClassType.Boss,
        IsWeighty = true,
        dieType = DieType.Type_2,
        distanceMeleeAttack = 3.7f,
        rate_do_get_hurt = 60,
        moveDatas = [Step(10), Step(15)],
        knockData = [KnockData.Throw(28, 40)],
    };
}
