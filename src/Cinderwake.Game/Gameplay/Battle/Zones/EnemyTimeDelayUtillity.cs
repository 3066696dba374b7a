namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>The one queue of a battle's delayed spawns. It is tested once a second, and can be told to hurry.</summary>
public sealed class EnemyTimeDelayUtillity : SingletonMonoBehaviour<EnemyTimeDelayUtillity>
{
    private const float TestInterval = 1;
    private const float HurryCooldown = 1;
    private const float HurriedDelay = 0.5f;

    private readonly List<TimeDelayData> datas = [];
    private float timeCanDecreaseTime;
    private float deltaTime;

    /// <summary>The entry is dropped unrun if its owner is destroyed first.</summary>
    public void AddData(float timeDelay, Action<object> callback, object data, Component behaviour) =>
        datas.Add(new(Time.Now + timeDelay, callback, data, behaviour));

    /// <summary>Moves the whole queue forward, so that its first entry is all but due.</summary>
    public void DecreaseTime()
    {
        if (timeCanDecreaseTime > Time.Now) return;
        timeCanDecreaseTime = Time.Now + HurryCooldown;
        if (datas.Count == 0) return;
        float advance = datas.Min(entry => entry.Time) - Time.Now - HurriedDelay;
        for (int i = 0; advance > 0 && i < datas.Count; i++) datas[i] = datas[i] with { Time = datas[i].Time - advance };
    }

    public void CleanData() => datas.Clear();

    protected override void OnUpdate()
    {
        deltaTime -= Time.Delta;
        if (deltaTime >= 0) return;
        deltaTime = TestInterval;

        // A callback may add to the queue or empty it.
        for (int i = datas.Count - 1; i >= 0; i = Math.Min(i, datas.Count) - 1)
        {
            TimeDelayData entry = datas[i];
            if (entry.Time >= Time.Now) continue;
            datas.RemoveAt(i);
            if (entry.Behaviour) entry.Callback(entry.Data);
        }
    }

    private readonly record struct TimeDelayData(float Time, Action<object> Callback, object Data, Component Behaviour);
}
