/*
 * Two popups announce something newly unlocked; each builds its nodes in View and fills them in
 * SetData from the boxed value it is given. The first takes a GameMode, and its button leads to
 * that mode. The second takes an UnlockFeatureType and keeps its close button disabled for a
 * moment each time it is enabled. View has to run before SetData, because its out arguments assign
 * the fields that SetData writes to.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Rewards;

/// <summary>Tells of a game mode that has opened, and leads there.</summary>
[Panel(PanelType.PopupUnlockFeature)]
public sealed class PopupUnlockFeature : IBasePanel
{
    private Image icon = null!;
    private Label textDesc = null!;
    private GameMode gameMode;

    /// <summary>
    /// The click handler reads gameMode when it is pressed, not when the view is built, so it goes
    /// to the mode given by the latest SetData.
    /// </summary>
    public override Node View() => Popup("common/feature_unlocked",
        Stack(Backdrop("ui/dusk"), Rays(Palette.Gold.Fade(0.5f), 340), Icon(out icon, IconSize.Huge)).Height(200).Clipped(),
        Message(out textDesc),
        Actions(PrimaryButton(out Button _, "common/come_now").OnClick(() => Menus.GoToGameMode(gameMode))));

    public override void SetData(object? data)
    {
        // The cast unboxes, so a null or a value of another type throws here, before any text or
        // picture changes.
        gameMode = (GameMode)data!;
        textDesc.Text = GameLocalize.GetTextFormat("common/feature_unlocked_decs", GameLocalize.GetGameMode(gameMode));
        icon.Sprite = BaseData.Instance.GetUnlockFeatured(ModeKits.Get(gameMode).UnlockFeature);
    }
}

/// <summary>Hails a feature that a victory has opened. It cannot be clicked away at once.</summary>
[Panel(PanelType.PopupUnlockFeatureNew)]
public sealed class PopupUnlockFeatureNew : IBasePanel
{
    private const float HoldSeconds = 2;

    private Image icon = null!;
    private Label textTitle = null!;
    private Widget hint = null!;

    public PopupUnlockFeatureNew() => soundType = SoundType.LevelUp;

    public override Node View() => Overlay(
        Rays(Palette.Gold.Fade(0.45f), 700),
        Column(
            Label("common/feature_unlocked", Styles.Display).Tint(Palette.Gold),
            Flourish(),
            Stack(Glow(Palette.Ember, 360), Icon(out icon, 220)).Height(240),
            Band(Label(out textTitle, Styles.Title)).MinWidth(560),
            Label("common/tap_to_close", Styles.Note).As(out hint)).Centered().PassThrough(),
        ClickAnywhere(out buttonClose).Named("Close"));

    public override void SetData(object? data)
    {
        var feature = (UnlockFeatureType)data!;
        icon.Sprite = BaseData.Instance.GetUnlockFeatured(feature);
        textTitle.Text = GameLocalize.GetUnlockFeatureType(feature);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AllowClosing(false);
        this.Delay(() => AllowClosing(true), HoldSeconds);
    }

    /// <summary>
    /// Button and hint change together, so the hint to tap shows only while a tap can close the
    /// popup.
    /// </summary>
    private void AllowClosing(bool allowed) => (buttonClose!.Interactable, hint.Alpha) = (allowed, allowed ? 1 : 0);
}
