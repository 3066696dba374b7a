/*
 * Mixes echoes into a whole buffer in place: six feedback delay lines each hear the dry samples
 * and sum into a wet buffer, two more stages run over that in turn, and the length stays the same,
 * so echoes past the end are lost.
 */
namespace Cinderwake.Engine.Audio;

/// <summary>A stone hall: parallel damped echoes, smeared by two all-pass stages.</summary>
internal static class Reverb
{
    private const float Feedback = 0.8f;
    private const float Brightness = 0.55f;
    private static readonly int[] EchoDelays = [1361, 1583, 1787, 1949, 2153, 2351];
    private static readonly int[] SmearDelays = [587, 199];

    public static void Add(float[] samples, float amount)
    {
        var wet = new float[samples.Length];
        foreach (var delay in EchoDelays)
        {
            var line = new float[delay];
            var damped = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                // The slot about to be overwritten holds what was stored a full delay ago, so 1361
                // gives silence for about 31 ms, then the first echo.
                var echo = line[i % delay];
                damped += (echo - damped) * Brightness;
                line[i % delay] = samples[i] + damped * Feedback;
                wet[i] += echo / 3;
            }
        }

        foreach (var delay in SmearDelays)
        {
            var line = new float[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = line[i % delay];
                line[i % delay] = wet[i] + delayed * 0.5f;
                wet[i] = delayed - line[i % delay] * 0.5f;
            }
        }

        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * amount;
    }
}
