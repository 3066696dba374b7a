/*
 * Runs a timed block that can end early in a counter. PlaySkill turns on immunity, hooks the
 * damage calculation and starts the Stance routine, which moves the knight, waits and calls
 * EndStance. A blocked hit may schedule Riposte, which stops that routine and calls EndStance
 * itself. The flag isPlaySkill, rather than the hook, decides whether hits are blocked, and
 * immunity outlasts it by the length of the closing clip.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>
/// The shield stance, which blocks normal attacks from the front and ends in a bash. He gives ground to a sword, and walks up to
/// anything else.
/// </summary>
public sealed class DeridodKnightSkill0 : BlowSkill
{
    private const float RiposteDelay = 0.5f;

    private Routine? stance;
    private bool isPlaySkill;

    public float rangeMove { get; init; } = 3;
    public float speedMove { get; init; } = 2;

    protected override bool CanIdle => false;

    /// <summary>
    /// The cast ties this skill to DeridodKnight; on another unit it throws.
    /// </summary>
    private DeridodKnight Knight => (DeridodKnight)unit;

    /// <summary>
    /// The closing clip is left out on purpose of this list, so a late Riposte cannot end the
    /// stance twice.
    /// </summary>
    private bool IsBehindShield => unit.AnimationType
        is AnimationType.skill_1_start or AnimationType.skill_1_loop_1 or AnimationType.skill_1_loop_2 or AnimationType.skill_1_loop_3;

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref unit.OnDead, HandleOnDead);
    }

    /// <summary>
    /// The stance is only taken up against a target that is in the middle of an attack or a skill.
    /// </summary>
    public override bool GetCanSkill() =>
        base.GetCanSkill() && unit.IsValidTarget && unit.Target is DynamicUnit foe
        && (foe.IsAnimTag(AnimationTagType.attack) || foe.IsAnimTag(AnimationTagType.skill));

    /// <summary>
    /// A start of 0.4, a stance of 2 and an end of 0.6 seconds give 3 in all.
    /// </summary>
    public override float GetTimeOut() =>
        unit.GetAnimationTime(AnimationType.skill_1_start) + Value(CustomStatKeyType.time)
        + unit.GetAnimationTime(AnimationType.skill_1_end);

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        isPlaySkill = Knight.currentImmune = true;
        unit.StopMoveAll();
        Listeners.Hook(ref unit.OnCalculateTakeDamage, HandleOnCalculateTakeDamage);
        stance = StartRoutine(Stance());
    }

    /// <summary>The block outlives a cancel, until a later stance ends.</summary>
    public override void CancelSkill()
    {
        base.CancelSkill();
        stance?.Stop();
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        DoKnock(victim, indexHitBox == 1 ? 1 : 0);
    }

    private IEnumerator Stance()
    {
        yield return Wait.Seconds(unit.GetAnimationTime(AnimationType.skill_1_start));
        if (player is { } hero && !hero.IsHeroMelee())
        {
            // Multiplying by the facing makes a hero in front count as positive: knight at 12
            // facing left, hero at 10, gap 2. He then walks 2, while a gap of 5 is cut to
            // rangeMove.
            float gap = (hero.Position.X - unit.Position.X) * unit.Direction.X;
            unit.Advance(MathF.Abs(gap) > rangeMove ? rangeMove : gap, speedMove);
            unit.PlayLoop(AnimationType.skill_1_loop_2);
        }
        else
        {
            // Reached for a melee hero and also when there is no player.
            unit.Advance(-rangeMove, speedMove);
            unit.PlayLoop(AnimationType.skill_1_loop_3);
        }

        yield return Wait.Seconds(Value(CustomStatKeyType.time));
        EndStance();
    }

    private void EndStance()
    {
        unit.StopMoveSkill();
        unit.StopMoveNormal();
        unit.Play(AnimationType.skill_1_end);
        // Blocking stops at once, but immunity holds until the closing clip has played out.
        isPlaySkill = false;
        RunAfter(unit.GetAnimationTime(AnimationType.skill_1_end), () => Knight.currentImmune = false);
    }

    private void Riposte()
    {
        // Riposte arrives half a second after the hit, by which time the stance may be over.
        if (!IsBehindShield) return;

        // Stopped first, or the routine would wake later and call EndStance again.
        stance?.Stop();
        EndStance();
        unit.OnCalculateTakeDamage -= HandleOnCalculateTakeDamage;
    }

    private void HandleOnCalculateTakeDamage(
        ref float final, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (!isPlaySkill || attacker is null || !unit.IsFaceUnit(attacker) || !attackType.IsNormalAttack()) return;

        // The final damage is replaced only when the reduction stat is not zero; the counter below
        // does not depend on it.
        if (Value(CustomStatKeyType.damage_reduce_percent) != 0) final = unit.Block("legion_block", "block");
        if (player is { AttackType: AttackType.Melee }) RunAfter(RiposteDelay, Riposte);
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) => stance?.Stop();
}
