/*
 * Shows the Halloween event as one screen of five tabbed pages, with a popup that counts down the
 * time left and opens it. The inherited indexSelect holds the page and indexBundle the kind of
 * bundle; the handlers change these values, and Refresh draws buttons, bundle tab and backdrop
 * from them. A caller picks the page by passing its number as the panel's data, which SetData
 * reads before it redraws. View has to build the buttons before OnCreated can attach their
 * handlers.
 */
using Cinderwake.Game.UI.LiveEvents.Quests;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Halloween;

/// <summary>Halloween: a week of gifts, bundles in three kinds, the pumpkin wheel, its quests and the exchange of candles.</summary>
[Panel(PanelType.PanelHalloween)]
public sealed class PanelHalloween : LiveEventPanel
{
    /// <summary>
    /// These numbers are positions in the lists of tabs and pages that View passes to EventBody, so
    /// a page that moves there must move here too.
    /// </summary>
    public const int Login = 0, Bundles = 1, Wheel = 2, Quests = 3, Exchange = 4;
    public const string ShowKey = "halloween";

    /// <summary>
    /// In order, these choose kinds 0, 1 and 2: masks, daily treats and lanterns, whatever their
    /// names suggest.
    /// </summary>
    private TabButton buttonExpert = null!, buttonStart = null!, buttonRaw = null!;
    private UIHalloweenBundle halloweenBundle = null!;
    private UIHalloweenGacha gacha = null!;
    private int indexBundle;

    private static EventHalloweenUserData Schedule => BaseRoamingData.Instance.EventOnlineRoamingData.EventHalloween;

    public UIHalloweenGacha Gacha => gacha;
    public int IndexBundle => indexBundle;

    /// <summary>The wheel turns in the pumpkin field, the rest before the manor.</summary>
    private static readonly string[] Sprites = ["events/halloween", "events/halloween_field"];

    protected override string Scenery => Sprites[0];

    public override Node View() => Screen("event/halloween_title", Make(new UICurrency(ItemType.HalloweenCoin1, ItemType.HalloweenCoin2, ItemType.Gem)),
        EventBody(
            [
                ("event/tab_login", Glyph.Calendar), ("event/tab_bundles", Glyph.Gift), ("event/tab_wheel", Glyph.Sparkle),
                ("event/tab_quests", Glyph.Scroll), ("event/tab_exchange", Glyph.Swap),
            ],
            [
                (Bundles, Column(Space.XS,
                    ShopViews.SubTab(out buttonExpert, "event/halloween_bundle_masks"),
                    ShopViews.SubTab(out buttonStart, "event/halloween_bundle_daily"),
                    ShopViews.SubTab(out buttonRaw, "event/halloween_bundle_lanterns"))),
            ],
            Make<UIHalloweenLogin>(),
            Make(out halloweenBundle),
            Card(Label("event/halloween_wheel", Styles.Heading), Label("event/halloween_wheel_desc", Styles.Note), Make(out gacha).Grow()),
            Make<UIHalloweenQuest>(),
            Make<UIHallowwenExchangeReward>()));

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonExpert.Clicked += () => ChooseBundles(0);
        buttonStart.Clicked += () => ChooseBundles(1);
        buttonRaw.Clicked += () => ChooseBundles(2);
    }

    protected override void OnTab(int index)
    {
        // Changing tabs drops the chosen kind: a player who leaves the lanterns, kind 2, finds
        // kind 0 on return.
        indexBundle = 0;
        SelectPage(index);
    }

    /// <summary>
    /// Sets the page as well as the kind, so it works from any page: ChooseBundles(2) on the login
    /// page leads to page 1 with the lanterns shown.
    /// </summary>
    public void ChooseBundles(int index)
    {
        (indexSelect, indexBundle) = (Bundles, index);
        Refresh();
    }

    public override void SetData(object? data)
    {
        // An int given as data wins over the page that the base call leaves selected; null or any
        // other type keeps that page.
        base.SetData(data);
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(ShowKey);
        if (data is int page)
            indexSelect = page;
        Player.Halloween.RefreshData();
        Refresh();
    }

    public override void Refresh()
    {
        ShowPage();
        // The page is tested too, so that no kind stays lit while another page is open.
        buttonExpert.IsSelected = indexSelect == Bundles && indexBundle == 0;
        buttonStart.IsSelected = indexSelect == Bundles && indexBundle == 1;
        buttonRaw.IsSelected = indexSelect == Bundles && indexBundle == 2;
        halloweenBundle.SetIndex(indexBundle);
        bg.Sprite = Art.Get(Sprites[indexSelect == Wheel ? 1 : 0]);
        CloseAtEnd(() => Schedule.IsOpen() ? Schedule.TimeRemain : 0);
    }
}

/// <summary>The popup that says how long Halloween has left, and leads to it.</summary>
[Panel(PanelType.PopupHalloweenMenu)]
public sealed class PopupHalloweenMenu : IBasePanel
{
    private UITimeRemain timeRemain = null!;
    private Button buttonGoToEvent = null!;

    public override Node View() => Popup("event/halloween_title",
        Picture("events/halloween").Height(200).Clipped(),
        Label("event/halloween_popup", Styles.Body).Centered(),
        Make(timeRemain = new UITimeRemain(Styles.Value)).Centered(),
        Actions(PrimaryButton(out buttonGoToEvent, "event/go_to_event", Glyph.Next).Named("GoToEvent")));

    protected override void OnCreated() => buttonGoToEvent.Clicked += () => Close(callBack: () => Menus.ShowPanel(PanelType.PanelHalloween, PanelHalloween.Login));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Counts under the same key as the panel, so one counter holds the showings of both.
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(PanelHalloween.ShowKey);
        timeRemain.SetTimeEndInUpper(Math.Max(0, Player.EventOnlineRoamingData.EventHalloween.TimeRemain));
    }
}
