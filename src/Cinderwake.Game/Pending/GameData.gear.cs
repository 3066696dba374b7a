/*
 * ClearCacheHero does nothing, so a call leaves hero data as it was.
 */
namespace Cinderwake.Game.Foundation.State;

public sealed partial class GameData
{
    public void ClearCacheHero() { }
}
