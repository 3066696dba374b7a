/*
 * Defines an enemy with two attacks and registers its template. When the attack state begins,
 * RefreshAttack picks melee or range by distance; a melee attack is left to the base class, while
 * a ranged one plays the skill clip, remembers where the target stands and shows a mark. The
 * clip's spawn_skill event later lays the fire at the remembered spot, and its collider calls
 * Ignite on what enters.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>Strikes with its torch up close, and from afar sets the ground under its target alight.</summary>
public sealed class WitchDoctor : BaseEnemy
{
    private const float FireRadius = 1;

    /// <summary>
    /// Set at the cast and read at the spawn_skill event, so a target that moves in between leaves
    /// the fire behind.
    /// </summary>
    private Vector2 positionTarget;
    private float ignitePercent, igniteTime;

    public required Template fxTarget { get; init; }

    /// <summary>The fire lasts as long as this look.</summary>
    public required Template fxFire { get; init; }

    public override void Init()
    {
        base.Init();
        SkillItemData fire = UnitData.SkillsData.GetSkillData(0);
        (ignitePercent, igniteTime) = (fire.GetValue(CustomStatKeyType.ignite_percent, 0), fire.GetValue(CustomStatKeyType.ignite_time, 0));
    }

    public override void RefreshAttack()
    {
        base.RefreshAttack();
        if (Target is null) return;

        // Melee is tested first and wins when both distances fit; when neither does, the type left
        // by the base stays.
        if (IsValidDistanceAttack(Target, AttackType.Melee)) AttackType = AttackType.Melee;
        else if (IsValidDistanceAttack(Target, AttackType.Range)) AttackType = AttackType.Range;
    }

    public override void SetAnimationState(StateType state)
    {
        if (state == StateType.Attack) RefreshAttack();
        if (state != StateType.Attack || !IsRanger)
        {
            base.SetAnimationState(state);
            return;
        }

        Play(AnimationType.skill);
        if (Target is null) return;

        positionTarget = Target.Position;
        GamePlayUtility.GetAndInitEffect(fxTarget, Target, this);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        // If the target is gone by the time of the event, no fire is laid, even though its spot is
        // known.
        if (eventType != AnimationEventType.spawn_skill || Target is null) return;

        float seconds = GamePlayUtility.GetAndInitEffect(fxFire, positionTarget).Duration;
        GamePlayUtility.GetAndInitBullet(BulletTemplates.Get(BulletIdConstants.SphereCollider),
            new ColliderBulletData(this, positionTarget, FireRadius, seconds) { TeamType = TeamType.All, OnEnter = Ignite });
    }

    /// <summary>
    /// The burn scales with the victim's health, not the caster's damage: an ignitePercent of 0.05
    /// against 200 MaxHealth passes 10.
    /// </summary>
    private void Ignite(IBullet fire, IUnit? victim) => GamePlayUtility.GetAndInitEffect(BaseData.Instance.BurnEffect!,
        new BurnEffectData(this, victim!, igniteTime, victim!.MiddlePosition, ignitePercent * victim.MaxHealth));
}

public sealed class WitchDoctorKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        // Both looks are built once here and shared by the units that the factory makes.
        Template mark = templates.Visual("Effect/WitchDoctorMark", "witch_mark", EffectPositionType.Bot, "warning", duration: 0.95f);
        Template fire = templates.Visual("Effect/WitchDoctorFire", "witch_fire", EffectPositionType.Bot, "fire", duration: 2.2f);
        templates.AddUnit(UnitType.Witchdoctor, () =>
            new(new WitchDoctor { distanceMeleeAttack = 2, fxTarget = mark, fxFire = fire }, figure: "witchdoctor")
            {
                Size = new(0.9f, 2.3f),
                Parts = [new IAINormal()],
            });
    }
}
