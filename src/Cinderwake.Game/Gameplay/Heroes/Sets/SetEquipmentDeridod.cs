/*
 * Counts the hero's attacks and, when the count reaches the set's number, resets it and strikes
 * with a tall hit box. The spot is picked once, at the start of that attack, and the box deals its
 * damage through Hit.
 */
namespace Cinderwake.Game.Gameplay.Heroes.Sets;

/// <summary>Every fifth attack calls down a pillar: on the nearest foe that faces the other way, or else just ahead.</summary>
public sealed class SetEquipmentDeridod() : BaseSetEquipment(1)
{
    private const float SearchReaches = 3;
    private const float PillarSeconds = 1;

    private static readonly Vector2 PillarSize = new(2, 5);

    /// <summary>
    /// Init does not reset it, so progress carries over to the next hero that the set is given.
    /// </summary>
    private int count;

    protected override void HandleOnBeginSingleAttack(DynamicUnit attacker, IUnit? target)
    {
        // The silence test comes first and short-circuits, so attacks made while silenced are not
        // counted. With "attacks" at 5, counts 1 to 4 return and the fifth goes on.
        if (IsSilenced || ++count < Value("attacks")) return;
        count = 0;
        Vector2 foot = FindFoe()?.Position ?? PointAhead();
        PooledVfx.Play("set_deridod_pillar", foot, sound: "dark");
        // Raised by 2.5, half the box's height, so that a box centred there stands on the foot
        // point.
        GamePlayUtility.HitBox(player, foot + new Vector2(0, PillarSize.Y / 2), PillarSize, Hit, PillarSeconds);
    }

    /// <summary>
    /// Distance is compared along X only. With no match MinBy gives null, which sends the caller to
    /// PointAhead.
    /// </summary>
    private DynamicUnit? FindFoe() => UnitManager.Instance
        .FindUnits(player.Position, Value("reach") * SearchReaches, player.TeamType.IsReverse())
        .Where(foe => foe.IsGrounded && foe.IsLeft != player.IsLeft)
        .MinBy(foe => MathF.Abs(foe.Position.X - player.Position.X));

    /// <summary>
    /// In the air, only the X of the point ahead is kept; the Y comes from the ground position
    /// found for the player, so the pillar does not hang at his height.
    /// </summary>
    private Vector2 PointAhead()
    {
        Vector2 ahead = player.GetCustomUnitPosition(Value("reach"), 0);
        return player.IsGrounded ? ahead : ahead.WithY(GamePlayUtility.GetPositionGround(player).Y);
    }

    private void Hit(IUnit victim) =>
        victim.TakeDamage(player.Damage * Value("damage"), DamageType.Magic, AttackType.Skill_Set_Equipment_Deridod, player, victim);
}
