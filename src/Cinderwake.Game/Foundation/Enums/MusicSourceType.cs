namespace Cinderwake.Game.Foundation.Enums;

/// <summary>What a group of scene audio sources plays.</summary>
public enum MusicSourceType
{
    BGM = 0,
    Ambience = 1,
    SFX = 2,
}
