/*
 * Stores the input vector, zero until set; ShowGetHit does nothing.
 */
namespace Cinderwake.Game.Pending;

public partial class UIInputController
{
    public Vector2 CachedInput { get; set; }
}

public partial class UIGetHit : SingletonMonoBehaviour<UIGetHit>
{
    public void ShowGetHit() { }
}
