/*
 * Draws a watch-ad button under a cover with a countdown, and leaves to two subclasses what a
 * click does and when the cover shows. UIBaseButtonAds works both out from the user data of its
 * TriggerAdsType, and draws them in Refresh. UIButtonAds shows what its owner passes to SetData.
 * Both start the countdown again when enabled, because UITimeRemain cancels its own ticks when
 * disabled.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>A watch-ad button under a cover that blocks it, and counts down, while no view is left.</summary>
public abstract class AdsButtonView : Component, IView
{
    protected Button buttonAds = null!;
    protected Node blackButtonAds = null!;
    protected UITimeRemain timeRemain = null!;

    public Node View() => Button(out buttonAds, glyph: Glyph.Video).MinWidth(220).OnClick(HandleOnClick)
        .Holding(Cover(out blackButtonAds, Make(out timeRemain)).Tint(Palette.Ink).Fill(2));

    protected abstract void HandleOnClick();
}

/// <summary>A watch-ad button that keeps the daily count of one placement.</summary>
public sealed class UIBaseButtonAds : AdsButtonView
{
    private Action? onWatchAdsComplete;

    public TriggerAdsType TriggerAdsType { get; set; }

    /// <summary>Whether the count stays on the caption's line.</summary>
    public bool IsLenght { get; set; } = true;

    public AdsUserData UserData => BaseRoamingData.Instance.AdsRoamingData.GetOrCreateAdsType(TriggerAdsType);

    /// <summary>
    /// Stores the callback only; caption, cover and countdown stay as they are until Refresh runs.
    /// </summary>
    public void SetData(Action? onWatchAdsComplete) => this.onWatchAdsComplete = onWatchAdsComplete;

    public void SetData(TriggerAdsType triggerAdsType, Action? onWatchAdsComplete)
    {
        (TriggerAdsType, this.onWatchAdsComplete) = (triggerAdsType, onWatchAdsComplete);
        Refresh();
    }

    public void Refresh()
    {
        var limit = UserData.LocalData.NumberLimitPerDay;
        // A limit of MaxLimitAds or more shows no count. Below that, 2 views left of 5 give
        // "(2/5)", after a space, or on a new line when IsLenght is false.
        var count = limit >= ConfigConstants.MaxLimitAds ? "" : $"{(IsLenght ? " " : "\n")}({UserData.GetNumberCanShowAds()}/{limit})";
        buttonAds.Text = GameLocalize.WatchAds(count);
        blackButtonAds.SetActive(!UserData.CanShowAds());
        timeRemain.SetTimeRefreshIn(UserData.LocalData.GetTimeRemain(), TimeRemainFormatType.AutoFull);
    }

    protected override void OnEnabled()
    {
        // Runs before Refresh, which draws from this data.
        BaseRoamingData.Instance.AdsRoamingData.RefreshData();
        Refresh();
    }

    protected override void HandleOnClick() => UIUtility.ShowAdsReward(DataUtility.GetAdsPlacementType(TriggerAdsType), () =>
    {
        // Comes before Refresh so that the count and the cover are drawn from the data this call
        // leaves. The owner's action runs last.
        UserData.ShowAds();
        Refresh();
        this.PostEvent(EventID.RefreshBadge);
        onWatchAdsComplete?.Invoke();
    });
}

/// <summary>A watch-ad button whose owner supplies its state and its action.</summary>
public sealed class UIButtonAds : AdsButtonView
{
    private Action? onClickAds;
    private long timeRefresh;

    public void SetData(bool canShowAds, long timeRefresh, string textButtonAds, Action? onClickAds)
    {
        (this.onClickAds, this.timeRefresh) = (onClickAds, timeRefresh);
        blackButtonAds.SetActive(!canShowAds);
        buttonAds.Text = GameLocalize.WatchAds(textButtonAds);
        RestartCountdown();
    }

    protected override void OnEnabled() => RestartCountdown();

    protected override void HandleOnClick() => onClickAds?.Invoke();

    private void RestartCountdown() => timeRemain.SetTimeRefreshIn(timeRefresh, TimeRemainFormatType.AutoFull);
}
