/*
 * Shows rewards that have already been granted, in a grid over a dimmed screen that closes on a
 * tap anywhere. SetData picks the items, sets the texts, holds back the close button for a moment
 * and starts the items' scaling. It may run again while the popup is open: the items are replaced,
 * but the close callbacks add up until HandleOnClose runs them together.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Rewards;

/// <summary>Shows what the player was just given.</summary>
[Panel(PanelType.PopupGetReward)]
public sealed class PopupGetReward : IBasePanel
{
    private const int Columns = 5;
    private const int MostItems = 15;
    private const float CloseDelay = 0.2f;
    private const float PopSeconds = 0.22f;
    private const float PopStagger = 0.05f;

    private ViewList<UIItemName> items = null!;
    private Node goItems = null!;
    private Node goNothing = null!;
    private Label textNoti = null!;
    private Label textDecription = null!;
    private Action? onClosePopup;

    public PopupGetReward() => soundType = SoundType.Reward;

    // Rewards come over popups as well as screens, and the rays would light the words of the one below.
    public override Node View() => Overlay(Palette.DeepDim.WithAlpha(0.97f),
        Rays(Palette.Ember.Fade(0.4f), 760),
        Column(Space.S,
            Label(out textDecription, Styles.Display with { Size = 38 }).Tint(Palette.Gold),
            Flourish(),
            Band(
                Grid(Columns).Gap(Space.S).Centered().Listing(out items).As(out goItems),
                Label("common/nothing_received").As(out goNothing)).Pad(new Insets(160, Space.M, 160, Space.XS)).MinHeight(120),
            Label(out textNoti, Styles.Heading).Centered().Outlined(),
            Label("common/tap_to_close", Styles.Note).Centered()).Centered().PassThrough(),
        ClickAnywhere(out buttonClose).Named("Close"));

    public override void SetData(object? data)
    {
        if (data is not PopupGetRewardData reward)
            return;
        // Rewards that arrive while the popup is up replace its items, but whoever waits for the close still hears of it.
        onClosePopup += reward.OnClosePopup;
        // Empty quantities are dropped before the limit is applied, so they use up no place: with
        // 16 items of which two are zero, all 14 others are shown.
        var shown = reward.Items.Where(item => item.Quantity > 0).Take(MostItems).ToList();
        items.Show(shown, (cell, item) => cell.SetData(item));
        goItems.SetActive(shown.Count > 0);
        goNothing.SetActive(shown.Count == 0);
        textDecription.Text = GameLocalize.OrText(reward.Decription, "common/rewards");
        // Worked out from the whole reward, including items beyond the fifteen shown.
        textNoti.Text = string.IsNullOrEmpty(reward.Title) ? DataUtility.CalculateNoti(reward.Items) : reward.Title;
        textNoti.Node.SetActive(textNoti.Text != "");

        // With the button hidden, taps cannot close the popup for the first 0.2 seconds. The delay
        // ignores the time scale, so it also ends while the game is paused.
        buttonClose!.Node.SetActive(false);
        this.Delay(() => buttonClose.Node.SetActive(true), CloseDelay, ignoreTimeScale: true);
        // The routines start together, but each item is given longer than the one before: 0.22
        // seconds for the first, 0.27 for the second, 0.92 for a fifteenth.
        for (var i = 0; i < items.Count; i++)
            StartRoutine(IEScale(items[i].Node, PopSeconds + i * PopStagger, 0, 1, null, Time.Real, EaseType.OutCirc));
    }

    /// <summary>
    /// Brings the close button back without waiting for the delay set in SetData.
    /// </summary>
    public override void ShowComplete() => buttonClose!.Node.SetActive(true);

    protected override void HandleOnClose()
    {
        // Cleared before the call, so callbacks added while these run are kept for the next close.
        var callback = onClosePopup;
        onClosePopup = null;
        callback?.Invoke();
    }
}
