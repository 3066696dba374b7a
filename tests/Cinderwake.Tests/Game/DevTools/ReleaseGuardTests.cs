/*
 * Guards two limits on the testers' tools: switching them on at run time must not move a release
 * build to another server, and developer items may go into a gift code only when the server's
 * settings allow it. The second test works through the backend fixture, with staff creating a code
 * and a player claiming it.
 */
using Cinderwake.Tests.Game.Backend;
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Game.DevTools;

public sealed class ReleaseGuardTests : BackendFixture
{
    [Fact]
    public void UnlockingTheToolsInAReleaseBuildKeepsItsServer()
    {
        var build = new BuildSetup
        {
            ServerUrlProductions = [.. Providers("https://live.example")],
            ServerUrlSandboxs = [.. Providers("https://sandbox.example")],
            ServerUrlLocals = [.. Providers("http://127.0.0.1:1")],
        };
        var setup = new GameSetup(build);
        // Set after construction, unlike the build's own flag below: the tools unlock but the live
        // address stays, even with the local server asked for.
        setup.SetIsTest(true);
        setup.SetIsTestServerLocal(true);
        Assert.Equal((true, "https://live.example"), (setup.IsTest, setup.ServerUrl));

        build.IsTest = true;
        build.IsTestServerLocal = false;
        Assert.Equal("https://sandbox.example", new GameSetup(build).ServerUrl);
    }

    [Fact]
    public void StaffPutDeveloperItemsInACodeOnlyWhenTheServerAllowsThem()
    {
        BecomeStaff();
        GiftCodeCreateItem Unlocking(string code) => new(code, 1,
            [new() { Type = (int)ItemType.Gem, Quantity = 5 }, new() { Type = (int)ItemType.UnlockTest, Quantity = 1 }],
            GameSetup.Clock.Now, GameSetup.Clock.Now.AddDays(1), Token);

        Assert.Equal(FORBIDDEN, game.Ask<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, Unlocking("KEY"), reply)).Code);
        // NOT_FOUND shows that the refused request stored nothing, which also leaves the same code
        // free to be created below.
        Assert.Equal(NOT_FOUND, CodeOf(Post("tester", "claim-gift-code", "code=KEY")));

        game.Server.Settings.DeveloperGiftItems = true;
        Succeed<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, Unlocking("KEY"), reply));
        Assert.Equal(SUCCESS, CodeOf(Post("tester", "claim-gift-code", "code=KEY")));
    }

    /// <summary>
    /// Gives one address per provider value, so the result is the same whichever provider the setup
    /// selects.
    /// </summary>
    private static IEnumerable<string> Providers(string url) => Enum.GetValues<GameProviderType>().Select(_ => url);
}
