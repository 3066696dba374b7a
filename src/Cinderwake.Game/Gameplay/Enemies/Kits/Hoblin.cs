namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>The horde's brute, with a spiked club.</summary>
public sealed class Hoblin : BaseEnemy
{
    protected override AnimationType ChooseClip(AnimationType type) =>
        type == AnimationType.attack ? Either(type, AnimationType.attack_1) : type;
}

/// <summary>A hop that brings the club down with all its weight.</summary>
public sealed class HoblinSkill0 : StrikeSkill
{
    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsValidDistanceAttack();
}

public sealed class HoblinKit : ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.AddUnit(UnitType.Hoblin, () =>
        new(new Hoblin { distanceMeleeAttack = 2.5f, rate_do_get_hurt = 50 }, figure: "hoblin")
        {
            Size = new(1.3f, 2.6f),
            Parts = [new AIEnemyMelee()],
            Skills = [new HoblinSkill0 { Id = 0, type = AnimationType.skill_1 }],
        });
}
