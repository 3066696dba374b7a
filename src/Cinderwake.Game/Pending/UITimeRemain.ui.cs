/*
 * Draws a tag-styled label whose reference is discarded, so neither setter changes its text.
 */
namespace Cinderwake.Game.Pending;

public enum TimeRemainFormatType { AutoFull }

public partial class UITimeRemain : Component, IView
{
    public Node View() => Ui.Label(out _, Styles.Tag);

    public void SetTimeRefreshIn(long time, TimeRemainFormatType type) { }

    public void SetTimeClaimIn(long time) { }
}
