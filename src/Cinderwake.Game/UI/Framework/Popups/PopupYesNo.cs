using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Popups;

/// <summary>
/// A plain question. <paramref name="ActionNo"/> runs whenever the popup is hidden, even before <paramref name="ActionYes"/>.
/// </summary>
public record PopupYesNoData(
    string Decription, Action? ActionYes, Action? ActionNo = null, string? No = null, string? Yes = null, BaseItem? Item = null,
    bool ShowInfoItem = false);

/// <summary>A plain question under a title of its own.</summary>
public sealed record PopupYesNoTitleData(
    string? Title, string Decription, Action? ActionYes, Action? ActionNo = null, string? No = null, string? Yes = null)
    : PopupYesNoData(Decription, ActionYes, ActionNo, No, Yes);

/// <summary>Asks a question. No is only another way to close it.</summary>
[Panel(PanelType.PopupYesNo)]
public class PopupYesNo : IBasePanel
{
    private Label textDecription = null!;
    private Button buttonYes = null!;
    private Button buttonNo = null!;

    protected PopupYesNoData? Question { get; private set; }

    public override Node View() => Popup("common/notice",
        Subject(),
        Message(out textDecription),
        Actions(Button(out buttonNo, "common/no"), PrimaryButton(out buttonYes, "common/yes")));

    public override void SetData(object? data)
    {
        Question = data as PopupYesNoData;
        textDecription.Text = Question?.Decription;
        buttonNo.Text = GameLocalize.OrText(Question?.No, "common/no");
        buttonYes.Text = GameLocalize.OrText(Question?.Yes, "common/yes");
    }

    /// <summary>What the question is about, shown above it.</summary>
    protected virtual Node? Subject() => null;

    protected override void OnCreated()
    {
        buttonYes.Clicked += () => Close(callBack: Question?.ActionYes);
        buttonNo.Clicked += HandleOnButtonClose;
    }

    protected override void HandleOnClose() => Question?.ActionNo?.Invoke();
}

/// <summary>Asks a question under a title.</summary>
[Panel(PanelType.PopupYesNoTitle)]
public sealed class PopupYesNoTitle : PopupYesNo
{
    public override void SetData(object? data)
    {
        base.SetData(data);
        TitleLabel.Text = GameLocalize.OrText((data as PopupYesNoTitleData)?.Title, "common/notice");
    }
}
