namespace Cinderwake.Game.Foundation;

/// <summary>The game's logging front. Silent while logging is switched off.</summary>
public static class Log
{
    public static bool IsShowLog { get; private set; } = true;

    public static void SetMode(bool isShow)
    {
        IsShowLog = isShow;
        Info("[Log] Set log: " + isShow);
    }

    public static void Info(object? message) => Write(message);

    public static void Warning(object? message) => Write(message);

    public static void Error(object? message) => Write(message);

    public static void Exception(Exception exception) => Write(exception);

    static void Write(object? message)
    {
        if (IsShowLog)
            Console.Error.WriteLine(message);
    }
}
