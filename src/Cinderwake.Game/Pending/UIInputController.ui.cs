/*
 * Accepts an escape request without acting on it; the inherited Instance is null.
 */
namespace Cinderwake.Game.Pending;

public partial class UIInputController : SingletonMonoBehaviour<UIInputController>
{
    public void InputEscape() { }
}
