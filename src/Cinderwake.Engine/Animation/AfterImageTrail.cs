namespace Cinderwake.Engine.Animation;

/// <summary>Fading copies of a figure, left where it has just been.</summary>
internal sealed class AfterImageTrail(int slots)
{
    private const float Interval = 0.06f;
    private const int Count = 4;
    private const float Life = Interval * Count;

    private readonly (Sprite? Sprite, Matrix3x2 Place)[] pieces = new (Sprite?, Matrix3x2)[Count * slots];
    private readonly float[] lifeLeft = new float[Count];
    private int newest;

    public bool IsDue => lifeLeft[newest] <= Life - Interval;

    public void Clear() => Array.Clear(lifeLeft);

    public void Advance(float seconds)
    {
        for (var i = 0; i < Count; i++)
            lifeLeft[i] -= seconds;
    }

    /// <summary>Starts an image in place of the oldest, for the caller to fill slot by slot.</summary>
    public Span<(Sprite? Sprite, Matrix3x2 Place)> Add()
    {
        newest = (newest + 1) % Count;
        lifeLeft[newest] = Life;
        return pieces.AsSpan(newest * slots, slots);
    }

    public void Draw(DrawList draw, Color color)
    {
        for (var image = 0; image < Count; image++)
        {
            if (lifeLeft[image] <= 0)
                continue;

            var paint = color.Fade(lifeLeft[image] / Life);
            foreach (var (sprite, place) in pieces.AsSpan(image * slots, slots))
            {
                if (sprite != null)
                    draw.Sprite(sprite, place, paint);
            }
        }
    }
}
