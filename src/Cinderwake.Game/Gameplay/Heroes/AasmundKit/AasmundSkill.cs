namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>What Aasmund's skills share: a short hop in the air.</summary>
public abstract class AasmundSkill : HeroSkill
{
    private const float HopSeconds = 0.25f;
    private const float HopSpeed = 0.5f;

    /// <summary>A weightless moment in the air, rising a little.</summary>
    protected void AirHop() => Hero.Hover(HopSeconds, 1, HopSpeed);
}
