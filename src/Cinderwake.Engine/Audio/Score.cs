/*
 * Turns a layer's text into timed notes: Read splits it into tokens of one step each, and Hertz
 * works out the pitch of those that name one.
 */
namespace Cinderwake.Engine.Audio;

/// <summary>A note of a layer; without hertz it takes the layer's own.</summary>
public readonly record struct Note(float Start, float Length, float? Hz);

/// <summary>Reads a layer's line of notes.</summary>
public static class Score
{
    private const string Letters = "C.D.EF.G.A.B";

    /// <exception cref="FormatException">A token is not a note.</exception>
    public static List<Note> Read(SoundLayer layer)
    {
        var tokens = (layer.Notes ?? "x").Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<Note>();
        for (var step = 0; step < tokens.Length * layer.Repeat; step++)
        {
            var index = step % tokens.Length;
            if (tokens[index] is "." or "-")
                continue;

            // Each '-' right after a note lengthens it by one step; the count stops at the last
            // token, so a hold does not run on into the next repeat.
            var held = tokens.Skip(index + 1).TakeWhile(token => token == "-").Count();
            foreach (var name in tokens[index].Split('+'))
                notes.Add(new Note(layer.At + step * layer.Step, layer.Length + held * layer.Step, name == "x" ? null : Hertz(name)));
        }

        return notes;
    }

    public static float Hertz(string name)
    {
        var semitone = name.Length is 2 or 3 && name[0] != '.' ? Letters.IndexOf(name[0]) : -1;
        if (semitone < 0 || !char.IsAsciiDigit(name[^1]) || (name.Length == 3 && name[1] is not ('#' or 'b')))
            throw new FormatException($"'{name}' is not a note");

        semitone += name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Semitones count up from C, so A is 9 and A4 gives 440; C4 is nine lower, 440 *
        // 2^(-0.75), about 261.6.
        return 440 * MathF.Pow(2, name[^1] - '4' + (semitone - 9) / 12f);
    }
}
