using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tests.Tools;

public sealed class HandAtHomeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hand-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static IBasePanel? Top => MenuManager.Instance.GetPanelTop();

    /// <summary>
    /// A rich save has draws to spend, so the home screen opens the Summon screen as it first shows: the hand puts it back, and what
    /// else the home screen raises, until the home screen is bare; a screen that the pointer opens there is the pointer's and stays.
    /// </summary>
    [Fact]
    public void FromARichSaveTheHandPutsBackWhatTheHomeScreenRaisesAndLeavesWhatThePointerOpens()
    {
        RichPlayer.StartOver(folder);
        using var game = HeadlessGame.Booted(skipTutorial: true, folder: folder);
        RichPlayer.Load();
        game.Boot();
        game.RunUntil(() => MenuSceneManager.IsValidInstance && Top is { PanelType: PanelType.PanelGacha }, seconds: 10);

        var keys = new Keyboard();
        var hand = new HandAtHome(keys);
        for (var tick = 0; tick < 20 * Time.TicksPerSecond && hand.IsClearing; tick++)
        {
            hand.Look();
            game.Tick();
        }
        Assert.False(hand.IsClearing, $"the hand still clears the home screen, with {Top?.PanelType} on top");
        Assert.Null(Top);

        // Back at the home screen, the pointer opens the Summon screen itself while the hand looks on.
        hand = new HandAtHome(keys);
        var summon = UIDriver.Find("Summon")!;
        Input.SendPointerMove(UIDriver.ReachablePoint(summon)!.Value * UISystem.Scale);
        foreach (var down in new[] { true, false })
        {
            Input.SendKey(Key.Pointer, down);
            game.Tick();
            hand.Look();
        }
        for (var tick = 0; tick < 3 * Time.TicksPerSecond; tick++)
        {
            hand.Look();
            game.Tick();
        }
        Assert.Equal(PanelType.PanelGacha, Top?.PanelType);
        game.ThrowIfErrors();
    }
}
