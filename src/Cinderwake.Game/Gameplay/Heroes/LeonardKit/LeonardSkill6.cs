/*
 * Splits one damage total over the hit boxes of a duel that the hero and a mirrored shade of him
 * act out together. PlaySkill clears isLastHit and starts the shade on the same clip, and the
 * skill_6 event sets the flag. OnHitBox deals an equal share each time, then picks the knock by
 * box index, or the knock-down once the flag is set.
 */
namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>Mirror Duel: he and his double cut the foe thirteen times between them, and the last blows drive it to the ground.</summary>
public sealed class LeonardSkill6 : LeonardSkill
{
    public const int Hits = 13;
    private const int DownKnock = 3;
    private const float DoubleAhead = 3.4f;

    private LeonardShade? ske;
    private bool isLastHit;

    public override void Init()
    {
        base.Init();
        // A repeated Init keeps the shade that it already has and only hides it.
        ske ??= new LeonardShade(unit.Node, unit.Skeleton);
        ske.Hide();
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        isLastHit = false;
        ske!.Play(this, "skill_6", unit.IsLeft, facesLeft: !unit.IsLeft, ahead: DoubleAhead);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill_6) isLastHit = true;
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Hit(victim, totalDamage / Hits, DamageType.Physic, AttackType.Skill_6, knock: null);
        if (isLastHit)
        {
            if (knockData.ElementAtOrDefault(DownKnock) is { } down)
                (victim as DynamicUnit)?.DoKnockBase(unit, -Vector2.UnitY, KnockoutType.KnockDown, down.knockForce);
        }
        else if (indexHitBox == 0)
        {
            DoKnock(victim, 0);
        }
        else if (indexHitBox == 2)
        {
            // With Leonard's list the third box lifts with entry 1, Up(18), and pushes with entry
            // 2, Back(8).
            DoKnock(victim, 1);
            DoKnock(victim, 2);
        }
        else
        {
            DoKnock(victim, 1);
        }
    }
}
