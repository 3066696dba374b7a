/*
 * Pictures the home screen for different players and events, then a few popups. Home boots the
 * game, applies the shot's preparation, posts the events that tell the screen its data changed,
 * closes whatever menus opened and captures. Timed events are faked by Schedule, which overrides
 * the remote configuration with JSON entries built around the game's clock.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The home screen and the popups that belong to it.</summary>
public sealed class HomeShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        Home("home", SamplePlayer.Load),
        Home("home-new", () => { }),
        // Purses of millions, as a player deep in the game holds: the widest amounts the currency bar shows.
        Home("home-rich", () => RichPlayer.Load()),
        Home("home-busy", () =>
        {
            SamplePlayer.Load();
            SetLinks();
            // Wide letters behind an unclosed bold tag test how the name is fitted and whether
            // markup in it is shown as text.
            BaseRoamingData.Instance.SettingRoammingData.UserName = "<b>WWWWWWWWWWWWWWW";
            Open(EventOnlineType.Halloween, EventOnlineType.Christmas, EventOnlineType.GachaDeridod, EventOnlineType.EventHero5);
        }),
        // The campaign button's longest label: a chapter cleared at the hardest difficulty, left from its last stage.
        Home("home-chapter-cleared", () =>
        {
            SamplePlayer.Load();
            // The inner loop includes MaxStageInMode itself, the same stage the start data points
            // to below, in chapter 1, the last one completed.
            for (var chapter = 0; chapter < 2; chapter++)
                for (var stage = 0; stage <= ConfigConstants.MaxStageInMode; stage++)
                    UICheatCamapgin.CompleteStage(chapter, ChapterMode.Nightmare, stage, ConfigConstants.LimitStageStar);
            var start = BattleStartData.Instance;
            (start.MapID, start.ChapterMode, start.StageID) = (1, ChapterMode.Nightmare, ConfigConstants.MaxStageInMode);
        }),
        Home("home-pre-order", () =>
        {
            SamplePlayer.Load();
            // The event opens one day from now and ends ten days later, so it is still ahead,
            // unlike those made by Open.
            var (start, end) = (GameSetup.Clock.AddDayToSeconds(1), GameSetup.Clock.AddDayToSeconds(11));
            Schedule($$"""{ "00": {{start}}, "01": {{end}}, "02": true, "03": {{(int)EventOnlineType.PreorderHero4}}, "06": 259200 }""");
        }, TurnOffersTo("OfferAlthea")),
        ScreenShot.Of(PanelType.PopupRating, () => "", then: game => game.Run(2)),
        ScreenShot.Of(PanelType.PopupCommunity, SetLinks),
        ScreenShot.Of(PanelType.PopupPatchNote),
    ];

    /// <summary>Turns the home screen's offers to the given one.</summary>
    private static Action<HeadlessGame> TurnOffersTo(string offer) => game =>
    {
        // Climbs from the offer's widget to the ancestor that sits directly under the pager. Only
        // active pages are counted, so with one hidden page before it the third child has index 1.
        // An offer that is not on the screen stops the shot with an exception.
        var page = UIDriver.Find(offer)?.Node ?? throw new InvalidOperationException($"{offer} is not on the home screen.");
        while (page.Parent is { } parent && parent.Get<Pager>() == null)
            page = parent;
        var pages = page.Parent!.Children.Where(child => child.ActiveSelf).ToList();
        MenuSceneManager.Instance.Node.GetAllInChildren<UIPromo>().Single().GoToScene(pages.IndexOf(page));
        game.Run(1);
    };

    private static Shot Home(string name, Action prepare, Action<HeadlessGame>? then = null) => new(ScreenShot.Prefix + name, stage =>
    {
        var game = stage.Start(HeadlessGame.Booted());
        // Preparation must come before the trigger and the posts, which make the screen take up
        // the new data. Menus are closed after 2.5 seconds, once start-up popups have had time to
        // appear, and the optional step runs on the clear screen.
        prepare();
        GameData.Instance.Trigger();
        EventID.OnRemoteConfigComplete.Post();
        EventID.ChangeCurrency.Post();
        EventID.NameChange.Post();
        game.Run(2.5f);
        MenuManager.Instance.CloseAllMenu();
        game.Run(0.2f);
        then?.Invoke(game);
        stage.Capture();
        ScreenShot.Lint(ScreenShot.Prefix + name);
    });

    /// <summary>
    /// Returns an empty string only so that it can serve as a panel's data callback; the home shot
    /// ignores the result.
    /// </summary>
    private static object SetLinks()
    {
        var build = GameSetup.Instance.Build;
        build.DiscordId = build.FanpageId = build.GroupId = build.TwitterId = "example";
        return "";
    }

    /// <summary>
    /// Each window runs from a day ago to three days ahead, so the events are under way now.
    /// </summary>
    private static void Open(params EventOnlineType[] events)
    {
        var (start, end) = (GameSetup.Clock.AddDayToSeconds(-1), GameSetup.Clock.AddDayToSeconds(3));
        Schedule([.. events.Select(type => $$"""{ "00": {{start}}, "01": {{end}}, "02": true, "03": {{(int)type}} }""")]);
    }

    /// <summary>
    /// Replaces the whole event list, so events wanted together must go in one call. The override
    /// is set before the reload that reads it.
    /// </summary>
    private static void Schedule(params string[] entries)
    {
        LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.event_data] = $"[{string.Join(',', entries)}]";
        GameRemoteConfig.Instance.ReloadDataAsync();
    }
}
