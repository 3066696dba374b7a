namespace Cinderwake.Engine.Graphics;

/// <summary>Something done to a drawing for the first time: a file or drawing parsed, or a drawing rasterised at a new size.</summary>
/// <param name="Kind">"parsed" or "rasterised".</param>
/// <param name="Key">What it was done to, as a path, or a character of a typeface at a size.</param>
public readonly record struct FirstUse(string Kind, string Key)
{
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

    static void ForgetListeners()
    {
        FirstUsed = null;
        isServed = false;
    }
}
