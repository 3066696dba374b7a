namespace Cinderwake.Engine.Landscapes;

/// <summary>Shows a stack of layers. Parallax is worked out as it draws, so it never lags behind the camera.</summary>
sealed class LayerRenderer(SceneryLayer[] layers, int seed) : Renderer
{
    protected override void OnCreated() => Warm();

    public override void Warm() => Array.ForEach(layers, layer => layer.Warm());

    protected internal override void Draw(DrawList draw)
    {
        draw.PushTransform(Node.LocalToWorld);
        var view = new SceneryView(draw.VisibleArea, Time.Now, seed);
        foreach (var layer in layers)
            layer.Draw(draw, view);
        draw.PopTransform();
    }
}

/// <summary>Shows a stretch of ground or a ledge, from its node to the right.</summary>
sealed class GroundRenderer : Renderer
{
    readonly GroundStyle style;
    readonly float length;
    readonly bool floating;

    public GroundRenderer(GroundStyle style, float length, bool floating) =>
        (this.style, this.length, this.floating, SortingOrder) = (style, length, floating, DrawOrder.Ground);

    public override Rect LocalBounds => new(0, -1, length, 1);

    protected override void OnCreated() => Warm();

    public override void Warm() => style.Warm();

    protected internal override void Draw(DrawList draw)
    {
        draw.PushTransform(Node.LocalToWorld);
        if (floating)
            style.DrawLedge(draw, length, Time.Now);
        else
            style.DrawGround(draw, 0, length, Time.Now);
        draw.PopTransform();
    }
}

/// <summary>Shows one prop; its place decides which of the motif's pieces.</summary>
sealed class PropRenderer : Renderer
{
    readonly Motif motif;

    public PropRenderer(Motif motif) => (this.motif, SortingOrder) = (motif, DrawOrder.Props);

    protected override void OnCreated() => Warm();

    public override void Warm() => motif.Warm(Math.Abs(Node.WorldScale.Y));

    protected internal override void Draw(DrawList draw)
    {
        var piece = (int)(new Dice(3, (int)Position.X).Roll() * motif.Count);
        motif.Draw(draw, piece, Position, Node.WorldScale, Time.Now + Position.X);
    }
}
