using System.Diagnostics;

namespace Cinderwake.Tests.Game.Data;

public sealed class KilledProcessTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cinderwake-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AProcessKilledWhileSavingRestartsWithAWholeSave()
    {
        var paidBefore = 0;
        foreach (var milliseconds in (int[])[0, 7, 23, 61])
        {
            string[] arguments = [typeof(TradeCommand).Assembly.Location, "trade", folder.FullName];
            using (var trader = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!)
            {
                var said = trader.StandardOutput.ReadLine();
                Thread.Sleep(milliseconds);
                trader.Kill();
                trader.WaitForExit();
                Assert.Equal(TradeCommand.Saving, said);
            }

            using var game = HeadlessGame.InFolder(folder.FullName);
            var (paid, bought) = TradeCommand.Balance;
            Assert.Empty(SaveStore.Current.Problems);
            Assert.Equal(paid, bought);
            Assert.True(paid > paidBefore);
            paidBefore = paid;
        }
    }
}
