namespace Cinderwake.Engine.Inputs;

/// <summary>A clipboard of the game's own; the window replaces it with the system's.</summary>
public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
