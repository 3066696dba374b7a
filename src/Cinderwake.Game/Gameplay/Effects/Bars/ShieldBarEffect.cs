/*
 * Recasts the health bar as a gauge for one shield, measured against the shield's own maximum, and
 * ignores health updates. SetBG must store that maximum before UpdateShieldBar has any effect, and
 * the bar disposes of itself once the shield is down to 1 or less.
 */
namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>A shield skill's own bar, which stays shown until the shield is used up.</summary>
public sealed class ShieldBarEffect : HealthBarEffect
{
    public ShieldBarEffect() => PositionOffset = new Vector2(0, 0.38f);

    public float MaxShield { get; set; }

    public override Node Build()
    {
        ForeGround.Enabled = false;
        BackGround.Enabled = false;
        return base.Build();
    }

    public void SetBG(float maxShield)
    {
        MaxShield = maxShield;
        // A shield of 150 out of 200 gives a size of 0.75.
        ShieldGround.Size = Unit.Shield / maxShield;
        KeepTextsClear();
    }

    public override void UpdateShieldBar(float shield, float maxHealth)
    {
        if (MaxShield == 0)
            return;

        base.UpdateShieldBar(shield, MaxShield);
        if (shield <= 1)
            Dispose();
    }

    public override void UpdateHealthBar(float health, float maxHealth) { }

    protected override bool CanShow => true;

    protected override bool IsShownAnywhere(IUnit victim) => true;

    protected override bool HidesBelowFeet => false;
}
