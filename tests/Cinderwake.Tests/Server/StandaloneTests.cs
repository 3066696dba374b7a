using System.Diagnostics;
using System.Runtime.InteropServices;
using Cinderwake.Server;

namespace Cinderwake.Tests.Server;

/// <summary>The server run alone, as a host runs it.</summary>
[Trait("Store", "sqlite")]
public sealed class StandaloneTests : IDisposable
{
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
            using var process = Process.Start(start)!;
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

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}
