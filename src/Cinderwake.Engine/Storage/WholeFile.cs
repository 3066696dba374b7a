namespace Cinderwake.Engine.Storage;

/// <summary>Writes a file whole or not at all: a disk that takes no more leaves neither an empty file nor half of one.</summary>
public static class WholeFile
{
    /// <summary>Ends the name of the file that is written beside its place before it is moved there.</summary>
    public const string PartSuffix = ".part";

    /// <summary>Writes the bytes beside the file's place and then moves them there, over whatever was there before.</summary>
    /// <exception cref="IOException">The bytes could not all be written; the file is as it was.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var part = path + PartSuffix;
        try
        {
            using (var file = new FileStream(part, FileMode.Create, FileAccess.Write))
                file.Write(bytes);
            File.Move(part, path, overwrite: true);
        }
        catch (IOException error)
        {
            Forget(part);
            // Told of the file wanted, not of the one beside it that is gone again.
            throw new IOException(error.Message.Replace(part, path, StringComparison.Ordinal), error);
        }
        catch
        {
            Forget(part);
            throw;
        }
    }

    static void Forget(string part)
    {
        try
        {
            File.Delete(part);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
