namespace Cinderwake.Engine.Storage;

/// <summary>The packaged content, by paths relative to the content folder, with forward slashes.</summary>
public static class ContentFiles
{
    /// <summary>The nearest <c>content</c> folder at or above the program.</summary>
    public static string Root { get; } = FindRoot();

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static string ReadText(string path) =>
        Exists(path) ? File.ReadAllText(FullPath(path)) : throw new ContentException(path, 0, "the file does not exist");

    /// <summary>Every file in and below a folder that has the extension (".yaml"), in a stable order.</summary>
    public static List<string> List(string folder, string extension) => !Directory.Exists(FullPath(folder)) ? [] :
    [
        .. Directory.EnumerateFiles(FullPath(folder), "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
