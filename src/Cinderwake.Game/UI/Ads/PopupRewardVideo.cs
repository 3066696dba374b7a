/*
 * Shows three reward rows and plays the video for the one that is next. The main menu ad counter
 * decides the state of every row, so the popup keeps no progress of its own. A press leads through
 * HandleOnClick to the ad, and its callback advances the counter and redraws the rows. Opening the
 * popup and the start of a new day redraw them too.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Ads;

/// <summary>The day's ladder of three rewarded videos. Only the next rung can be claimed.</summary>
[Panel(PanelType.PopupRewardVideo)]
public sealed class PopupRewardVideo : IBasePanel
{
    private const int Rungs = 3;

    private List<UIRewardVideoItem> items = null!;
    private UITimeRemain timeRemain = null!;
    private Node removeAds = null!;
    private Label textRemoveAds = null!;

    private static AdsUserData Counter => Player.AdsRoamingData.GetOrCreateAdsType(TriggerAdsType.MainMenu);

    /// <summary>
    /// Gives each rung its own placement; index 0, and any index outside the ladder, falls to
    /// MainMenu0.
    /// </summary>
    public static AdsPlacementType GetPlacement(int index) => index switch
    {
        1 => AdsPlacementType.MainMenu1,
        2 => AdsPlacementType.MainMenu2,
        _ => AdsPlacementType.MainMenu0,
    };

    public override Node View() => Popup("ads/reward_title",
        Label("ads/reward_hint", Styles.Note).Centered(),
        Column(Space.S, Make(out items, Rungs)),
        Row(Space.L,
            Row(Space.S, Icon(Glyph.Check).Tint(Palette.Good), Label(out textRemoveAds, Styles.Value).Tint(Palette.Good)).As(out removeAds),
            Row(Space.S, Icon(Glyph.Clock).Tint(Palette.Muted), Make(out timeRemain))).Justify(Align.Center));

    public void Refresh()
    {
        removeAds.SetActive(UIUtility.CanIgnoreAds());
        textRemoveAds.Text = GameLocalize.RemoveAds;
        foreach (var (index, item) in items.Index())
            item.SetData(index, Counter, HandleOnClick);
        timeRemain.SetTimeRefreshIn();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A popup left open past the change of day would otherwise go on showing yesterday's
        // rungs.
        this.Listen(EventID.NewDay, Refresh);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The ad data is refreshed before the rows are drawn, because they read the counter
        // straight away.
        Player.AdsRoamingData.RefreshData();
        Refresh();
    }

    private void HandleOnClick(int index) => UIUtility.ShowAdsReward(GetPlacement(index), () =>
    {
        // The counter moves first, so that both the redraw and the badge check see the new number.
        Counter.ShowAds();
        // The popup may be gone by the time the ad reports back. The count and the badge still
        // have to be updated then, so only the redraw is skipped.
        if (!IsDestroyed)
            Refresh();
        EventID.RefreshBadge.Post();
    });
}
