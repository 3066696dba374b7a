/*
 * Numbers the campaign difficulties from 0 upwards, Normal being the default value.
 */
namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The campaign difficulties.</summary>
public enum ChapterMode
{
    Normal = 0,
    Hard = 1,
    Nightmare = 2,
}
