namespace Cinderwake.Engine.Animation;

/// <summary>A clip as it was put on a track.</summary>
public readonly record struct TrackEntry(int Track, Clip Clip, bool Loop)
{
    public string Name => Clip.Name;
    public float Duration => Clip.Duration;
}
