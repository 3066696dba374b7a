namespace Cinderwake.Tests.Game.Data;

public sealed class RoundTripTests
{
    // A list that a constructor fills would come back with its defaults and then the saved items after them.
    [Fact]
    public void EveryRecordReadsBackAsItWasWritten()
    {
        using var game = HeadlessGame.Booted();
        SamplePlayer.Load();
        game.EnterStage(1, 1);
        game.Run(5);

        var player = BaseRoamingData.Instance.GetDataJson();
        Assert.Equal(player, BaseRoamingData.ParseDataJson(player)!.GetDataJson());

        var device = SaveJson.Write(PrefsRoamingData.Instance);
        Assert.Equal(device, SaveJson.Write(SaveJson.Read<PrefsRoamingData>(device)));
    }
}
