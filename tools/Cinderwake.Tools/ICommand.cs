namespace Cinderwake.Tools;

/// <summary>A command of the tools; found by discovery.</summary>
public interface ICommand
{
    /// <summary>Its name, then its arguments: <c>shots DIR [FILTER]</c>.</summary>
    string Usage { get; }

    CommandResult Run(Arguments arguments);
}

/// <summary>Decides the exit code, and holds the object that is printed as the last line, in JSON with snake_case names.</summary>
public sealed record CommandResult(bool Succeeded, object Summary);

/// <summary>The command line was wrong.</summary>
public sealed class UsageException(string problem) : Exception(problem);
