namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>What Aasmund's skills share: moves along his facing, a short hop in the air, and the two casts of a two-step skill.</summary>
public abstract class AasmundSkill : HeroSkill
{
    private const float HopSeconds = 0.25f;
    private const float HopSpeed = 0.5f;

    private Routine? window;

    /// <summary>How long a second cast of a two-step skill may follow the first.</summary>
    public float timeToResetCombo { get; init; } = 0.5f;

    /// <summary>The next cast is the second step.</summary>
    public bool canSkillPhrase2 { get; private set; }

    /// <summary>Skills that take two steps; the others cast the same way each time.</summary>
    protected virtual bool IsTwoStep => false;

    public override void Init()
    {
        base.Init();
        window?.Stop();
        canSkillPhrase2 = false;
    }

    public override void PlaySkill(Vector2 target)
    {
        // The clip is chosen before the step changes.
        base.PlaySkill(target);
        if (!IsTwoStep) return;
        window?.Stop();
        if (canSkillPhrase2)
        {
            canSkillPhrase2 = false;
            return;
        }
        canSkillPhrase2 = true;
        window = RunAfter(timeToResetCombo, () => canSkillPhrase2 = false);
    }

    /// <summary>A move along his facing; behind him for a negative distance. Walls stop it.</summary>
    protected void SkillMove(float distance, float speed) => unit.DoMoveSkill(unit.GetCustomUnitPosition(distance, 0), speed);

    /// <summary>A weightless moment in the air, rising a little.</summary>
    protected void AirHop() => Hero.Hover(HopSeconds, 1, HopSpeed);

    /// <summary>Stops his fall and holds him where he is for so long.</summary>
    protected void HangInAir(float seconds)
    {
        unit.SetCanGravityScale(false, seconds);
        unit.SetVelocity(default);
    }
}
