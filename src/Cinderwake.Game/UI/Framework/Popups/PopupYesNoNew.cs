/*
 * Asks a yes or no question and reports the box apart from the answer. SetData stores the
 * question, and the handlers made once in OnCreated read that field when they run, so they act on
 * the question set last.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Popups;

/// <summary>What a <see cref="PopupYesNoNew"/> asks. <paramref name="IsSelect"/> is whether its box starts ticked.</summary>
public sealed record PopupYesNoNewData(
    string Title, string Description, bool IsSelect, Action<bool>? OnDontShowAgain, Action? OnClickYes, Action? OnClickNo);

/// <summary>A question with a box that the player ticks not to be asked again.</summary>
[Panel(PanelType.PopupYesNoNew)]
public sealed class PopupYesNoNew : IBasePanel
{
    private Label textContent = null!;
    private Toggle notiAction = null!;
    private Button buttonYes = null!;
    private Button buttonNo = null!;
    private PopupYesNoNewData? question;

    public override Node View() => Popup("common/notice",
        Message(out textContent),
        Toggle(out notiAction, "common/dont_ask_again").AlignSelf(Align.Center),
        Actions(Button(out buttonNo, "common/no"), PrimaryButton(out buttonYes, "common/yes")));

    public override void SetData(object? data)
    {
        // Data of another type leaves question null: the box is then unticked and the buttons only
        // close the popup.
        question = data as PopupYesNoNewData;
        TitleLabel.Text = question?.Title;
        textContent.Text = question?.Description;
        notiAction.IsOn = question?.IsSelect ?? false;
    }

    protected override void OnCreated()
    {
        buttonYes.Clicked += () => Close(callBack: question?.OnClickYes);
        buttonNo.Clicked += () => Close(callBack: question?.OnClickNo);
        // Each change of the box is reported at once, before any answer, so closing with No
        // afterwards does not take it back.
        notiAction.Changed += isOn => question?.OnDontShowAgain?.Invoke(isOn);
    }
}
