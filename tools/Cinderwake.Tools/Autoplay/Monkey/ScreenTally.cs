namespace Cinderwake.Tools.Autoplay.Monkey;

/// <summary>
/// The screens that a run showed, watched after every tick, against every screen that the game builds: each
/// <see cref="PanelType"/> that a <c>[Panel]</c> class serves.
/// </summary>
public sealed class ScreenTally
{
    /// <summary>Every panel type the game builds, with the class that serves it.</summary>
    public static readonly IReadOnlyDictionary<PanelType, string> Built = typeof(IBasePanel).Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes(typeof(PanelAttribute), inherit: false).Cast<PanelAttribute>()
            .Select(panel => (panel.Type, type.Name)))
        .ToDictionary(pair => pair.Type, pair => pair.Name);

    readonly HashSet<PanelType> seen = [];

    public IReadOnlySet<PanelType> Seen => seen;

    public IEnumerable<PanelType> Missed => Built.Keys.Where(type => !seen.Contains(type)).Order();

    /// <summary>Notes every panel that shows now.</summary>
    public void Watch()
    {
        if (MenuManager.InstanceOrNull is not { } menus)
            return;
        foreach (var panel in menus.OpenPanels)
        {
            if (panel.Node.IsActive)
                seen.Add(panel.PanelType);
        }
    }

    public void Add(ScreenTally other) => seen.UnionWith(other.seen);

    public static string Name(PanelType type) =>
        Built.TryGetValue(type, out var name) && name != $"{type}" ? $"{type} ({name})" : $"{type}";

    public override string ToString() =>
        $"screens reached {seen.Count(Built.ContainsKey)} of {Built.Count}; never: {string.Join(", ", Missed.Select(Name))}";
}
