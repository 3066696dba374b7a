namespace Cinderwake.Engine.Core;

public enum Severity { Info, Warning, Error, Exception }

public readonly record struct LogEntry(Severity Severity, string Text);

/// <summary>Where every log line goes. The host decides what becomes of them.</summary>
public static class EngineLog
{
    static EngineLog() => Statics.OnReset(() => Sink = WriteToConsole);

    public static Action<LogEntry> Sink { get; set; } = WriteToConsole;

    public static void Info(string text) => Sink(new(Severity.Info, text));

    public static void Warning(string text) => Sink(new(Severity.Warning, text));

    public static void Error(string text) => Sink(new(Severity.Error, text));

    public static void Exception(Exception exception) => Sink(new(Severity.Exception, exception.ToString()));

    /// <summary>Runs a callback; if it throws, the exception is logged and the tick goes on.</summary>
    public static void Guard(Action? action)
    {
        try { action?.Invoke(); }
        catch (Exception exception) { Exception(exception); }
    }

    // A line that cannot be written, to a full disk or a closed pipe, is lost; the game goes on.
    private static void WriteToConsole(LogEntry entry)
    {
        try
        {
            (entry.Severity == Severity.Info ? Console.Out : Console.Error).WriteLine(entry.Text);
        }
        catch (IOException)
        {
        }
    }
}
