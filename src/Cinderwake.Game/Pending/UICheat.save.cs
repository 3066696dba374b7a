/*
 * Takes cheat panel calls without acting on them; the inherited Instance is null.
 */
namespace Cinderwake.Game.Pending;

public partial class UICheat : SingletonMonoBehaviour<UICheat>
{
    public void UnlockCheat() { }
    public void UnlockLog() { }
    public void UnlockAll() { }
    public void HideAll() { }
}
