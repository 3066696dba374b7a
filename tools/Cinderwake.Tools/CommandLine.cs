using Cinderwake.Desktop.Platform;
using Cinderwake.Engine.Hosting;
using Cinderwake.Game.Data.Player.Storage;

namespace Cinderwake.Tools;

/// <summary>
/// Runs the command that the arguments name, and ends what stops it for a reason outside the code (a wrong command line, no
/// display, a disk that takes no more, a save that cannot be opened) with a plain line on the error stream and a non-zero code.
/// </summary>
public static class CommandLine
{
    /// <summary>The command's result, or null when it was stopped; the exit code in both cases.</summary>
    public static (CommandResult? Result, int ExitCode) Run(IReadOnlyList<string> args, TextWriter error)
    {
        var commands = Discovery.All<ICommand>();
        try
        {
            var command = commands.Find(command => command.Usage.Split(' ')[0] == args.FirstOrDefault())
                ?? throw new UsageException(args.Count == 0 ? "no command was given" : $"there is no command '{args[0]}'");
            var result = command.Run(new Arguments(args.Skip(1)));
            return (result, result.ExitCode);
        }
        catch (UsageException exception)
        {
            error.WriteLine($"{exception.Message}. The commands are:");
            foreach (var command in commands)
                error.WriteLine($"  {command.Usage}");
            return (null, 2);
        }
        catch (NoDisplayException exception)
        {
            error.WriteLine(exception.Message);
            return (null, 1);
        }
        catch (SaveUnusableException exception)
        {
            error.WriteLine($"the save cannot be opened: {exception.Message}");
            return (null, 1);
        }
        // The game plays on from memory when its save cannot be written, as a player's does; a run of the tools, whose save is
        // what it is for, stops there.
        catch (GameErrorsException exception) when (exception.Errors.FirstOrDefault(IsUnwrittenSave) is { } refused)
        {
            error.WriteLine($"the save cannot be written: {refused[SaveStore.CannotWriteLog.Length..]}");
            return (null, 1);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error.WriteLine(exception.Message);
            return (null, 1);
        }
    }

    /// <summary>
    /// Whether something outside the code stopped the command, which <see cref="Run"/> ends with a plain line: a part of a run
    /// that meets it lets it through, as every part after it would meet it too.
    /// </summary>
    public static bool StopsTheRun(Exception exception) =>
        exception is UsageException or NoDisplayException or SaveUnusableException or UnauthorizedAccessException
        // A file that one part reads and does not find is that part's own failure; the parts after it may need none.
        || exception is IOException and not (FileNotFoundException or DirectoryNotFoundException)
        || exception is GameErrorsException { Errors: var errors } && errors.Any(IsUnwrittenSave);

    private static bool IsUnwrittenSave(string error) => error.StartsWith(SaveStore.CannotWriteLog, StringComparison.Ordinal);
}
