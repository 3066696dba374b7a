/*
 * Checks the loading screen: what it waits for, the order of its events, the music that plays with
 * it and the input it holds back. Each test case has its own headless game, and the constructor
 * makes it record two events as they arrive. Comparing the whole list catches a repeated or
 * missing event as well as a wrong order. The tests start a load, run the game to a certain state
 * and then send clicks or keys.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

public sealed class LoadingTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.WithMenus();
    private readonly List<EventID> events = [];

    /// <summary>
    /// Field initialisers run before this body, so the game is already up when the listeners are
    /// registered.
    /// </summary>
    public LoadingTests()
    {
        foreach (var id in new[] { EventID.ClosePanelLoading, EventID.FadeInComplete })
            EventDispatcher.Instance.RegisterListener(id, (_, _) => events.Add(id));
    }

    private static PanelLoading Loading => PanelLoading.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstLoadWaitsForAClickAndThenEscapeAsksToQuit()
    {
        Loading.LoadScene(SceneNames.Menu, isFirstLoading: true);
        // This click comes before the load has had any time to run and must not be remembered: two
        // seconds later the screen still covers the menu, which already stands behind it.
        game.Click("ClickAnywhere");
        game.Run(2);
        game.Press(Key.Escape);
        Assert.Empty(events);
        Assert.True(Loading.CoversScreen && MenuManager.Instance.IsShowingMainMenu());

        game.Click("ClickAnywhere");
        // The click closes the first loading at once, without a FadeInComplete. Only now does
        // Escape reach the menu and bring up the question answered with yes below.
        Assert.Equal([EventID.ClosePanelLoading], events);
        game.Press(Key.Escape);
        game.Run(0.25f);
        game.Click("common/yes");
        game.Run(0.1f);
        Assert.True(GameLoop.QuitRequested);
    }

    [Fact]
    public void AnOrdinaryLoadFadesThroughBlackAndLeavesTheTower()
    {
        BattleStartData.Instance.GameMode = GameMode.Tower;
        var loaded = false;
        Loading.LoadScene(SceneNames.Menu, () => loaded = true);
        // The mode is reset within the call to LoadScene itself, before the scene has loaded.
        Assert.Equal(GameMode.Campaign, BattleStartData.Instance.GameMode);
        game.RunUntil(() => loaded);
        Assert.Equal([EventID.ClosePanelLoading], events);

        game.RunUntil(() => !Loading.CoversScreen, seconds: 0.4f);
        Assert.Equal([EventID.ClosePanelLoading, EventID.FadeInComplete], events);
        // The cover is gone while the black is still complete; the scene then appears as Darkness
        // falls from 1 to 0.
        Assert.Equal(1, Loading.Darkness);
        game.Run(0.4f);
        Assert.Equal(0, Loading.Darkness);
    }

    [Fact]
    public void TheTutorialStartsOnceWithAFanfareHoweverOftenThePlayerClicks()
    {
        Loading.LoadSceneTutorial();
        game.RunUntil(() => Loading.CanClick);
        var heard = new List<string>();
        Sounds.Started += voice => heard.Add(voice.Clip.Name);
        game.Click(Display.Size / 2);
        // The second click follows with no tick between, so the first must already have shut the
        // way to another start.
        game.Click(Display.Size / 2);
        game.Run(1);
        Assert.Equal([EventID.FadeInComplete], events);
        Assert.Single(heard, "battle_start");
    }

    /// <summary>
    /// The title in front of the first battle plays the menu's music, though the battle behind it is loaded; the battle's march
    /// begins with the tap, and a loading after it plays its scene's music as ever.
    /// </summary>
    [Fact]
    public void TheTitleBeforeTheTutorialPlaysTheMenusMusicAndTheTapBringsTheFights()
    {
        Loading.LoadSceneTutorial();
        game.RunUntil(() => Loading.CanClick);
        // Two more seconds give the loaded battle time to take over the music, which it must not
        // do before the tap.
        game.Run(2);
        Assert.Equal("music_menu", Sounds.Music);

        game.Click(Display.Size / 2);
        // Read without a tick after the click, so the change of music has to happen in the click
        // itself.
        Assert.Equal("music_battle", Sounds.Music);
        game.Run(1);
        Assert.Equal("music_battle", Sounds.Music);

        var loaded = false;
        Loading.LoadScene(SceneNames.Menu, () => loaded = true);
        game.RunUntil(() => loaded);
        game.Run(1);
        Assert.Equal("music_menu", Sounds.Music);
    }

    /// <summary>
    /// A title left without its tap, as when the first battle's map cannot be read and the game goes to the menu instead, holds
    /// back no fight's music after it.
    /// </summary>
    [Fact]
    public void ATitleLeftWithoutItsTapHoldsBackNoMusicAfterIt()
    {
        Loading.LoadSceneTutorial();
        game.RunUntil(() => Loading.CanClick);
        var loaded = false;
        Loading.LoadScene(SceneNames.Menu, () => loaded = true);
        game.RunUntil(() => loaded);
        game.Run(1);
        Assert.Equal("music_menu", Sounds.Music);

        // The battle's track is asked for directly, without a load, and must play at once: a hold
        // left over from the title would keep the menu's music on.
        GameSound.Instance.PlayMusic("music_battle");
        Assert.Equal("music_battle", Sounds.Music);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void TheTutorialStartsByKeyAsWell(Key key)
    {
        Loading.LoadSceneTutorial();
        game.RunUntil(() => Loading.CanClick);
        game.Press(key);
        game.Run(1);
        Assert.Equal([EventID.FadeInComplete], events);
    }

    // Under the account form, the keys are the form's, as the pointer's clicks are; once it is gone they play again.
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void NoKeyStartsThePlayWhileTheAccountFormLiesOverTheScreen(Key key)
    {
        Loading.LoadSceneTutorial();
        game.RunUntil(() => Loading.CanClick);
        VerifyAccountSdk.ShowForced();
        game.Tick();
        game.Press(key);
        game.Run(1);
        Assert.Empty(events);
        // The key has not closed the form either, so it is Hide alone that frees the keys for the
        // same press below.
        Assert.True(VerifyAccountSdk.IsPanelOpen);

        VerifyAccountSdk.Hide();
        game.Tick();
        game.Press(key);
        game.Run(1);
        Assert.Equal([EventID.FadeInComplete], events);
    }

    [Fact]
    public void TheSpinnerBlocksClicksUntilItsLatestTimeOut()
    {
        MenuManager.Instance.ShowPopupInfo("Wait");
        Loading.ShowMiniLoading(1);
        Loading.ShowMiniLoading(3);
        // The calls ask for 1 s and 3 s. At 2 s the shorter one has run out, yet the spinner still
        // blocks the popup's buttons; at 3.1 s the longer one is over too and Close can be
        // clicked.
        game.Run(2);
        Assert.True(Loading.IsLoadingShowing);
        Assert.Empty(UIDriver.Clickable().OfType<Button>());
        game.Run(1.1f);
        game.Click("Close");
    }
}
