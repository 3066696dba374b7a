/*
 * Filters one sample per Next call, each building on the two states the last one left, so a signal
 * must pass in order through a single copy of this struct.
 */
namespace Cinderwake.Engine.Audio;

/// <summary>A two-pole state-variable filter that stays stable while its cutoff sweeps.</summary>
internal struct Filter(FilterKind kind, float resonance)
{
    private readonly float damping = 1 / resonance;
    private float tuning;
    private float bandState;
    private float lowState;

    /// <summary>
    /// The clamp stops at 0.45 of the sample rate, since the tangent runs off to infinity at 0.5.
    /// </summary>
    public void Tune(float hertz) => tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz / Mixer.SampleRate, 0.0002f, 0.45f));

    public float Next(float input)
    {
        var band = (bandState + tuning * (input - lowState)) / (1 + tuning * (tuning + damping));
        var low = lowState + tuning * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band,
            _ => input - damping * band - low,
        };
    }
}
