namespace Cinderwake.Tools;

/// <summary>A command of the tools; found by discovery.</summary>
public interface ICommand
{
    /// <summary>Its name, then its arguments: <c>shots DIR [FILTER]</c>.</summary>
    string Usage { get; }

    CommandResult Run(Arguments arguments);
}

/// <summary>Decides the exit code, and holds the object that is printed as the last line, in JSON with snake_case names.</summary>
public sealed record CommandResult(bool Succeeded, object Summary)
{
    public int ExitCode => Succeeded ? 0 : 1;

    /// <summary>The last line that the command prints.</summary>
    public string Line => System.Text.Json.JsonSerializer.Serialize(Summary, Options);

    static readonly System.Text.Json.JsonSerializerOptions Options =
        new() { PropertyNamingPolicy = System.Text.Json.JsonNamingPolicy.SnakeCaseLower };
}

/// <summary>The command line was wrong.</summary>
public sealed class UsageException(string problem) : Exception(problem);
