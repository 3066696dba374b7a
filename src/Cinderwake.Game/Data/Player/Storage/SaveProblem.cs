namespace Cinderwake.Game.Data.Player.Storage;

/// <summary>Something about the save file that the player has to be told. Each has a text "save/" + its name in lower case.</summary>
public enum SaveProblem
{
    Damaged,
    WrongPassword,
    RecordUnreadable,
    CannotWrite,
}

/// <summary>Another copy of the game is running on the same data folder.</summary>
public sealed class SaveInUseException() : Exception(GameLocalize.GetText("save/in_use"));
