/*
 * Shares one spelling of object tags; Ground and Obstacle also name layers in LayerConstants,
 * which are integers.
 */
namespace Cinderwake.Game.Foundation.Constants;

/// <summary>Object tags.</summary>
public static class TagConstants
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Grass = "Grass";
    public const string Ground = "Ground";
    public const string Obstacle = "Obstacle";
}
