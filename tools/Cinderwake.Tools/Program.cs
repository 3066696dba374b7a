using Cinderwake.Desktop.Platform;
using Cinderwake.Tools;

// Discovery only sees loaded assemblies.
_ = typeof(GameSetup).Assembly;

var (result, exitCode) = CommandLine.Run(args, Console.Error);
if (result == null)
    return exitCode;
Console.WriteLine(result.Line);
// All that is left is the process's exit, which the graphics driver of a window the command opened could hold up.
ExitDeadline.Arm(ExitDeadline.Bound, exitCode);
return exitCode;
