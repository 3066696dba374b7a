namespace Cinderwake.Game.Foundation.Localization;

// The names of the game modes, which their kits hold.
public static partial class GameLocalize
{
    public static string GetGameMode(GameMode mode) => ModeKits.Get(mode).Name;
}
