/*
 * Drops one star for each start position from a coroutine that the skill_6 animation event starts.
 * PlaySkill reorders the positions before that event, while the angles keep their order, so each
 * cast pairs them anew. The stars outlive the loop step that shot them and deal their damage
 * through Explode.
 */
namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>Starfall: stars drop one after another, and burst on every foe that they pass through.</summary>
public sealed class MirianneSkill6 : MirianneSkill
{
    private const float ShotLength = 20;
    private const float ArmingSeconds = 0.1f;
    private const float SecondsApart = 0.1f;

    public required Template skill6Bullet { get; init; }
    public required Template skill6Muzzle { get; init; }
    public required Vector2[] skillContainStartPos { get; set; }

    /// <summary>For each star, degrees counter-clockwise from straight down, whichever way she faces.</summary>
    public required float[] bulletDir { get; init; }

    public float explosion_range { get; init; }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        skillContainStartPos = [.. DataUtility.Shuffle(skillContainStartPos)];
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill_6) StartRoutine(Volley());
    }

    private IEnumerator Volley()
    {
        // The loop counts positions, so bulletDir needs at least as many entries, or the volley
        // throws partway. With ten of each, the last star leaves 0.9 seconds after the first.
        for (int i = 0; i < skillContainStartPos.Length; i++)
        {
            Vector2 start = PointAt(skillContainStartPos[i]);
            ObjectPool.Spawn(skill6Muzzle, start);
            IBullet star = Shoot(skill6Bullet, start, (-Vector2.UnitY).Rotated(bulletDir[i]) * ShotLength, Explode, LayerConstants.Ground);
            star.Invoke(() => star.Node.Layer = LayerConstants.AttackAny, ArmingSeconds);
            yield return Wait.Seconds(SecondsApart);
        }
    }

    /// <summary>
    /// totalDamage is read when a victim is struck, not when the star is shot.
    /// </summary>
    private void Explode(IBullet star) =>
        Burst(star.Position, explosion_range, victim => Strike(victim, totalDamage, AttackType.Skill_6, knock: 0));
}
