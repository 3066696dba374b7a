namespace Cinderwake.Engine.Storage;

/// <summary>Where the game keeps the player's files.</summary>
public static class UserFolder
{
    static UserFolder() => Statics.OnReset(() => Path = Default);

    public static string Path { get; set; } = Default;

    private static string Default => Environment.GetEnvironmentVariable("CINDERWAKE_HOME") is { Length: > 0 } home
        ? home
        : System.IO.Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Cinderwake");

    /// <summary>The full path of a file in the folder, which is made if need be.</summary>
    public static string File(string name) => System.IO.Path.Combine(Directory.CreateDirectory(Path).FullName, name);
}
