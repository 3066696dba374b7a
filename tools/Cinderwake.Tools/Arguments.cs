namespace Cinderwake.Tools;

/// <summary>The words after a command's name. Take the options first; the plain words are what is left.</summary>
public sealed class Arguments(IEnumerable<string> commandLine)
{
    readonly List<string> words = [.. commandLine];

    public bool Flag(string name) => words.Remove($"--{name}");

    public string? Option(string name)
    {
        var index = words.IndexOf($"--{name}");
        if (index < 0)
            return null;

        var value = words.ElementAtOrDefault(index + 1) ?? throw new UsageException($"--{name} needs a value");
        words.RemoveRange(index, 2);
        return value;
    }

    public int Option(string name, int fallback) => Option(name) is not { } text ? fallback
        : int.TryParse(text, out var number) ? number : throw new UsageException($"--{name} takes a whole number");

    /// <summary>A size written as 1920x1080, or null when the option is not given.</summary>
    public Vector2? Size(string name) => Option(name) is not { } text ? null
        : text.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0
            ? new Vector2(width, height)
            : throw new UsageException($"--{name} reads like 1920x1080");

    /// <summary>A span given in whole days, none when the option is not given.</summary>
    public TimeSpan Days(string name) => Option(name, 0) is var days and >= 0 ? TimeSpan.FromDays(days)
        : throw new UsageException($"--{name} takes a number of days from 0");

    public string? Word(int index) => words.Find(word => word.StartsWith("--")) is { } unknown
        ? throw new UsageException($"unknown option {unknown}")
        : words.ElementAtOrDefault(index);
}
