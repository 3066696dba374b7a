namespace Cinderwake.Tools.Shots;

/// <summary>The home screen and the popups that belong to it.</summary>
public sealed class HomeShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        Home("home", SamplePlayer.Load),
        Home("home-new", () => { }),
        Home("home-busy", () =>
        {
            SamplePlayer.Load();
            SetLinks();
            BaseRoamingData.Instance.SettingRoammingData.UserName = "<b>WWWWWWWWWWWWWWW";
            Open(EventOnlineType.Halloween, EventOnlineType.Christmas, EventOnlineType.GachaDeridod, EventOnlineType.EventHero5);
        }),
        ScreenShot.Of(PanelType.PopupRating, () => "", then: game => game.Run(2)),
        ScreenShot.Of(PanelType.PopupCommunity, SetLinks),
        ScreenShot.Of(PanelType.PopupPatchNote),
    ];

    private static Shot Home(string name, Action prepare) => new(ScreenShot.Prefix + name, stage =>
    {
        var game = stage.Start(HeadlessGame.Booted());
        prepare();
        GameData.Instance.Trigger();
        EventID.OnRemoteConfigComplete.Post();
        EventID.ChangeCurrency.Post();
        EventID.NameChange.Post();
        game.Run(2.5f);
        MenuManager.Instance.CloseAllMenu();
        game.Run(0.2f);
        stage.Capture();
        ScreenShot.Lint(ScreenShot.Prefix + name);
    });

    private static object SetLinks()
    {
        var build = GameSetup.Instance.Build;
        build.DiscordId = build.FanpageId = build.GroupId = build.TwitterId = "example";
        return "";
    }

    private static void Open(params EventOnlineType[] events)
    {
        var (start, end) = (GameSetup.Clock.AddDayToSeconds(-1), GameSetup.Clock.AddDayToSeconds(3));
        var entries = events.Select(type => $$"""{ "00": {{start}}, "01": {{end}}, "02": true, "03": {{(int)type}} }""");
        LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.event_data] = $"[{string.Join(',', entries)}]";
        GameRemoteConfig.Instance.ReloadDataAsync();
    }
}
