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

    public string? Word(int index) => words.Find(word => word.StartsWith("--")) is { } unknown
        ? throw new UsageException($"unknown option {unknown}")
        : words.ElementAtOrDefault(index);
}
