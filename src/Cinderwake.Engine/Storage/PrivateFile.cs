namespace Cinderwake.Engine.Storage;

/// <summary>Writes secrets to files that only their owner can read.</summary>
public static class PrivateFile
{
    public static void Write(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // Written beside its place and then moved, so that a crash cannot leave half a secret.
        using (var file = new FileStream(path + ".new", options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(path + ".new", path);
    }
}
