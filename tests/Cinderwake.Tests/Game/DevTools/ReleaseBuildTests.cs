/*
 * Boots the default settings and walks through home, a battle and the pause popup, calling
 * AssertNoTools at each stop. The test keys are pressed during the battle, which must keep its
 * speed and its BattleManager.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.DevTools;

/// <summary>The shipped settings are a release build: a player reaches none of the testers' tools, by pointer or by key.</summary>
public sealed class ReleaseBuildTests
{
    private static readonly string[] TesterControls = ["Cheats", "Stats", "FightMe"];

    [Fact]
    public void NoToolShowsAtHomeInABattleOrPausedAndTheTestKeysDoNothing()
    {
        using var game = HeadlessGame.Booted();
        Assert.False(GameSetup.Instance.IsTest);
        game.Run(1);
        AssertNoTools("home");

        game.EnterStage(1, 2);
        AssertNoTools("battle");
        BattleManager battle = BattleManager.Instance;
        // P and T are the testers' keys for speed and for loading the battle again. A changed time
        // scale or a different BattleManager afterwards would show that one of them was heard.
        foreach (Key key in new[] { Key.P, Key.T, Key.P })
        {
            game.Press(key);
            game.Run(0.2f);
        }
        Assert.Equal(1f, Time.Scale);
        Assert.Same(battle, BattleManager.InstanceOrNull);
        AssertNoTools("battle after the function keys");

        game.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal(PanelType.PopupPause, MenuManager.Instance.GetPanelTop()?.PanelType);
        AssertNoTools("pause");
    }

    private static void AssertNoTools(string where)
    {
        // Matches by namespace, so a tool component added there later is caught without being
        // listed here.
        var tools = SceneManager.FindAll<Component>()
            .Where(component => component.GetType().Namespace?.StartsWith("Cinderwake.Game.DevTools", StringComparison.Ordinal) == true)
            .Select(component => $"{component.GetType().Name} on {component.Node}")
            .ToList();
        Assert.True(tools.Count == 0, $"{where}: {string.Join(", ", tools)}");
        // Covers controls by name as well, since a button can be offered by a component that lives
        // outside that namespace.
        var offered = UIDriver.Clickable().Select(control => control.Node.Name).Intersect(TesterControls).ToList();
        Assert.True(offered.Count == 0, $"{where} offers {string.Join(", ", offered)}");
        // An object that was never created counts as inactive.
        Assert.False(GameSetup.Instance.FpsGo?.IsActive ?? false, where);
        Assert.False(GameSetup.Instance.ReporterGo?.IsActive ?? false, where);
    }
}
