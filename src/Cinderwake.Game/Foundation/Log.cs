using System.Diagnostics;

namespace Cinderwake.Game.Foundation;

/// <summary>The game's logging front. Silent while logging is switched off. Messages begin with a tag such as "[Time]".</summary>
public static class Log
{
    static Log() => Statics.OnReset(() => (IsShowLog, AlwaysReportErrors) = (true, false));

    public static bool IsShowLog { get; private set; } = true;

    /// <summary>Lets errors through while logging is off, so that a headless run of a release build still fails on them.</summary>
    public static bool AlwaysReportErrors { get; set; }

    public static void SetMode(bool isShow)
    {
        IsShowLog = isShow;
        Info("[Log] Set log: " + isShow);
    }

    public static void Info(object? message)
    {
        if (IsShowLog)
            EngineLog.Info($"{message}");
    }

    public static void Warning(object? message)
    {
        if (IsShowLog)
            EngineLog.Warning($"{message}");
    }

    public static void Error(object? message)
    {
        if (IsShowLog || AlwaysReportErrors)
            EngineLog.Error($"{message}");
    }

    public static void Exception(Exception exception)
    {
        if (IsShowLog || AlwaysReportErrors)
            EngineLog.Exception(exception);
    }

    [Conditional("DEBUG")]
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
            Error($"[Assert] {message}");
    }
}
