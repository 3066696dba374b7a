using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay.Campaign;
using Cinderwake.Tools.Autoplay.Monkey;

namespace Cinderwake.Tests.Tools;

/// <summary>The random player fails a run on a game that is stuck, though it quits and starts again now and then.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData("spinner", "the loading screen has shown")]
    [InlineData("popup", "the menus cannot be left")]
    public void AStuckGameFailsTheRun(string fault, string said)
    {
        var monkey = new Monkey(seed: 3, isRich: true, inputs: 1_500)
        {
            AfterLaunch = game =>
            {
                if (fault == "spinner")
                    PanelLoading.Instance.ShowMiniLoadingAction(true);
                else
                    Nag();
            },
        };

        var stuck = Assert.Throws<StuckException>(monkey.Play);

        Assert.Contains(said, stuck.Message);
    }

    [Fact]
    public void ItTalliesTheScreensItSawAgainstEveryOneBuilt()
    {
        var monkey = new Monkey(seed: 1, isRich: true, inputs: 300);
        monkey.Play();

        Assert.Contains(PanelType.PanelShop, ScreenTally.Built.Keys);
        Assert.True(monkey.Screens.Seen.Count > 3, $"{monkey.Screens}");
        Assert.Equal(ScreenTally.Built.Count, monkey.Screens.Seen.Count(ScreenTally.Built.ContainsKey) + monkey.Screens.Missed.Count());
    }

    // A notice that comes back as soon as it is answered.
    private static void Nag() => MenuManager.Instance.ShowPopupForceComfirm("", "Nag", Nag);
}
