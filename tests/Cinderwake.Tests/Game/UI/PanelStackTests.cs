/*
 * Drives the menu's stack of panels in a headless game and checks how panels cover, lift, close
 * and report back. Each test opens panels through the shared MenuManager, moves the game on with
 * Run or Tick, and sends clicks or Escape as a player would. Callbacks add strings to events, so
 * one list shows both how often and in what order they ran. xUnit builds the class anew for each
 * test, so every test starts with its own game and an empty list, and Dispose ends that game.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

public sealed class PanelStackTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.WithMenus();
    private readonly List<string> events = [];

    private static MenuManager Menu => MenuManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnAnswerRunsOnceAfterThePopupHasGoneEvenWhenPausedOrDoubleClicked()
    {
        // The pause is set before the popup opens, so showing, answering and closing all have to
        // work with the time scale at zero.
        Time.Scale = 0;
        Menu.ShowPopupYesNoTitle("Sure?", () => events.Add($"yes, showing {Menu.IsShowing(PanelType.PopupYesNoTitle)}"), () =>
            events.Add("no"));
        game.Run(0.3f);
        var yes = UIDriver.Find("common/yes")!;
        game.Click(yes);
        Assert.Null(UIDriver.ReachablePoint(yes));
        // The button can no longer be reached after the first click, so the second goes to its
        // place on the screen instead of to the widget.
        game.Click(yes.Bounds.Center);
        game.Run(0.3f);
        // One answer leaves both entries: the second callback runs first, then the yes callback,
        // which finds the popup already gone.
        Assert.Equal(["no", "yes, showing False"], events);
    }

    [Fact]
    public void EveryKindOfPanelHasItsScreenButTheThreeWithoutOneAndTheseOpenNothing()
    {
        var unmade = Enum.GetValues<PanelType>().Where(type => type != PanelType.None && !MenuManager.IsBuilt(type));
        Assert.Equal([PanelType.PopupFirstClearReward, PanelType.PopupSellAll, PanelType.PopupNFTEnergy], unmade);
        game.ExpectError("don't find prefab");
        Assert.All(unmade, type => Assert.Null(Menu.ShowPanel(type)));
        game.Run(0.2f);
        Assert.Null(Menu.GetPanelTop());
    }

    [Theory]
    [InlineData(PopupMessageType.YESNO, "common/no common/yes")]
    [InlineData(PopupMessageType.INFO, "Close")]
    [InlineData(PopupMessageType.CONFIRM, "common/yes Close")]
    [InlineData(PopupMessageType.FORCE_CONFIRM, "common/yes")]
    [InlineData(PopupMessageType.NONE, "")]
    public void EachKindOfMessageOffersItsButtons(PopupMessageType type, string buttons)
    {
        Menu.ShowPanel(PanelType.PopupMessage, new PopupMessageData { Type = type, Content = "Hello" }, force: true);
        // Names are joined in the order Clickable gives them, so the order of the buttons counts
        // too; NONE has no button and gives an empty string.
        Assert.Equal(buttons, string.Join(' ', UIDriver.Clickable().OfType<Button>().Select(button => button.Name)));
    }

    [Fact]
    public void EscapeUnwindsOneAtATimeAndStopsAtAForcedConfirmation()
    {
        Menu.ShowPopupForceComfirm("", "Update", () => events.Add("confirmed"));
        game.Tick(2);
        Menu.ShowPopupInfo("One");
        Menu.ShowPopupYesNoNew("Two", "Two", false, ticked => events.Add($"{ticked}"), null);
        game.Run(0.3f);
        game.Click("common/dont_ask_again");
        game.Click("common/dont_ask_again");
        // Three panels are open. The first Escape leaves two, the second leaves only the forced
        // confirmation, and the third changes nothing, so the count stays at one.
        foreach (var left in new[] { 2, 1, 1 })
        {
            game.Press(Key.Escape);
            game.Run(0.1f);
            Assert.Equal(left, Menu.OpenPanels.Count);
        }
        game.Click("common/yes");
        game.Run(0.1f);
        Assert.Equal(["True", "False", "confirmed"], events);
    }

    [Fact]
    public void APopupShownAgainWhileClosingStaysUp()
    {
        Menu.ShowPanel(PanelType.PopupMessage, hideComplete: () => events.Add("hidden"), force: true);
        // No time passes between this close and the next show, so the popup is asked for again
        // while it is still on its way out.
        Menu.CloseTopPanel(callBack: () => events.Add("closed"));
        Menu.ShowPopupInfo("Again");
        game.Run(0.5f);
        Assert.Equal(["hidden", "closed"], events);
        game.Click("Close");
        Assert.True(Menu.IsShowingMainMenu());
    }

    [Fact]
    public void ShowingTheTopAgainLiftsItAndShowingALowerOneStacksItTwice()
    {
        var message = Menu.ShowPanel(PanelType.PopupMessage)!;
        var order = message.Canvas.SortingOrder;
        Menu.ShowPanel(PanelType.PopupMessage);
        // Showing the top panel again adds no entry to the stack; its sorting order rises by three
        // instead.
        Assert.Equal((1, order + 3), (Menu.OpenPanels.Count, message.Canvas.SortingOrder));

        Menu.ShowPanel(PanelType.PopupYesNo);
        Menu.ShowPanel(PanelType.PopupMessage);
        // The message is no longer on top when shown again, so the stack holds message, question
        // and message.
        Assert.Equal(3, Menu.OpenPanels.Count);
        Menu.CloseAllMenu();
        Assert.Empty(Menu.OpenPanels);
        Assert.False(message.Node.IsActive);
    }

    [Fact]
    public void AFullScreenHidesWhatIsBelowAndACoveredPopupStillCloses()
    {
        var below = Menu.ShowPanel(PanelType.PopupMessage, force: true)!;
        var closed = Menu.ShowPanel(PanelType.PopupYesNo, force: true)!;

        // The stack goes by the type's name alone, so any panel can stand in for a full screen.
        var screen = Menu.ShowPanel(PanelType.PopupYesNoNew, force: true)!;
        screen.PanelType = PanelType.PanelShop;
        Menu.ShowPanel(PanelType.PanelShop, force: true);
        var above = Menu.ShowPanel(PanelType.PopupYesNoTitle, force: true)!;
        Assert.Equal([false, false, true, true], new[] { below, closed, screen, above }.Select(panel => panel.Node.IsActive));

        // This panel is inactive under the full screen, and its callback must run at once, with no
        // game time in between.
        closed.Close(callBack: () => events.Add("closed"));
        Assert.Equal(["closed"], events);
        screen.Close(force: true);
        // With the screen gone the lowest panel shows again, while the one closed under cover
        // stays hidden because it has left the stack.
        Assert.Equal([true, false, false, true], new[] { below, closed, screen, above }.Select(panel => panel.Node.IsActive));
    }
}
