namespace Cinderwake.Game.Foundation.Localization;

/// <summary>A game mode that names itself, found by discovery: each mode's rules are one.</summary>
public interface INamedMode
{
    GameMode Mode { get; }

    /// <summary>The text key of the mode's name; the mode has no name when empty.</summary>
    string NameKey { get; }
}
