using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>A claim button that counts down instead while the claim is not open. Only new data opens it.</summary>
public sealed class UIClaimRemain : Component, IView
{
    private Button buttonClick = null!;
    private UITimeRemain remain = null!;

    public Node View() => PrimaryButton(out buttonClick, "common/claim").Holding(Make(out remain).Hidden());

    public void SetData(long timeRemain, Action? onClaim)
    {
        var isRemain = timeRemain > 0;
        buttonClick.SetClick(onClaim);
        buttonClick.Interactable = !isRemain;
        buttonClick.Caption!.Node.SetActive(!isRemain);
        remain.Node.SetActive(isRemain);
        if (isRemain)
            remain.SetTimeClaimIn(timeRemain);
    }
}
