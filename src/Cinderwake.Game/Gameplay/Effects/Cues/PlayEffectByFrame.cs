namespace Cinderwake.Game.Gameplay.Effects.Cues;

/// <summary>Spawns a skeleton's effects as its animations reach their frames. A new animation drops what the last one had left.</summary>
public class PlayEffectByFrame : Component
{
    public const string VFXPath = "VFX/Prefab";

    readonly List<(float Time, FrameData Frame)> queue = [];

    // By name alone: the first folder that an effect is asked for in serves from then on.
    readonly Dictionary<string, Template?> mapCache = [];
    float elapsed;
    int startTick;

    /// <summary>The entries, by animation name.</summary>
    public Dictionary<string, List<FrameData>> TotalAnim { get; } = [];

    /// <summary>The weapon skin that selects effect folders.</summary>
    public string SkinName { get; set; } = "";

    Skeleton? Anim => field ??= Node.GetInChildren<Skeleton>(includeInactive: true);

    public void PlayAnimationEffectByName(string animation)
    {
        if (!Node.IsActive)
            return;
        if (animation.Length == 0)
            Log.Error("err");

        StopAnimationEffect();
        elapsed = 0;
        startTick = Time.FrameCount;
        if (!TotalAnim.TryGetValue(animation, out var frames))
            return;

        var framesPerSecond = FrameData.FramesPerSecond * (Anim?.TimeScale * Anim?.Speed ?? 1);
        foreach (var frame in frames)
        {
            if (frame.EffectName.Length > 0)
                queue.Add((frame.StartFrame == 0 ? 0 : frame.StartFrame / framesPerSecond, frame));
        }

        SetTicking(TickHook.LateUpdate, queue.Count > 0);
    }

    public void StopAnimationEffect()
    {
        queue.Clear();
        SetTicking(TickHook.LateUpdate, false);
    }

    /// <summary>Spawns an effect at the world's origin, for the caller to place.</summary>
    public Node? PlayFX(string type, string effectName) => SpawnObject(type, effectName);

    public Node? GetVfx(string type, string name, Vector2 position = default, float rotation = 0, Node? parent = null)
    {
        if (!mapCache.TryGetValue(name, out var template))
            mapCache[name] = template = PooledVfx.Find(type, name);
        return template is null ? null : ObjectPool.Spawn(template, position, rotation, parent);
    }

    protected virtual Node? SpawnObject(string type, string effectName) => GetVfx(type, effectName);

    protected override void OnEnabled() => Anim?.ClipStarted += StartAnimation;

    protected override void OnDisabled()
    {
        Anim?.ClipStarted -= StartAnimation;
        StopAnimationEffect();
    }

    protected override void OnLateUpdate()
    {
        if (startTick == Time.FrameCount)
            return;

        elapsed += Time.Delta;
        for (var i = 0; i < queue.Count; i++)
        {
            var (time, frame) = queue[i];
            if (time >= elapsed)
                continue;

            queue.RemoveAt(i--);
            if (SpawnObject(frame.GetEffectType(SkinName), frame.EffectName) is { } effect)
                Place(effect, frame);
        }

        // Nothing is due until the next clip starts, which counts its time from naught.
        if (queue.Count == 0)
            SetTicking(TickHook.LateUpdate, false);
    }

    void StartAnimation(TrackEntry entry) => PlayAnimationEffectByName(entry.Name);

    void Place(Node effect, FrameData frame)
    {
        if (frame.Parent is not { } parent)
        {
            effect.Position = Position + frame.LocalPosition;
            effect.LocalScale = Node.LocalScale;
        }
        else if (frame.IsChildParent)
        {
            effect.SetParent(parent);
            effect.LocalPosition = frame.LocalPosition;
            effect.LocalScale = frame.LocalScale;
            effect.LocalRotation = 0;
        }
        else
        {
            effect.Position = parent.Position;
            effect.Rotation = parent.Rotation;
            effect.LocalScale = parent.WorldScale;
        }
    }
}
