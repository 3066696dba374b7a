namespace Cinderwake.Game.Data.Player.Storage;

/// <summary>Something about the save file that the player has to be told. Each has a text "save/" + its name in lower case.</summary>
public enum SaveProblem
{
    Damaged,
    WrongPassword,
    RecordUnreadable,
    CannotWrite,
}

/// <summary>The save cannot be opened, and the game must not start: its message says why.</summary>
public abstract class SaveUnusableException(string message) : Exception(message);

/// <summary>Another copy of the game is running on the same data folder.</summary>
public sealed class SaveInUseException() : SaveUnusableException(GameLocalize.GetText("save/in_use"));

/// <summary>A newer build wrote the save, which this one would spoil: it drops what it does not know.</summary>
public sealed class SaveFromNewerBuildException() : SaveUnusableException(GameLocalize.GetText("save/newer_build"));
