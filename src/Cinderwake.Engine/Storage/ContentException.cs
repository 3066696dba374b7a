namespace Cinderwake.Engine.Storage;

/// <summary>A fault in a content file, with its place. Line 0 means the file as a whole.</summary>
public sealed class ContentException(string file, int line, string problem, Exception? cause = null)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}", cause)
{
    public string File => file;

    public int Line => line;
}
