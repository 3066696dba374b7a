using System.Diagnostics;
using System.Runtime.InteropServices;
using Cinderwake.Server;

namespace Cinderwake.Tests.Server;

/// <summary>The server run alone, as a host runs it.</summary>
[Trait("Store", "sqlite")]
public sealed class StandaloneTests : IDisposable
{
    private const int Interrupt = 2;
    private static readonly nint DefaultAction = 0, IgnoreAction = 1;
    private static readonly Lock Starting = new();

    private readonly string folder = Directory.CreateTempSubdirectory("cinderwake-standalone-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(2)]
    [InlineData(15)]
    public async Task AServerAskedToStopTheMomentItListensEndsCleanly(int signal)
    {
        // A supervisor may stop the server as soon as it says it is listening; several tries, since that moment is short.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder,
                "--settings", ServerSettings.FindPackaged() })
                start.ArgumentList.Add(argument);
            using var process = StartAsFromATerminal(start);
            try
            {
                var listening = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.StartsWith("Listening on ", listening);
                // At once: a kill command of its own would come too late.
                Assert.Equal(0, Signal(process.Id, signal));
                await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(20));
                Assert.Equal(0, process.ExitCode);
            }
            finally
            {
                if (!process.HasExited)
                    process.Kill();
            }
        }
    }

    /// <summary>
    /// Starts the server with Ctrl+C heard, as a program started at a terminal is. A script that runs the tests in its background,
    /// as a lane of the checks does, has them ignore Ctrl+C; every process that they start would inherit that, and a server, like
    /// any program, rightly goes on ignoring what it was started ignoring.
    /// </summary>
    private static Process StartAsFromATerminal(ProcessStartInfo start)
    {
        lock (Starting)
        {
            if (!IsIgnored(Interrupt))
                return Process.Start(start)!;
            // Only between ignoring and its default, which carry nothing else that could be lost on the way back.
            SetAction(Interrupt, DefaultAction);
            try
            {
                return Process.Start(start)!;
            }
            finally
            {
                SetAction(Interrupt, IgnoreAction);
            }
        }
    }

    /// <summary>Whether this process ignores the signal; the action is the first field of what the system gives back.</summary>
    private static bool IsIgnored(int signal)
    {
        var current = new byte[512];
        Assert.Equal(0, GetAction(signal, 0, current));
        return MemoryMarshal.Read<nint>(current) == IgnoreAction;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);

    [DllImport("libc", EntryPoint = "sigaction")]
    private static extern int GetAction(int signal, nint newAction, byte[] oldAction);

    [DllImport("libc", EntryPoint = "signal")]
    private static extern nint SetAction(int signal, nint action);
}
