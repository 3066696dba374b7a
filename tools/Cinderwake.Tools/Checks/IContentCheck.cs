namespace Cinderwake.Tools.Checks;

/// <summary>One part of the <c>check</c> command; found by discovery. It runs in a fresh engine, and whatever it throws is an error.</summary>
public interface IContentCheck
{
    void Run(CheckReport report);
}

/// <summary>
/// A check of many independent things, each in an engine of its own, which <c>check</c> splits into shares and runs in processes
/// side by side, since one process runs one engine at a time.
/// </summary>
public interface ISharedContentCheck : IContentCheck
{
    /// <summary>Checks every <paramref name="shares"/>-th thing, from the <paramref name="share"/>-th; share 0 also checks what is one of a kind.</summary>
    void Run(CheckReport report, int share, int shares);

    void IContentCheck.Run(CheckReport report) => Run(report, 0, 1);
}
