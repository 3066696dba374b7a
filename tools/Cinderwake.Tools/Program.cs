using Cinderwake.Desktop.Platform;
using Cinderwake.Tools;

// Discovery only sees loaded assemblies.
_ = typeof(GameSetup).Assembly;

var commands = Discovery.All<ICommand>();
try
{
    var command = commands.Find(command => command.Usage.Split(' ')[0] == args.FirstOrDefault())
        ?? throw new UsageException(args.Length == 0 ? "no command was given" : $"there is no command '{args[0]}'");
    var result = command.Run(new Arguments(args.Skip(1)));
    Console.WriteLine(result.Line);
    // All that is left is the process's exit, which the graphics driver of a window the command opened could hold up.
    ExitDeadline.Arm(ExitDeadline.Bound, result.ExitCode);
    return result.ExitCode;
}
catch (UsageException exception)
{
    Console.Error.WriteLine($"{exception.Message}. The commands are:");
    foreach (var command in commands)
        Console.Error.WriteLine($"  {command.Usage}");
    return 2;
}
catch (NoDisplayException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
