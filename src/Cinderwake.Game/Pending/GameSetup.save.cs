/*
 * Reports the player as not premium, with no way to set it.
 */
namespace Cinderwake.Game.Pending;

public partial class GameSetup : SingletonMonoBehaviour<GameSetup>
{
    public bool IsPremium => false;
}
