/*
 * Widens the common health bar and hangs a power gauge on it, which SetActivePower empties and
 * shows or hides along with the bar.
 */
namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>A wide health bar with a power gauge over it. It never hides by itself.</summary>
public sealed class HealthBarEffectHellfireTitanus : HealthBarEffect
{
    public BarFill Power { get; } = new() { Tint = Vfx.Tint("ember") };

    protected override bool CanAutoHide => false;

    public override Node Build()
    {
        var node = base.Build();
        GoAll.LocalScale = new Vector2(1.7f, 1.2f);
        // As a child of the scaled GoAll, the gauge's 0.2 offset comes to 0.24 up, and it stays
        // hidden until SetActivePower(true).
        AddGauge(GoAll.AddChild("Power", new Vector2(0, 0.2f)).SetActive(false), Power);
        return node;
    }

    public void SetPower(float size) => Power.Size = size;

    public void SetActivePower(bool active)
    {
        Power.Node.SetActive(active);
        SetPower(0);
        IsShowHealth = active;
    }

    protected override void Begin()
    {
        base.Begin();
        SetPower(0);
    }
}
