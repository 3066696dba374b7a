namespace Cinderwake.Engine.Scenes;

/// <summary>
/// Work that only the picture needs, such as where a bar over a head stands: left from a tick until a frame is composed, and
/// forgotten when the next tick begins, since whatever asks for it again in that tick works it out anew. What else reads the
/// result must settle it first.
/// </summary>
public static class PictureWork
{
    private static readonly List<Action> due = [];

    static PictureWork() => Statics.OnReset(() =>
    {
        due.Clear();
        (Generation, Waits) = (0, true);
    });

    /// <summary>Counts the ticks begun, so that a piece of work can tell whether it still belongs to this one.</summary>
    public static long Generation { get; private set; }

    /// <summary>Whether such work waits at all; off only to compare against.</summary>
    public static bool Waits { get; set; } = true;

    /// <summary>Has the work done before the next frame is composed, unless it is done or forgotten first.</summary>
    public static void Defer(Action work) => due.Add(work);

    /// <summary>Does what waits, in the order it was left.</summary>
    public static void Settle()
    {
        // Work may leave more, which runs too.
        for (int i = 0; i < due.Count; i++) due[i]();
        due.Clear();
    }

    /// <summary>A tick begins: what waits from the last is no longer owed.</summary>
    public static void Forget()
    {
        due.Clear();
        Generation++;
    }
}
