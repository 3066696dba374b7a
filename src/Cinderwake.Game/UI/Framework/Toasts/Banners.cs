/*
 * Shows two banners that run on the same times: full for 2 seconds, then a fade of 1 second, after
 * which the node is switched off. NotificationManager creates both and passes on their data. While
 * a node is active, Shown gives its plate, which the manager uses to move the banner off popups
 * and to keep toasts clear of it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Toasts;

/// <summary>The banner of an achievement just reached. Another one replaces it and starts its time afresh.</summary>
public sealed class UIAchivementNoti : Component, IView
{
    private const float HoldSeconds = 2;
    private const float FadeSeconds = 1;

    private Widget group = null!;
    private Image icon = null!;
    private Label textTitle = null!;
    private Label textDecription = null!;

    public Node View() => Plate(
            Icon(out icon, IconSize.Large),
            Column(Space.None, Label(out textTitle, Styles.Heading), Label(out textDecription, Styles.Note)).Grow())
        .Across().Gap(Space.M).AlignChildren(Align.Center).Width(460).Hidden().As(out group);

    /// <summary>The banner's plate while it shows, else null.</summary>
    public Widget? Shown => Node.ActiveSelf ? group : null;

    public void SetData(Sprite? sprite, string title, string decription)
    {
        Node.SetActive(true);
        (icon.Sprite, textTitle.Text, textDecription.Text, group.Alpha) = (sprite, title, decription, 1);
        // Drops the wait of the banner before. Otherwise a second banner set at 1.5 seconds would
        // start to fade at 2, after only half a second.
        StopAllRoutines();
        // OutCirc moves fastest at its start, so most of the plate's opacity is gone early in the
        // fade.
        RunAfter(HoldSeconds, () =>
            this.StartEffect(FadeSeconds, progress => group.Alpha = 1 - progress, () => Node.SetActive(false), EaseType.OutCirc));
    }
}

/// <summary>The banner of a hidden treasure just found.</summary>
public sealed class UIHiddenTreasure : Component, IView
{
    private const float HoldSeconds = 2;
    private const float FadeSeconds = 1;

    private Widget group = null!;
    private UIBaseItem uiItem = null!;
    private Label textName = null!;

    public Node View() => Plate(
            Make(out uiItem).Size(IconSize.Large),
            Column(Space.None, Label("common/hidden_treasure", Styles.Heading), Label(out textName)).Grow())
        .Across().Gap(Space.M).AlignChildren(Align.Center).Width(340).Hidden().As(out group);

    /// <summary>The banner's plate while it shows, else null.</summary>
    public Widget? Shown => Node.ActiveSelf ? group : null;

    public void SetData(BaseItem item)
    {
        Node.SetActive(true);
        uiItem.SetData(item);
        textName.Text = GameLocalize.GetItemName(item);
        Invoke(DelayDisable, HoldSeconds);
        // A finished fade leaves the plate at alpha 0, so without this the next banner would stay
        // invisible through its hold.
        group.Alpha = 1;
    }

    /// <summary>
    /// The node goes off only when the fade completes; until then Shown still returns the plate and
    /// toasts keep clear of it.
    /// </summary>
    private void DelayDisable() =>
        Tween.Value(Node, 1, 0, FadeSeconds, alpha => group.Alpha = alpha).OnComplete(() => Node.SetActive(false));
}
