namespace Cinderwake.Engine.Graphics;

/// <summary>Something done to a drawing for the first time: a file or drawing parsed, or a drawing rasterised at a new size.</summary>
public readonly struct FirstUse
{
    readonly string? key;
    readonly Func<string>? describe;

    /// <param name="kind">"parsed" or "rasterised".</param>
    /// <param name="key">What it was done to, as a path, or a character of a typeface at a size.</param>
    public FirstUse(string kind, string key) => (Kind, this.key) = (kind, key);

    // A battle's loading rasterises thousands of pictures, whose keys are written out only for a listener that reads them.
    internal FirstUse(string kind, Func<string> describe) => (Kind, this.describe) = (kind, describe);

    /// <summary>"parsed" or "rasterised".</summary>
    public string Kind { get; }

    /// <summary>What it was done to, as a path, or a character of a typeface at a size.</summary>
    public string Key => key ?? describe?.Invoke() ?? "";

    public override string ToString() => $"{Kind} {Key}";
}

public static partial class Art
{
    /// <summary>
    /// Hears of every parse and rasterisation as it happens, so that a moment which should do none, such as the middle of a
    /// fight, can be traced. Rasterising happens only where frames are drawn.
    /// </summary>
    public static event Action<FirstUse>? FirstUsed;

    internal static void ReportFirstUse(string kind, string key) => FirstUsed?.Invoke(new FirstUse(kind, key));

    internal static void ReportFirstUse(string kind, Func<string> describe) => FirstUsed?.Invoke(new FirstUse(kind, describe));

    static void ForgetListeners()
    {
        FirstUsed = null;
        isServed = false;
    }
}
