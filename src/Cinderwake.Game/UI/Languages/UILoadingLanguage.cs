/*
 * Shows UILanguage on a card over a scrim and animates the card, not the scrim. Enabling the node
 * plays the opening; a confirmed choice plays the closing and then deactivates the node.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Languages;

/// <summary>The language list over a whole layer, outside the panel stack. It switches itself off after a choice.</summary>
public sealed class UILoadingLanguage : Component, IView
{
    private const float Overshoot = 1.1f;

    private UILanguage language = null!;
    private Node content = null!;
    private bool isHiding;

    public Node View() => Stack(
        Scrim(),
        Card(Label("setting/language", Styles.Title).Centered(), Flourish(), Make(out language))
            .Width(PopupSize.Small.Width).Pin(Anchor.Center).As(out content)).Fill();

    /// <summary>
    /// Grows from 0.6 past full size to 1.1, then settles at 1, in 0.3 seconds altogether; the
    /// callback follows the second step.
    /// </summary>
    public void ShowAnim(Action? callback) =>
        Scale(0.2f, 0.6f, Overshoot, EaseType.OutCirc, () => Scale(0.1f, Overshoot, 1, EaseType.OutCirc, callback));

    public void HideAnim(Action? callback) =>
        Scale(0.05f, 1, Overshoot, EaseType.OutCirc, () => Scale(0.05f, Overshoot, 0, EaseType.InCirc, callback));

    public void HandleOnClickOk()
    {
        // Ignores further confirmations while the card shrinks, which would restart the animation
        // and report the click twice.
        if (isHiding)
            return;
        isHiding = true;
        HideAnim(() =>
        {
            GameAnalytics.Instance.ButtonClick("language", "language_loading_click");
            Node.SetActive(false);
        });
    }

    protected override void OnCreated() => language.OnClose += HandleOnClickOk;

    protected override void OnEnabled()
    {
        // Cleared here, or a layer shown again would ignore its confirm button.
        isHiding = false;
        ShowAnim(null);
    }

    private void Scale(float seconds, float from, float to, EaseType ease, Action? then) =>
        StartRoutine(IBasePanel.IEScale(content, seconds, from, to, then, Time.Real, ease));
}
