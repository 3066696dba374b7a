namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>What Aasmund's skills share: moves along his facing and a short hop in the air.</summary>
public abstract class AasmundSkill : HeroSkill
{
    private const float HopSeconds = 0.25f;
    private const float HopSpeed = 0.5f;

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
