namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>The base of the heroes' castable skills, with the steps that their kits share.</summary>
public abstract class HeroSkill : ISkillActive
{
    private const float HopHeight = 1;
    private const float HopSpeed = 1.43f;

    private static readonly Vector2 ImpactLift = new(0, 1);

    private Routine? stepWindow;

    /// <summary>A glide along the hero's facing, backwards for a negative distance.</summary>
    protected void Slide(float distance, float speed) => unit.DoMoveSkill(unit.GetCustomUnitPosition(distance, 0), speed);

    /// <summary>The clip of a cast in the air, where it is not the same.</summary>
    public AnimationType airType { get; init; } = AnimationType.none;

    /// <summary>How long a second cast of a two-step skill may follow the first.</summary>
    public float timeToResetCombo { get; init; } = 0.5f;

    /// <summary>The next cast of a two-step skill is its second step.</summary>
    public bool canSkillPhrase2 { get; private set; }

    protected BaseHero Hero => (BaseHero)unit;

    /// <summary>Skills that take two steps; the others cast the same way each time.</summary>
    protected virtual bool IsTwoStep => false;

    public override AnimationType GetAnimationType() => airType != AnimationType.none && !unit.IsGrounded ? airType : type;

    public override void Init()
    {
        base.Init();
        stepWindow?.Stop();
        canSkillPhrase2 = false;
    }

    public override void PlaySkill(Vector2 target)
    {
        // The clip is chosen before the step changes.
        base.PlaySkill(target);
        if (!IsTwoStep) return;
        stepWindow?.Stop();
        if (canSkillPhrase2)
        {
            canSkillPhrase2 = false;
            return;
        }
        canSkillPhrase2 = true;
        stepWindow = RunAfter(timeToResetCombo, () => canSkillPhrase2 = false);
    }

    // The last skill cast stays the current one, but the events of the normal attacks that follow it are not its own.
    protected override void HandleOnTriggerAnimation(DynamicUnit caster, AnimationEventType eventType)
    {
        if (unit.IsAnimTag(SkillAnimationTag)) base.HandleOnTriggerAnimation(caster, eventType);
    }

    /// <summary>The plain cast, for a skill that does something before it.</summary>
    protected void Cast(Vector2 target) => base.PlaySkill(target);

    /// <summary>Drops an airborne hero to the ground, casts there, and goes on with <paramref name="then"/>.</summary>
    protected void FallThenCast(Vector2 target, Action? then = null)
    {
        // Or the end of the skill before would put the hero back within reach during this one.
        unit.CancelAllSkill();
        MoveGround(Landed, canSetAnimSkillFall: true);

        void Landed()
        {
            if (unit.SkillActiveLast != this || unit.IsDead) return;
            Cast(target);
            then?.Invoke();
        }
    }

    /// <summary>Rushes <see cref="ISkillActive.skillMoveRange"/> ahead.</summary>
    protected void DashForward(float speed) => unit.DoMoveSkill(unit.GetCustomUnitPosition(skillMoveRange, 0), speed);

    /// <summary>Leaps straight up, leaving no jump until the hero lands.</summary>
    protected void JumpUp(float distance, float speed)
    {
        Hero.JumpCount = BaseHero.MaxJumps;
        Hero.Leap(distance, speed);
    }

    /// <summary>Weightless and still for a moment.</summary>
    protected void Hold(float seconds)
    {
        unit.SetCanGravityScale(false, seconds);
        unit.SetVelocity(default);
    }

    /// <summary>Shows the effect, where the skill has one, on the victim: a little above its middle.</summary>
    protected static void ShowImpact(Template? impact, IUnit victim)
    {
        if (impact is not null) ObjectPool.Spawn(impact, victim.MiddlePosition + ImpactLift);
    }

    /// <summary>A short, weightless rise.</summary>
    protected void Hop(float seconds) => Hero.Hover(seconds, HopHeight, HopSpeed);

    /// <summary>A hit of the hero's damage type, never critical, and then the skill's knock at that index if one is given.</summary>
    protected void Strike(IUnit victim, float damage, AttackType attackType, int? knock = null)
    {
        victim.TakeDamage(damage, unit.DamageType, attackType, unit, victim);
        if (knock is { } index) DoKnock(victim, index);
    }
}
