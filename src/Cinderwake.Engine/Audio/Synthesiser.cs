/*
 * Renders a recipe into a mono buffer, with no state kept between calls. Render calls Mix, which
 * has Score turn each layer into notes, adds them into one shared buffer, applies the room, folds
 * a loop's tail back to its start, and leaves the scaling to Render. The order matters:
 * reverberation precedes wrapping so that its tail wraps too, and scaling comes last because both
 * steps can change the peak. One fixed-seed Random passes through the notes in layer order, which
 * keeps the result repeatable.
 */
namespace Cinderwake.Engine.Audio;

/// <summary>Turns a recipe into mono samples. The same recipe always gives the same samples.</summary>
public static class Synthesiser
{
    private const int Rate = Mixer.SampleRate;
    private const float RoomTail = 1.6f;
    private const int ControlInterval = 16;

    /// <summary>Seconds that the sound lasts, or that one round of a loop takes.</summary>
    public static float Length(SoundRecipe recipe) => recipe.Loop > 0 ? recipe.Loop : LengthWithTail(recipe);

    public static float[] Render(SoundRecipe recipe)
    {
        var samples = Mix(recipe);
        // The floor keeps a silent mix from dividing by zero; its samples simply stay at zero.
        var scale = recipe.Gain / MathF.Max(samples.Max(MathF.Abs), 1e-6f);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= scale;
        return samples;
    }

    /// <summary>The layers summed, with the room and a loop's wrapped tails, before they are brought to the recipe's peak.</summary>
    public static float[] Mix(SoundRecipe recipe)
    {
        // Takes the longer of the two lengths, as a loop may outlast its notes or end before their
        // tails. The two extra samples keep the buffer from being empty, even without layers.
        var samples = new float[(int)(MathF.Max(LengthWithTail(recipe), recipe.Loop) * Rate) + 2];
        var random = new Random(1);
        foreach (var layer in recipe.Layers)
        {
            foreach (var note in Score.Read(layer))
                AddNote(samples.AsSpan((int)(note.Start * Rate)), layer, note, recipe.Pitch, random);
        }

        if (recipe.Room > 0)
            Reverb.Add(samples, recipe.Room);
        if (recipe.Loop > 0)
            samples = Wrap(samples, (int)(recipe.Loop * Rate));
        return samples;
    }

    private static float LengthWithTail(SoundRecipe recipe) =>
        recipe.Layers.SelectMany(Score.Read).Select(note => note.Start + note.Length).DefaultIfEmpty().Max()
        + (recipe.Room > 0 ? RoomTail : 0);

    private static void AddNote(Span<float> output, SoundLayer layer, Note note, float pitch, Random random)
    {
        var oscillator = new Oscillator(layer.Wave, random);
        var filter = new Filter(layer.Filter, layer.Resonance);
        var count = Math.Min((int)(note.Length * Rate), output.Length);
        float hertz = 0, level = 0, slope = 0, life = 1;
        for (var i = 0; i < count; i++)
        {
            if (i % ControlInterval == 0)
            {
                var progress = (float)i / count;
                life = 1 - progress;
                hertz = (note.Hz ?? Glide(layer.Hz, progress)) * pitch;
                if (layer.Vibrato is [var rate, var depth])
                    hertz *= 1 + depth * MathF.Sin(MathF.Tau * rate * i / Rate);
                if (layer.Cutoff.Length > 0)
                    filter.Tune(Glide(layer.Cutoff, progress) * pitch);
                // Aims at the envelope 16 samples ahead, so the level ramps instead of stepping:
                // from 0 towards 0.32, each sample adds 0.02.
                slope = (Envelope(layer, (float)(i + ControlInterval) / Rate, note.Length) - level) / ControlInterval;
            }

            var sample = oscillator.Next(hertz, life);
            if (layer.Drive > 0)
                sample = MathF.Tanh(sample * (1 + layer.Drive));
            if (layer.Cutoff.Length > 0)
                sample = filter.Next(sample);
            output[i] += sample * level * layer.Gain;
            level += slope;
        }
    }

    private static float Envelope(SoundLayer layer, float time, float length)
    {
        // Past the end the base of the power would turn negative, which gives NaN for a fractional
        // decay.
        if (time >= length)
            return 0;
        return time < layer.Attack ? time / layer.Attack : MathF.Pow((length - time) / (length - layer.Attack), layer.Decay);
    }

    // Frequencies glide by ratio, as the ear hears them.
    private static float Glide(float[] points, float progress)
    {
        if (points.Length == 1)
            return points[0];

        var position = progress * (points.Length - 1);
        var index = Math.Min((int)position, points.Length - 2);
        // From 200 to 800 Hz, halfway gives 200 * 4^0.5 = 400, not 500.
        return points[index] * MathF.Pow(points[index + 1] / points[index], position - index);
    }

    private static float[] Wrap(float[] samples, int length)
    {
        var loop = new float[length];
        // Overlapping samples add up: with a length of 100, sample 250 lands on 50.
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }
}
