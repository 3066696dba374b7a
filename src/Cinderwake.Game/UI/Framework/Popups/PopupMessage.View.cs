/*
 * Lays out the message popup and, through its out arguments, fills the control fields that SetData
 * and the click handlers work on later.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Popups;

public partial class PopupMessage
{
    private Label textContent = null!;
    private Node actions = null!;
    private Button buttonYes = null!;
    private Button buttonNo = null!;

    public override Node View() => Popup("common/notice",
        Message(out textContent),
        Actions(Button(out buttonNo, "common/no"), PrimaryButton(out buttonYes, "common/yes")).As(out actions));
}
