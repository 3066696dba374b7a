namespace Cinderwake.Engine.Graphics;

/// <summary>The shake of a follow camera. It runs on game time and draws no random numbers.</summary>
public sealed class CameraNoise
{
    const float Reach = 0.1f;
    const float CyclesPerSecond = 11;

    float phase;

    /// <summary>1 moves the view by about a tenth of a unit; 0 is still.</summary>
    public float Amplitude { get; set; }

    /// <summary>1 is about eleven swings a second.</summary>
    public float Frequency { get; set; }

    /// <summary>Lengthens the swing along x and y by these fractions.</summary>
    public Vector3 Pivot { get; set; }

    internal Vector2 Advance(float seconds)
    {
        if (Amplitude == 0)
        {
            phase = 0;
            return default;
        }

        phase += seconds * Frequency * CyclesPerSecond * MathF.Tau;
        var wave = new Vector2(
            0.7f * MathF.Sin(phase) + 0.3f * MathF.Sin(phase * 1.73f),
            0.7f * MathF.Sin(phase * -1.31f) + 0.3f * MathF.Sin(phase * 0.57f));
        return wave * (Vector2.One + Vector2.Abs(Pivot.AsVector2())) * (Amplitude * Reach);
    }
}
