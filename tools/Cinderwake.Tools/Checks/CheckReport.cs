namespace Cinderwake.Tools.Checks;

/// <summary>Collects what the content checks find.</summary>
public sealed class CheckReport
{
    readonly List<string> errors = [];

    public IReadOnlyList<string> Errors => errors;

    /// <summary>How many things were tried or required.</summary>
    public int Checked { get; private set; }

    public void Error(string problem)
    {
        if (!errors.Contains(problem))
            errors.Add(problem);
    }

    public void Require(bool condition, string problem)
    {
        Checked++;
        if (!condition)
            Error(problem);
    }

    /// <summary>Takes in what another report found.</summary>
    public void Add(IEnumerable<string> problems, int checkedThere)
    {
        foreach (var problem in problems)
            Error(problem);
        Checked += checkedThere;
    }

    /// <summary>Checks one thing. An exception becomes an error, and the check goes on.</summary>
    public void Try(string subject, Action check)
    {
        Checked++;
        try
        {
            check();
        }
        catch (ContentException exception)
        {
            Error($"{exception.Message} ({subject})");
        }
        catch (Exception exception)
        {
            Error($"{subject}: {exception}");
        }
    }
}
