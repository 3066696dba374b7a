using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Cinderwake.Engine.Graphics;

/// <summary>A whole SVG file or one of its named pieces.</summary>
sealed class SvgSprite(string name, ArtFile file, XElement element, ColorSwap[] swaps) : Sprite(name)
{
    const float Reach = ArtFile.Reach;

    readonly Rect? box = file.BoxOf(element);
    readonly Lock reading = new();
    SKPicture? picture;
    Rect inkBounds;
    // Whether the picture was painted since it was read: one that was only measured holds nothing that the painter worked out.
    bool isPainted;

    public override Rect Bounds => box ?? InkBounds;

    public override SpriteBorder Border { get; } = file.BorderOf(element);

    internal override float MaxScale { get; } = file.MaxScaleOf(element);

    public override Rect InkBounds
    {
        get
        {
            _ = Recorded();
            return inkBounds;
        }
    }

    public override Sprite Recolor(ColorSwap swap) =>
        Art.Intern($"{Name}@{swap.Name}", name => new SvgSprite(name, file, element, [.. swaps, swap]));

    internal override void Paint(SKCanvas canvas)
    {
        isPainted = true;
        canvas.DrawPicture(Recorded());
    }

    internal override bool IsUnread => Volatile.Read(ref picture) == null;

    internal override void Read() => Recorded();

    internal override void ReadAfresh()
    {
        if (!isPainted)
            return;
        lock (reading)
            (picture, isPainted) = (null, false);
    }

    // Read once, by whichever thread comes first: a drawing may be read ahead on another thread while it is wanted here.
    SKPicture Recorded()
    {
        if (Volatile.Read(ref picture) is { } recorded)
            return recorded;
        lock (reading)
        {
            if (picture == null)
            {
                var made = Record();
                Volatile.Write(ref picture, made);
                Art.ReportRead(Name);
            }
            return picture;
        }
    }

    SKPicture Record()
    {
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(swaps.Aggregate(file.MarkupOf(element), (markup, swap) => swap.Apply(markup)));

        // Recording into a tree shrinks the picture's rectangle to what was painted.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        if (element.Parent == null && box is { } edge)
            canvas.ClipRect(new SKRect(edge.Left, edge.Top, edge.Right, edge.Bottom), antialias: true);
        canvas.Translate(-Reach, -Reach);
        parsed?.Playback(canvas);
        var recorded = recorder.EndRecording();
        var painted = recorded.CullRect;
        inkBounds = new Rect(painted.Left, painted.Top, painted.Width, painted.Height);
        if (element.Parent == null && box is { } page)
            inkBounds = inkBounds.Intersect(page);
        return recorded;
    }
}
