namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>One fill of a bar over a unit. Its slide is read from the clock, so it goes on while the bar is hidden.</summary>
public sealed class BarFill : Renderer
{
    readonly Sprite sprite = Art.Get("fx/bars#fill");
    float from;
    float to;
    float startTime;
    float seconds;

    /// <summary>How full it is, from 0 to 1. Setting it ends a slide.</summary>
    public float Size
    {
        get => seconds > 0 ? Maths.Lerp(from, to, (Time.Now - startTime) / seconds) : to;
        set => SlideTo(value, 0);
    }

    public void SlideTo(float size, float duration)
    {
        from = Size;
        to = size > 0 ? size : 0;
        startTime = Time.Now;
        seconds = duration;
    }

    protected override void OnCreated() => Warm();

    public override void Warm() => Art.Warm(sprite, 2);

    protected override void Draw(DrawList draw)
    {
        draw.PushTransform(Sprite.ToWorld * Node.LocalToWorld);
        draw.LinearFill(sprite, sprite.Bounds, MathF.Min(Size, 1), FillFrom.Left, Paint.Plain);
        draw.PopTransform();
    }
}
