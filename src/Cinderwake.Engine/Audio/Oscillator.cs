namespace Cinderwake.Engine.Audio;

/// <summary>The raw waveform of one note.</summary>
internal sealed class Oscillator(Wave wave, Random random)
{
    private double phase = wave == Wave.Strings ? random.NextDouble() * 500 : 0;
    private float crackle;

    /// <param name="life">1 at the start of the note, 0 at its end; struck waves lose their overtones with it.</param>
    public float Next(float hertz, float life)
    {
        var step = hertz / Mixer.SampleRate;
        phase += step;
        return wave switch
        {
            Wave.Sine => Sine(1),
            Wave.Triangle => 1 - 4 * MathF.Abs(Cycle(phase + 0.25) - 0.5f),
            Wave.Square => Saw(phase, step) - Saw(phase + 0.5, step),
            Wave.Saw => Saw(phase, step),
            Wave.Noise => Noise(),
            Wave.Crackle => crackle = random.NextSingle() < step ? Noise() * 3 : crackle * -0.93f,
            Wave.Bell => Sine(1) + life * (0.4f * Sine(2) + life * life * (0.25f * Sine(3.01) + 0.15f * Sine(5.4))),
            Wave.Metal => 0.5f * (Sine(1) + 0.8f * Sine(1.48) + life * (0.7f * Sine(2.76) + 0.6f * Sine(4.07) + 0.4f * life * Sine(5.93))),
            Wave.Pluck => Pluck(life * life),
            _ => (Saw(phase, step) + Saw(phase * 1.004, step) + Saw(phase * 0.9955, step)) * 0.45f,
        };
    }

    private float Pluck(float bright) => Sine(1) + bright * (0.55f * Sine(2) + bright * (0.35f * Sine(3) + bright * 0.2f * Sine(4)));

    private float Noise() => random.NextSingle() * 2 - 1;

    private float Sine(double partial) => MathF.Sin(MathF.Tau * Cycle(phase * partial));

    private static float Cycle(double turns) => (float)(turns - Math.Floor(turns));

    // The jump is rounded over a sample on each side, which keeps high notes from aliasing.
    private static float Saw(double turns, float step)
    {
        var t = Cycle(turns);
        var edge = t < step ? 1 - t / step : t > 1 - step ? (t - 1) / step + 1 : 0;
        return 2 * t - 1 + (t < step ? edge * edge : -edge * edge);
    }
}
