namespace Cinderwake.Engine.Core;

/// <summary>The game's random source: the same seed and input give the same battle.</summary>
public static class Rng
{
    private static Random rules = new();

    /// <summary>For the eye and ear only. Drawing from it never changes how a game plays out.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>
    /// For motion of the world that play can feel though no rule asks for it, such as a struck figure's shake, whose hit boxes ride on
    /// it: a stream of its own, so that neither a look nor a rule drawn elsewhere moves it.
    /// </summary>
    public static Random Motion { get; private set; } = new();

    /// <summary>How many rolls have been made since the last seeding.</summary>
    public static long Draws { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public static float Value
    {
        get
        {
            Draws++;
            return rules.NextSingle();
        }
    }

    public static void Seed(int seed)
    {
        rules = new Random(seed);
        Draws = 0;
        Cosmetic = new Random(~seed);
        Motion = new Random(~seed);
    }

    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>. An empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max)
    {
        Draws++;
        return max >= min ? rules.Next(min, max) : rules.Next(max, min) + 1;
    }

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
