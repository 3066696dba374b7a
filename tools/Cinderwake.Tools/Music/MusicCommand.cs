namespace Cinderwake.Tools.Music;

/// <summary>
/// Renders every piece of music through the game's synthesiser into a wave file and a picture of its spectrum, and measures each:
/// its loop, the step across its seam, its peak and loudness, the level of each layer against the whole, the key that its notes
/// keep, the pulse that its onsets beat, the time that its held notes grate, and how long it takes to synthesise. With
/// <c>--cues</c>, every other sound instead, each into a wave file, with its peak, loudness, offset and the level it stops at.
/// </summary>
public sealed class MusicCommand : ICommand
{
    public string Usage => "music [DIR] [--only NAME] [--cues]";

    public CommandResult Run(Arguments arguments)
    {
        var only = arguments.Option("only");
        var cues = arguments.Flag("cues");
        var folder = arguments.Word(0);
        using var host = new HeadlessHost();
        if (cues)
            return Cues(only, folder);

        var pieces = Pick(music: true, only, folder).Select(clip => Measure(clip, folder)).ToList();
        foreach (var piece in pieces)
        {
            Console.WriteLine($"{piece.Name,-15} {piece.Loop,6:0.00} s  key {piece.Key,-9} pulse {piece.Pulse,4:0} bpm" +
                $"  peak {piece.PeakDb,5:0.0} dB  rms {piece.RmsDb,5:0.0} dB  seam {piece.Seam:0.00}  clash {piece.Clash:0.0} s" +
                $"  made in {piece.Milliseconds:0} ms");
            foreach (var layer in piece.Layers)
                Console.WriteLine($"    {layer.Wave,-9} {layer.Db,6:0.0} dB, treble {layer.Treble,6:0.0} dB");
        }

        var faults = pieces.SelectMany(piece => piece.Faults).ToList();
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        return new(faults.Count == 0, new { Pieces = pieces.Count, Faults = faults.Count, Folder = folder });
    }

    // The pieces of music, or the other sounds, by name, to be measured side by side; the folder they go into is made.
    static ParallelQuery<AudioClip> Pick(bool music, string? only, string? folder)
    {
        var clips = SoundLibrary.All.Where(clip => clip.Recipe.Loop > 0 == music && (only is null || clip.Name == only))
            .OrderBy(clip => clip.Name).ToList();
        var kind = music ? "music" : "sound";
        if (clips.Count == 0)
            throw new UsageException(only is null ? $"there is no {kind}" : $"there is no {kind} '{only}'");
        if (folder is not null)
            Directory.CreateDirectory(folder);
        return clips.AsParallel().AsOrdered();
    }

    // Every sound that is no music, measured as it is played once: a fault is one that reaches full scale, stands off the middle,
    // or stops short of silence, which a speaker gives as a click.
    static CommandResult Cues(string? only, string? folder)
    {
        var cues = Pick(music: false, only, folder).Select(clip => MeasureCue(clip, folder)).ToList();
        foreach (var cue in cues)
            Console.WriteLine($"{cue.Name,-22} {cue.Seconds,5:0.00} s  peak {cue.PeakDb,5:0.0} dB  rms {cue.RmsDb,5:0.0} dB" +
                $"  offset {cue.Offset,7:0.0000}  ends at {cue.EndDb,6:0.0} dB");

        var faults = cues.SelectMany(cue => cue.Faults).ToList();
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        return new(faults.Count == 0, new { Cues = cues.Count, Faults = faults.Count, Folder = folder });
    }

    /// <param name="Offset">The mean of the samples as a share of the peak.</param>
    /// <param name="EndDb">The last sample, which the output stops on, against the peak.</param>
    sealed record Cue(string Name, float Seconds, float PeakDb, float RmsDb, float Offset, float EndDb)
    {
        public IEnumerable<string> Faults =>
        [
            .. PeakDb > -0.1f ? [$"{Name} reaches full scale"] : Array.Empty<string>(),
            .. MathF.Abs(Offset) > 0.05f ? [$"{Name} stands off the middle by {Offset:0.000} of its peak"] : Array.Empty<string>(),
            .. EndDb > -40 ? [$"{Name} stops at {EndDb:0.0} dB of its peak, short of silence"] : Array.Empty<string>(),
        ];
    }

    static Cue MeasureCue(AudioClip clip, string? folder)
    {
        var samples = Synthesiser.Render(clip.Recipe);
        if (folder is not null)
            Wave.Write(Path.Combine(folder, clip.Name + ".wav"), samples, Mixer.SampleRate);
        var peak = samples.Max(MathF.Abs);
        return new Cue(clip.Name, (float)samples.Length / Mixer.SampleRate, Db(peak), Db(Rms(samples)),
            (float)samples.Average(sample => (double)sample) / peak, Db(MathF.Abs(samples[^1]) / peak));
    }

    /// <summary>A layer's level against the whole while it sounds, as it stands and with the treble weighed up.</summary>
    sealed record LayerLevel(string Wave, float Db, float Treble)
    {
        public float Loudest => MathF.Max(Db, Treble);
    }

    sealed record Piece(string Name, float Loop, string Key, float Pulse, float PeakDb, float RmsDb, float Seam, float Clash,
        double Milliseconds, List<LayerLevel> Layers)
    {
        // A layer 24 dB under the whole while it sounds, both ways of weighing it, is lost in it; one within 1 dB of the whole is all
        // that is heard.
        public IEnumerable<string> Faults =>
        [
            .. PeakDb > -0.1f ? [$"{Name} reaches full scale"] : Array.Empty<string>(),
            .. Seam > 1 ? [$"{Name} jumps at its seam by {Seam:0.00} of its largest step within"] : Array.Empty<string>(),
            .. Layers.Where(layer => layer.Loudest < -24)
                .Select(layer => $"{Name}: its {layer.Wave} layer is lost at {layer.Loudest:0.0} dB"),
            .. Layers.Where(layer => layer.Loudest > -1)
                .Select(layer => $"{Name}: its {layer.Wave} layer drowns the rest at {layer.Loudest:0.0} dB"),
        ];
    }

    static Piece Measure(AudioClip clip, string? folder)
    {
        var recipe = clip.Recipe;
        var mix = Synthesiser.Mix(recipe);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var samples = Synthesiser.Render(recipe);
        var milliseconds = watch.Elapsed.TotalMilliseconds;
        if (folder is not null)
        {
            Wave.Write(Path.Combine(folder, clip.Name + ".wav"), samples, Mixer.SampleRate);
            WholeFile.Write(Path.Combine(folder, clip.Name + ".png"), Spectrogram.Picture(samples, Mixer.SampleRate));
        }

        var emphasised = Emphasised(mix);
        var layers = recipe.Layers.Select(layer =>
        {
            var alone = Synthesiser.Mix(new SoundRecipe { Pitch = recipe.Pitch, Room = recipe.Room, Loop = recipe.Loop, Layers = [layer] });
            return new LayerLevel(layer.Wave.ToString().ToLowerInvariant(), WhileSounding(alone, mix),
                WhileSounding(Emphasised(alone), emphasised));
        }).ToList();

        var step = 0f;
        for (var i = 1; i < samples.Length; i++)
            step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - 1]));
        var seam = MathF.Abs(samples[0] - samples[^1]) / step;
        return new Piece(clip.Name, recipe.Loop, Key(recipe), Pulse(samples), Db(samples.Max(MathF.Abs)), Db(Rms(samples)), seam,
            Clash(recipe), milliseconds, layers);
    }

    /// <summary>
    /// The decibels of a layer against the whole, over the hundredths of a second in which the layer sounds (within 20 dB of its
    /// loudest), so that a drum is weighed by its strokes and not by the rests between them.
    /// </summary>
    static float WhileSounding(float[] layer, float[] whole)
    {
        const int frame = Mixer.SampleRate / 100;
        var frames = Math.Min(layer.Length, whole.Length) / frame;
        var energy = Enumerable.Range(0, frames).Select(i => Rms(layer.AsSpan(i * frame, frame).ToArray())).ToArray();
        var floor = energy.Max() / 10;
        double own = 0, all = 0;
        for (var i = 0; i < frames; i++)
        {
            if (energy[i] < floor)
                continue;
            own += energy[i] * energy[i];
            var level = Rms(whole.AsSpan(i * frame, frame).ToArray());
            all += level * level;
        }

        return Db(MathF.Sqrt((float)(own / Math.Max(all, 1e-18))));
    }

    // Rising 6 dB an octave, nearer to how the ear weighs a cymbal against a bass: a hi-hat that cuts through reads as lost without it.
    static float[] Emphasised(float[] samples) =>
        [.. samples.Select((sample, i) => sample - samples[(i + samples.Length - 1) % samples.Length])];

    /// <summary>
    /// The seconds in which held notes of two layers sound a minor second or ninth against each other, which a slip of the pen between
    /// a tune and its chords makes, and a passing note does not.
    /// </summary>
    static float Clash(SoundRecipe recipe)
    {
        var held = recipe.Layers.Select(layer => Score.Read(layer).Where(note => note.Hz is not null && note.Length >= 0.3f)
            .Select(note => (note.Start, End: note.Start + note.Length, Semitone: MathF.Round(12 * MathF.Log2(note.Hz!.Value / 440))))
            .ToList()).ToList();
        var seconds = 0f;
        for (var a = 0; a < held.Count; a++)
        {
            for (var b = a + 1; b < held.Count; b++)
            {
                foreach (var first in held[a])
                {
                    foreach (var second in held[b])
                    {
                        var together = MathF.Min(first.End, second.End) - MathF.Max(first.Start, second.Start);
                        if (together >= 0.25f && MathF.Abs(first.Semitone - second.Semitone) is 1 or 13)
                            seconds += together;
                    }
                }
            }
        }

        return seconds;
    }

    static float Rms(float[] samples) => MathF.Sqrt((float)samples.Average(sample => (double)sample * sample));

    static float Db(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-9f));

    static readonly string[] PitchNames = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];

    // The tonal weights of each degree of a major and of a minor key, as listeners rate them.
    static readonly float[] MajorProfile = [6.35f, 2.23f, 3.48f, 2.33f, 4.38f, 4.09f, 2.52f, 5.19f, 2.39f, 3.66f, 2.29f, 2.88f];
    static readonly float[] MinorProfile = [6.33f, 2.68f, 3.52f, 5.38f, 2.60f, 3.53f, 2.54f, 4.75f, 3.98f, 2.69f, 3.34f, 3.17f];

    /// <summary>
    /// The key whose profile best matches the time that the notes spend on each pitch class, weighted by their layers' gains.
    /// </summary>
    static string Key(SoundRecipe recipe)
    {
        var weights = new float[12];
        foreach (var layer in recipe.Layers)
        {
            foreach (var note in Score.Read(layer))
            {
                if (note.Hz is not { } hertz)
                    continue;
                var semitone = (int)MathF.Round(12 * MathF.Log2(hertz / 440) + 69);
                weights[semitone % 12] += note.Length * layer.Gain;
            }
        }

        var best = (Score: float.MinValue, Name: "");
        for (var tonic = 0; tonic < 12; tonic++)
        {
            foreach (var (profile, mode) in new[] { (MajorProfile, "major"), (MinorProfile, "minor") })
            {
                var score = Correlation(weights, Enumerable.Range(0, 12).Select(degree => profile[(degree - tonic + 12) % 12]).ToArray());
                if (score > best.Score)
                    best = (score, $"{PitchNames[tonic]} {mode}");
            }
        }

        return best.Name;
    }

    static float Correlation(float[] a, float[] b)
    {
        float meanA = a.Average(), meanB = b.Average(), sum = 0, squaresA = 0, squaresB = 0;
        for (var i = 0; i < a.Length; i++)
        {
            sum += (a[i] - meanA) * (b[i] - meanB);
            squaresA += (a[i] - meanA) * (a[i] - meanA);
            squaresB += (b[i] - meanB) * (b[i] - meanB);
        }

        return sum / MathF.Sqrt(squaresA * squaresB + 1e-12f);
    }

    /// <summary>
    /// The beats a minute at which the rises of the sound's energy best repeat round the loop: the strongest period from a quarter
    /// of a second to two and a half, halved or doubled into 70 to 180, where a beat is heard rather than a bar or a note.
    /// </summary>
    static float Pulse(float[] samples)
    {
        const int frame = Mixer.SampleRate / 100;
        var energy = new float[samples.Length / frame];
        for (var i = 0; i < energy.Length; i++)
            energy[i] = MathF.Sqrt(samples.AsSpan(i * frame, frame).ToArray().Average(sample => sample * sample));
        var onsets = energy.Select((level, i) => MathF.Max(0, level - energy[(i + energy.Length - 1) % energy.Length])).ToArray();

        var best = (Score: float.MinValue, Lag: 0);
        for (var lag = 25; lag <= 250; lag++)
        {
            var score = 0f;
            for (var i = 0; i < onsets.Length; i++)
                score += onsets[i] * onsets[(i + lag) % onsets.Length];
            if (score > best.Score)
                best = (score, lag);
        }

        var tempo = 6000f / best.Lag;
        while (tempo < 70)
            tempo *= 2;
        while (tempo >= 180)
            tempo /= 2;
        return tempo;
    }
}

/// <summary>
/// A picture of a sound: time to the right, a twentieth of a second a column, and pitch upwards from 40 Hz to 10 kHz, four rows a
/// semitone; the louder, the brighter, over 60 dB below the loudest.
/// </summary>
static class Spectrogram
{
    const float Lowest = 40, Highest = 10000;
    const int RowsPerSemitone = 4, Window = 4096;

    public static byte[] Picture(float[] samples, int rate)
    {
        var hop = rate / 20;
        var columns = samples.Length / hop;
        var rows = (int)(12 * RowsPerSemitone * MathF.Log2(Highest / Lowest));
        var window = Enumerable.Range(0, Window).Select(i => 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / Window)).ToArray();
        var levels = new float[columns * rows];
        Parallel.For(0, columns, column =>
        {
            var start = column * hop - Window / 2;
            for (var row = 0; row < rows; row++)
            {
                // One bin of a Fourier transform, round the loop at its ends.
                var hertz = Lowest * MathF.Pow(2, row / (12f * RowsPerSemitone));
                var turn = MathF.Tau * hertz / rate;
                float re = 0, im = 0;
                for (var i = 0; i < Window; i++)
                {
                    var sample = samples[((start + i) % samples.Length + samples.Length) % samples.Length] * window[i];
                    re += sample * MathF.Cos(turn * i);
                    im -= sample * MathF.Sin(turn * i);
                }

                levels[column * rows + row] = 10 * MathF.Log10(re * re + im * im + 1e-12f);
            }
        });

        var loudest = levels.Max();
        var rgba = new byte[columns * rows * 4];
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                var shade = Math.Clamp((levels[column * rows + row] - loudest + 60) / 60, 0, 1);
                var at = ((rows - 1 - row) * columns + column) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2]) =
                    ((byte)(255 * MathF.Min(1, shade * 1.6f)), (byte)(255 * shade * shade), (byte)(255 * MathF.Pow(shade, 4)));
            }
        }

        return PngFile.Encode(new ScreenPicture(columns, rows, rgba), columns, rows);
    }
}

/// <summary>Writes mono samples as a 16-bit wave file.</summary>
static class Wave
{
    public static void Write(string path, float[] samples, int rate)
    {
        using var bytes = new MemoryStream(44 + samples.Length * 2);
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        writer.Flush();
        WholeFile.Write(path, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
    }
}
