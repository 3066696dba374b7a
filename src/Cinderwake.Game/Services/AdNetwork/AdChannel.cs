namespace Cinderwake.Game.Services.AdNetwork;

/// <summary>One format of the network. Every load is answered on a later tick.</summary>
public abstract class AdChannel
{
    private readonly HashSet<string> loadedUnits = [];

    public event Action? Loaded;
    public event Action<int>? LoadFailed;
    public event Action<AdInfo>? RevenuePaid;

    /// <summary>While set, loads fail with this code.</summary>
    public int? LoadError { get; set; }

    public bool IsReady(string unitId) => loadedUnits.Contains(unitId);

    public void Load(string unitId) => MainThread.Post(() =>
    {
        if (LoadError is { } code)
        {
            LoadFailed?.Invoke(code);
            return;
        }

        loadedUnits.Add(unitId);
        Loaded?.Invoke();
    });

    /// <summary>Uses up the unit's ad, and tells whether it had one.</summary>
    protected bool Take(string unitId) => loadedUnits.Remove(unitId);

    protected void ReportImpression(string unitId, string placement) => RevenuePaid?.Invoke(new("house", unitId, placement, Revenue: 0));
}
