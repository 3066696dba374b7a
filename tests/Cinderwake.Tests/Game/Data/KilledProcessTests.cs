/*
 * Kills a real child process while it is saving and checks that the folder it leaves opens as a
 * consistent save. The child runs the trade command against a temporary folder and prints a line
 * once it is saving; the test waits for that line, sleeps briefly and kills it. The same folder
 * serves five rounds, so each round starts from what the last kill left behind.
 */
using System.Diagnostics;
using System.Text;

namespace Cinderwake.Tests.Game.Data;

public sealed class KilledProcessTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cinderwake-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AProcessKilledWhileSavingRestartsWithAWholeSave()
    {
        var paidBefore = 0;
        // The fixed seed repeats the same delays, from 0 to 79 milliseconds, on each run.
        var moments = new Random(7);
        for (var kill = 0; kill < 5; kill++)
        {
            var milliseconds = moments.Next(80);
            string[] arguments = [typeof(TradeCommand).Assembly.Location, "trade", folder.FullName];
            using (var trader = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!)
            {
                var said = trader.StandardOutput.ReadLine();
                Thread.Sleep(milliseconds);
                trader.Kill();
                trader.WaitForExit();
                // Checked only after the kill, so a wrong line cannot leave the child running.
                Assert.Equal(TradeCommand.Saving, said);
            }

            // As the killed game left them, journal included.
            foreach (var file in Directory.GetFiles(folder.FullName))
                Assert.DoesNotMatch($"{TradeCommand.PlayerName}|{TradeCommand.AuthToken}|Wolfhound", Latin1AndUtf16(file));

            using var game = HeadlessGame.InFolder(folder.FullName);
            var (paid, bought) = TradeCommand.Balance;
            Assert.Empty(SaveStore.Current.Problems);
            Assert.Equal(paid, bought);
            // Progress must grow in each round, or a child that never traded would pass the
            // equality above.
            Assert.True(paid > paidBefore);
            Assert.Equal(TradeCommand.PlayerName, BaseRoamingData.Instance.SettingRoammingData.UserName);
            paidBefore = paid;
        }
    }

    /// <summary>
    /// Decodes the same bytes three ways, so that one pattern can find a name stored in one-byte or
    /// two-byte text.
    /// </summary>
    static string Latin1AndUtf16(string file)
    {
        var bytes = File.ReadAllBytes(file);
        return Encoding.Latin1.GetString(bytes) + Encoding.UTF8.GetString(bytes) + Encoding.Unicode.GetString(bytes);
    }
}
