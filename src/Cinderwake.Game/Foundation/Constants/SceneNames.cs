/*
 * Fixes the scene names as compile-time strings, so callers share one spelling.
 */
namespace Cinderwake.Game.Foundation.Constants;

/// <summary>The game's three scenes.</summary>
public static class SceneNames
{
    public const string Start = "StartScene";
    public const string Menu = "MenuScene";
    public const string Battle = "BattleScene";
}
