/*
 * Looses one page for each skill_2 event, taking the start points in an order that PlaySkill
 * shuffles anew for each cast. The field index walks through that order and is reset with it. Each
 * page strikes its victims directly, with no burst.
 */
namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>Scattered Pages: she glides back, loosing a page from each of her start points in a random order.</summary>
public sealed class MirianneSkill2 : MirianneSkill
{
    private int index;

    public required Template blastBullet { get; init; }
    public required Template muzzle { get; init; }
    public required Vector2[] skillContainStartPos { get; set; }
    public float speed { get; init; }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        index = 0;
        skillContainStartPos = [.. DataUtility.Shuffle(skillContainStartPos)];
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.slide_back) Slide(skillMoveRange, speed);
        else if (eventType == AnimationEventType.skill_2) Fire();
    }

    private void Fire()
    {
        // The remainder wraps round when a clip has more events than points: with four points, the
        // fifth page starts from the first again. The array must not be empty.
        Vector2 start = PointAt(skillContainStartPos[index++ % skillContainStartPos.Length]);
        ObjectPool.Spawn(muzzle, start);
        GamePlayUtility.GetAndInitBullet(blastBullet, new BulletData(unit, start, start + unit.Direction * Range)
        {
            CanTriggerFinish = true,
            OnEnter = (_, victim) => Strike(victim!, totalDamage, AttackType.Skill_2, knock: 0),
        });
    }
}
