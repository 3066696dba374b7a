namespace Cinderwake.Engine.Landscapes;

/// <summary>Shows a stack of layers. Parallax is worked out as it draws, so it never lags behind the camera.</summary>
sealed class LayerRenderer(SceneryLayer[] layers, int seed) : Renderer
{
    // The nearest that a layer may be and still be shown from the far picture: one at 0.85 moves by a pixel while the camera
    // moves by seven.
    const float FarDistance = 0.85f;

    // For each layer, the row from which a nearer layer hides it.
    readonly float[] hiddenFrom = new float[layers.Length];

    // For each layer, the transform and the view with which it was last painted into the far picture.
    readonly (Matrix3x2 Transform, SceneryView View)[] farPainted = new (Matrix3x2, SceneryView)[layers.Length];

    protected override void OnCreated() => Warm();

    public override void Warm() => Array.ForEach(layers, layer => layer.Warm());

    internal override float HidesFrom(DrawList draw)
    {
        draw.PushTransform(Node.LocalToWorld);
        var view = new SceneryView(draw.VisibleArea, Time.Now, seed);
        var row = float.PositiveInfinity;
        foreach (var layer in layers)
            row = Math.Min(row, layer.HidesFrom(draw, view));
        draw.PopTransform();
        return row;
    }

    protected internal override void Draw(DrawList draw)
    {
        draw.PushTransform(Node.LocalToWorld);
        var view = new SceneryView(draw.VisibleArea, Time.Now, seed);
        var nearest = float.PositiveInfinity;
        for (var i = layers.Length - 1; i >= 0; i--)
            (hiddenFrom[i], nearest) = (nearest, Math.Min(nearest, layers[i].HidesFrom(draw, view)));
        var outer = draw.HiddenFrom;
        for (var i = draw.Far is { } far ? DrawFar(draw, far, view) : 0; i < layers.Length; i++)
        {
            if (IsSpared(layers[i]))
                continue;
            draw.HiddenFrom = Math.Min(outer, hiddenFrom[i]);
            layers[i].Draw(draw, view);
        }
        draw.HiddenFrom = outer;
        draw.PopTransform();
    }

    static bool IsSpared(SceneryLayer layer) => Display.SparesDetail && layer.IsFaint || Display.SparesVeils && layer.IsVeil;

    // Shows the leading layers that stay still on screen, or nearly, from the far picture, which is painted anew only when one of
    // them would move by a pixel or more; the rest are drawn over it. A layer whose lights alone flicker, as a far rock's fires do,
    // may end them: its pieces go into the picture and its lights are drawn over it in every frame. Twinkling stars among them
    // are drawn in every frame, over the layers before them, which are drawn as well down to the row below the stars, and under a
    // picture of the rest that lets them show through there; where the picture cannot, as in a photograph, the stars end it. A
    // sky alone is not worth it, since it is painted as one colour that blends with nothing. Returns how many layers it showed.
    int DrawFar(DrawList draw, FarPicture far, SceneryView view)
    {
        var count = 0;
        while (count < layers.Length && layers[count] is var layer
            && (IsSpared(layer) || layer.PaintsNothing
                || (layer.IsStill || layer.Twinkles || HoldsStill(layer)) && layer.Distance >= FarDistance))
            count++;
        // A photograph, whose picture is painted anew in every frame, draws such a layer whole, as it would the stars.
        var glowing = -1;
        if (far.Keeps && count < layers.Length && layers[count] is { LightsAloneFlicker: true, Distance: >= FarDistance }
            && !IsSpared(layers[count]))
            glowing = count++;
        // The row below the lowest twinkling star, above which the picture is see-through.
        var split = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            if (!Twinkling(i))
                continue;
            var row = far.CanSeeThrough ? layers[i].PaintsAbove(draw, view) : float.PositiveInfinity;
            if (float.IsPositiveInfinity(row))
            {
                (count, glowing) = (i, -1);
                break;
            }
            split = Math.Max(split, MathF.Ceiling(row) + 2);
        }
        var shown = 0;
        for (var i = 0; i < count; i++)
            shown += IsSpared(layers[i]) || Twinkling(i) ? 0 : 1;
        if (shown < 2 || !far.Claim(this, draw, split))
            return 0;

        // What lies under the last of the stars is drawn in every frame above the row, and the stars wherever they are.
        var (outer, last) = (draw.HiddenFrom, -1);
        for (var i = 0; i < count && far.IsSeeThrough; i++)
            last = Twinkling(i) ? i : last;
        for (var i = 0; i <= last; i++)
        {
            if (IsSpared(layers[i]) || layers[i].PaintsNothing)
                continue;
            draw.HiddenFrom = Math.Min(Math.Min(outer, hiddenFrom[i]), Twinkling(i) ? float.PositiveInfinity : split);
            layers[i].Draw(draw, view);
        }
        draw.HiddenFrom = outer;
        var (wanted, under, soft) = (0, 0, false);
        for (var i = 0; i < count; i++)
        {
            if (IsSpared(layers[i]) || Twinkling(i))
                continue;
            far.Want(layers[i].PlaceOf(draw, view), Math.Min(outer, hiddenFrom[i]), part: i == glowing);
            // The layers that never move on screen, up to the first that does, may lie under the rest in a picture of their own.
            // That pays where they hold a wide soft light, as the sun's halo, which costs more to paint than to lay on.
            if (under == wanted++ && i != glowing && LiesStill(layers[i]))
                (under, soft) = (under + 1, soft || layers[i].IsFaint);
        }
        far.OfferUnder(soft ? under : 0);
        if (far.NeedsPainting())
        {
            far.BeginPainting(draw);
            for (int i = 0, drawn = 0; i < count; i++)
            {
                if (IsSpared(layers[i]) || Twinkling(i))
                    continue;
                // A layer held in the picture under the rest, which is laid on as it is, is not painted again.
                if (far.ListToPaint(drawn++) is not { } picture)
                {
                    far.EndLayer();
                    continue;
                }
                picture.HiddenFrom = far.RowToPaint(drawn - 1);
                // Under the stars a layer is painted into the picture only below them, where the picture is laid on as it is.
                var belowOnly = i < last;
                if (belowOnly)
                    picture.PushClip(FarPicture.RowsFrom(picture, far.SplitRow - 2));
                // A layer that has not moved by a pixel is painted again as it was, where only some rows are painted anew.
                if (far.Moves(drawn - 1))
                {
                    var still = layers[i].IsStill ? view : view with { Time = 0 };
                    farPainted[i] = (picture.Transform, i == glowing ? still with { Part = LayerPart.Pieces } : still);
                }
                picture.PushTransformFromPixels(farPainted[i].Transform);
                layers[i].Draw(picture, farPainted[i].View);
                picture.PopTransform();
                far.EndLayer();
                if (belowOnly)
                    picture.PopClip();
            }
            far.EndPainting();
        }
        far.Show(draw, Math.Min(outer, hiddenFrom[count - 1]));
        if (glowing >= 0)
        {
            draw.HiddenFrom = Math.Min(outer, hiddenFrom[glowing]);
            layers[glowing].Draw(draw, view with { Part = LayerPart.Lights });
            draw.HiddenFrom = outer;
        }
        return count;

        bool Twinkling(int index) => index != glowing && IsTwinkling(layers[index]);
    }

    // Whether a layer stays where it is on screen whatever the camera does, and looks the same at every moment, as the sky does.
    static bool LiesStill(SceneryLayer layer) =>
        layer.PaintsNothing || layer.Distance >= 1 && layer.Drift == 0 && (layer.IsStill || HoldsStill(layer));

    static bool IsTwinkling(SceneryLayer layer) => !IsSpared(layer) && !layer.PaintsNothing && !layer.IsStill && !HoldsStill(layer);

    // Where far stars and lights hold still, they are painted into the far picture as they are at rest.
    static bool HoldsStill(SceneryLayer layer) => Display.StillLights && layer.OnlyFlickers;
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

    internal override float HidesFrom(DrawList draw)
    {
        if (floating || style.OpaqueFill(0, length) is not { } fill)
            return float.PositiveInfinity;

        var toPixels = Node.LocalToWorld * draw.Transform;
        if (toPixels is not { M12: 0, M21: 0, M11: > 0, M22: < 0 })
            return float.PositiveInfinity;

        var pixels = fill.Transform(toPixels);
        var picture = new Rect(Vector2.Zero, draw.Size);
        return pixels.Left <= picture.Left && pixels.Right >= picture.Right && pixels.Bottom >= picture.Bottom
            ? pixels.Top
            : float.PositiveInfinity;
    }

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
