/*
 * Offers a revival while a ten-second countdown runs, and holds the battle's result until the
 * popup closes. SetData stores that result, and OnEnabled stops the battle clock and, except on
 * iOS, freezes time. Paying or watching an ad leads to Revive, which sets canRevive before
 * closing. HandleOnClose reads that flag: without it, the stored result ends the battle, whether
 * the time ran out or the player closed the popup.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Results;

/// <summary>Holds the battle's end back for ten seconds, in which the fallen hero can be bought back with gems or an ad.</summary>
[Panel(PanelType.PopupRevive)]
public sealed class PopupRevive : IBasePanel
{
    private const float Seconds = 10;

    private UIProgression progression = null!;
    private Label textTime = null!;
    private CostButton buttonRevive = null!;
    private Button buttonWatchAds = null!;
    private BattleResultType battleResultType;
    private float timeRevive;
    private bool canRevive;
    /// <summary>
    /// Keeps the popup open while an ad runs, even if the countdown reaches zero.
    /// </summary>
    private bool isShowingAds;

    private static BaseItem Price => BaseData.Instance.CampaignData.ItemSpentRevive;
    /// <summary>
    /// On iOS the time scale is left alone, both here and when the popup goes away. A missing
    /// GameSetup counts as not freezing.
    /// </summary>
    private static bool FreezesBattle => GameSetup.InstanceOrNull is { IsIOS: false };

    public override Node View() => Popup("campaign/revive_title",
        Stack(Rays(Palette.Ember.WithAlpha(0.35f), 210), Icon("ui/results#revive", 150).With(new UIEffectZoom())),
        Label("campaign/revive_des").Centered(),
        Column(Space.XS, Label(out textTime, Styles.Heading).Centered(), ProgressBar(out progression, out _).Height(16)),
        Actions(
            Button(out buttonWatchAds, "common/watch_ads", Glyph.Video).OnClick(ReviveForAd),
            PriceButton(out buttonRevive, "campaign/revive", primary: true).OnClick(ReviveForPrice)));

    /// <summary>
    /// Data that is null or of another type counts as a loss. Both flags are cleared, so an earlier
    /// showing cannot leave its revival behind.
    /// </summary>
    public override void SetData(object? data) =>
        (battleResultType, canRevive, isShowingAds) = (data as BattleResultType? ?? BattleResultType.Lose, false, false);

    public override void FillAhead()
    {
        RestartCountdown();
        buttonRevive.SetPrice(Price.Icon, $"{Price.Quantity}");
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Stops the battle clock, so that the wait does not count as playing time. OnDisabled
        // starts it again.
        BattleManager.InstanceOrNull?.BattleSceneManager.CanUpdateTime = false;
        RestartCountdown();
        buttonRevive.SetPrice(Price.Icon, $"{Price.Quantity}");
        buttonWatchAds.Node.SetActive(GameRemoteConfig.Instance.GetValue(GameRemoteConfig.enable_revive_ads, false));
        buttonWatchAds.Text = UIUtility.CanIgnoreAds() ? GameLocalize.GetText("campaign/revive") : GameLocalize.WatchAds();
        Freeze();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        BattleManager.InstanceOrNull?.BattleSceneManager.CanUpdateTime = true;
        // Survival returns to its saved speed, and the other modes to normal speed.
        if (FreezesBattle)
            Time.Scale = BattleStartData.Instance.GameMode == GameMode.Survival ? BattleSceneManager.SavedSpeed : 1;
    }

    // The count-down waits while a message lies over the popup.
    protected override void OnUpdate()
    {
        if (MenuManager.Instance.GetPanelTop() != this)
            return;
        // A frozen battle has a time scale of 0, so the countdown must then run on real time. It
        // stops at 0, which keeps the bar from going negative.
        ShowTime(Math.Max(0, timeRevive - (FreezesBattle ? Time.RealDelta : Time.Delta)));
        if (timeRevive <= 0 && !isShowingAds)
            Close();
    }

    protected override void HandleOnClose()
    {
        // After a revival the battle goes on, so its result must not be delivered.
        if (!canRevive)
            BattleManager.InstanceOrNull?.CompleteEnd(battleResultType);
    }

    private void Freeze()
    {
        // An ad's callback may come after the popup has gone. Without the check for an active node
        // it would freeze a battle that nothing here would thaw.
        if (FreezesBattle && Node.IsActive)
            Time.Scale = 0;
    }

    private void RestartCountdown() => ShowTime(Seconds);

    private void ShowTime(float seconds)
    {
        timeRevive = seconds;
        // Rounds up to whole seconds, with 10 as the ceiling: 10 shows 10 rather than 11, 9.4
        // shows 10, 8.9 shows 9 and 0.5 shows 1. The bar uses the exact value, so 9.4 fills 0.94
        // of it.
        var shown = DataUtility.ChangeColor($"({Math.Min((int)seconds + 1, Seconds)})", "D2D3DE");
        textTime.Text = $"{GameLocalize.GetText("campaign/time_left")}: {shown}";
        progression.SetFillAmount(seconds / Seconds);
    }

    private void ReviveForPrice()
    {
        if (!DataUtility.CanSpentData(Price))
        {
            // Nothing is spent, and declining gives the full ten seconds again. Until then the
            // message on top holds the countdown.
            MenuManager.Instance.ShowNotEnough(Price.ItemType, onClickNo: RestartCountdown);
            return;
        }
        DataUtility.AddSpentData(Price, "revive_hero");
        Revive();
    }

    private void ReviveForAd()
    {
        isShowingAds = GameSetup.Instance.IsPause = true;
        UIUtility.ShowAdsReward(AdsPlacementType.CampaignRevive, Revive, () =>
        {
            // Clears both flags and freezes the battle again, as the popup is still waiting for a
            // choice. If the time has run out, the next update closes it.
            isShowingAds = GameSetup.Instance.IsPause = false;
            Freeze();
        });
    }

    private void Revive()
    {
        // Must be set before Close, or HandleOnClose would end the battle. The hero is revived
        // only in the callback of the close.
        canRevive = true;
        Close(callBack: () => BattleManager.InstanceOrNull?.DoRevive());
    }
}
