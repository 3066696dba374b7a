namespace Cinderwake.Engine.Graphics;

/// <summary>
/// What lies far behind the world, painted into a picture of its own and shown as one opaque piece that blends with nothing, until
/// what it shows would change: by a pixel or more at its parallax, by a new size, quality or background, or by a drawing of it
/// rasterised anew. Only the first drawer of a frame, with nothing drawn before it, may show its layers from it. Where twinkling
/// stars lie under some of its layers, the picture is see-through down to the row below the stars: there it holds only the layers
/// over them, with their alpha, and is laid with blending over the sky and the stars, which the world draws in every frame; below,
/// it holds the sky as well and is laid on as it is elsewhere. In a kept picture, the leading layers that never move on screen, as
/// the sky, the sun and its halo do, lie in a picture of their own under the rest, which a repaint of some rows lays on there
/// pixel for pixel, in place of painting them again under the clouds that drift over them.
/// </summary>
/// <param name="seeThrough">
/// A view of a target that is laid on with its alpha; without, twinkling stars end the picture, as they do in a photograph.
/// </param>
public sealed class FarPicture(Atlas atlas, Func<int, int, ITexture> targets, Func<ITexture, ITexture>? seeThrough = null)
{
    // Place keys and the rows down to which each layer was painted; a key is the layer's scale and shift in pixels.
    const float SpareRows = 24;

    readonly List<(Matrix3x2 Place, float Row, bool Part)> painted = [];
    readonly List<(Matrix3x2 Place, float Row, bool Part)> wanted = [];
    // The rows that each layer's triangles reached when it was last painted, in the world's pixels; empty when it drew none.
    readonly List<(float Top, float Bottom)> reached = [];
    // Whether each layer is painted as it is in this frame; in a repaint of some rows, those that have not moved by a pixel are
    // painted as they were before, so that the rows painted anew meet the rest exactly.
    readonly List<bool> moves = [];
    readonly List<int> layerEnds = [];
    // How many leading layers in the order drawn lie still enough to be kept in the picture under the rest: as the drawer offers
    // them in this frame, as painted there, and whether that picture is painted in this frame, or laid on.
    int underWanted, underPainted;
    bool paintsUnder, copiesUnder;
    bool paintsRows;
    int layerStart, layerIndex;
    object? owner, claimedBy;
    int rasterizedAfter = -1;
    // Frames begun, and the last of them that painted the whole picture.
    int frames, paintedWholeAt = -2;
    bool isStale = true;
    ITexture? seeThroughView;
    // The row down to which the picture is see-through, in this frame and as painted; none if it is opaque.
    float split = float.NegativeInfinity, paintedSplit = float.NegativeInfinity;

    /// <summary>What the picture is painted from, in the same pixels as the world, which it is shown in.</summary>
    public DrawList List { get; } = new(atlas) { Mesh = { SeparatesSolid = true, SolidLeadsOnly = true } };

    /// <summary>The target that the host paints it into and reads it from; the world's size and bleed on each side.</summary>
    public ITexture? Texture { get; private set; }

    /// <summary>
    /// Whether <see cref="List"/> begins by laying on the still layers under the rest over the whole target, blending with nothing,
    /// so that nothing needs clearing first.
    /// </summary>
    public bool LaysUnderOn => copiesUnder;

    /// <summary>What the still layers under the rest are painted from, in the same pixels; see <see cref="IsUnderOwed"/>.</summary>
    public DrawList UnderList { get; } = new(atlas) { Mesh = { SeparatesSolid = true, SolidLeadsOnly = true } };

    /// <summary>The target of the still layers under the rest, of the same size, which <see cref="List"/> lays on first.</summary>
    public ITexture? UnderTexture { get; private set; }

    /// <summary>
    /// Whether the still layers under the rest were painted anew in this frame, and are to be painted whole into
    /// <see cref="UnderTexture"/>, cleared to <see cref="ClearColor"/>, before the picture itself.
    /// </summary>
    public bool IsUnderOwed { get; set; }

    /// <summary>
    /// Where, in the vertices of <see cref="List"/>, the picture under the rest that it lays on ends (0 if it lays none on), and
    /// each layer in the order drawn, as last painted.
    /// </summary>
    public (int LaidOn, IReadOnlyList<int> Layers) Ends => (laidOnEnd, layerEnds);

    int laidOnEnd;

    /// <summary>The width and height of the target in pixels.</summary>
    public (int Width, int Height) TargetSize { get; private set; }

    /// <summary>Pixels beyond each edge of the world that the picture holds, as the world does.</summary>
    public int Bleed { get; private set; }

    /// <summary>The colour of the world's background, which an opaque picture is cleared to before its layers.</summary>
    public Color Background { get; private set; }

    /// <summary>Whether its top, down to the row below twinkling stars, holds only the layers over them, with their alpha.</summary>
    public bool IsSeeThrough => float.IsFinite(split);

    /// <summary>The row down to which it is see-through, in the world's pixels.</summary>
    public float SplitRow => split;

    /// <summary>The colour that the target is cleared to before its layers: the background, or nothing if it is see-through.</summary>
    public Color ClearColor => IsSeeThrough ? Color.Clear : Background;

    /// <summary>Whether the picture can let twinkling stars show through; a photograph's cannot, and draws them as they are.</summary>
    internal bool CanSeeThrough => seeThrough != null && Keeps;

    /// <summary>Whether it was painted anew in this frame, and is to be sent to be painted before the world that shows it.</summary>
    public bool IsOwed { get; set; }

    /// <summary>
    /// Whether a picture is kept over frames. Without, it is painted anew in every frame, as for a photograph, so that it shows
    /// exactly what the layers would.
    /// </summary>
    public bool Keeps { get; set; } = true;

    /// <summary>How many frames have painted it anew.</summary>
    public int Paints { get; private set; }

    /// <summary>
    /// The rows of the target, from the first to the one after the last, that a repaint changes, where only some layers have moved
    /// and the picture is kept: the host may paint the list there alone, over what the target holds. None where all of it is new.
    /// Painted whole, the list gives the whole picture either way.
    /// </summary>
    public (int Top, int Bottom)? RepaintRows { get; private set; }

    internal void BeginFrame(Vector2 worldSize, float bleed, Color background)
    {
        claimedBy = null;
        (IsOwed, IsUnderOwed) = (false, false);
        frames++;
        var (width, height, edge) = ((int)worldSize.X + 2 * (int)bleed, (int)worldSize.Y + 2 * (int)bleed, (int)bleed);
        if (Texture == null || TargetSize != (width, height))
        {
            Texture?.Dispose();
            UnderTexture?.Dispose();
            (Texture, UnderTexture, TargetSize, seeThroughView) = (targets(width, height), null, (width, height), null);
            isStale = true;
        }
        isStale |= edge != Bleed || background != Background || !Keeps;
        (Bleed, Background) = (edge, background);
    }

    /// <summary>
    /// Gives the picture to the first drawer of the frame that asks, if nothing is drawn yet and nothing tints it; see-through down
    /// to a whole row, if one is given, for layers that the drawer draws under it in every frame.
    /// </summary>
    internal bool Claim(object drawer, DrawList world, float seeThroughTo = float.NegativeInfinity)
    {
        if (claimedBy != null || world.Mesh.VertexCount > 0 || !world.IsWhite || Texture == null
            || float.IsFinite(seeThroughTo) && !CanSeeThrough)
            return false;
        claimedBy = drawer;
        split = seeThroughTo;
        isStale |= split != paintedSplit;
        isStale |= drawer != owner || atlas.Rasterized != rasterizedAfter;
        owner = drawer;
        wanted.Clear();
        underWanted = 0;
        return true;
    }

    /// <summary>
    /// Offers the leading layers in the order drawn, up to a count, as never moving on screen while the rest do: they may be
    /// painted into a picture of their own under the rest, which a repaint of some rows then lays on in place of painting them.
    /// </summary>
    internal void OfferUnder(int count) => underWanted = count;

    /// <summary>
    /// A layer's place in pixels and the row from which it is hidden, or none if it is left out, and whether only a part of its
    /// paint goes into the picture; all in the order drawn.
    /// </summary>
    internal void Want(Matrix3x2 place, float row, bool part = false) => wanted.Add((place, row, part));

    /// <summary>
    /// Whether the picture must be painted anew: a layer's scale has changed, it would move by a pixel or more, or it must show
    /// rows below those painted.
    /// </summary>
    internal bool NeedsPainting()
    {
        if (isStale || painted.Count != wanted.Count)
            return true;
        for (var i = 0; i < wanted.Count; i++)
        {
            var (was, now) = (painted[i].Place, wanted[i].Place);
            if (was.M11 != now.M11 || was.M12 != now.M12 || was.M21 != now.M21 || was.M22 != now.M22
                || Math.Abs(was.M31 - now.M31) >= 1 || Math.Abs(was.M32 - now.M32) >= 1 || wanted[i].Row > painted[i].Row
                || wanted[i].Part != painted[i].Part)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Begins painting it anew in the state that the world is in. A kept picture paints some rows more than are shown, so that it
    /// serves while the nearer layers that hide its foot rise and fall by a little.
    /// </summary>
    internal DrawList BeginPainting(DrawList world)
    {
        List.BeginLike(world);
        paintsRows = Keeps && !isStale && painted.Count == wanted.Count && reached.Count == wanted.Count;
        for (var i = 0; paintsRows && i < wanted.Count; i++)
        {
            var (was, now) = (painted[i].Place, wanted[i].Place);
            paintsRows = was.M11 == now.M11 && was.M12 == now.M12 && was.M21 == now.M21 && was.M22 == now.M22
                && wanted[i].Row <= painted[i].Row && wanted[i].Part == painted[i].Part;
        }
        // The still layers under the rest get a picture of their own where there is more to them than one colour and something
        // is painted over them; a repaint of some rows lays it on, and one that would move them paints it all anew. Where the
        // frame before painted the whole picture too, as while drawings are being rasterised or the view zooms, they are painted
        // with the rest, as laying them on would only add to that; the first repaint once that is over paints them apart.
        var underUsed = Keeps && underWanted >= 2 && underWanted < wanted.Count && paintedWholeAt != frames - 1;
        for (var i = 0; paintsRows && underUsed && i < underWanted; i++)
            paintsRows = Math.Abs(painted[i].Place.M31 - wanted[i].Place.M31) < 1 && Math.Abs(painted[i].Place.M32 - wanted[i].Place.M32) < 1;
        paintsRows &= !underUsed || underPainted == underWanted && UnderTexture != null;
        (copiesUnder, paintsUnder) = (underUsed, underUsed && !paintsRows);
        // A repaint of some rows without them leaves their picture as it was; a whole one may have changed what it shows.
        underPainted = underUsed ? underWanted : paintsRows ? underPainted : 0;
        if (paintsUnder)
        {
            UnderTexture ??= targets(TargetSize.Width, TargetSize.Height);
            UnderList.BeginLike(world);
        }
        moves.Clear();
        var (top, bottom) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var i = 0; i < wanted.Count; i++)
        {
            moves.Add(!paintsRows || Math.Abs(painted[i].Place.M31 - wanted[i].Place.M31) >= 1
                || Math.Abs(painted[i].Place.M32 - wanted[i].Place.M32) >= 1);
            if (moves[i] && paintsRows)
                (top, bottom) = (Math.Min(top, reached[i].Top), Math.Max(bottom, reached[i].Bottom));
        }
        for (var i = 0; i < wanted.Count; i++)
        {
            // A layer that lies within the rows painted anew anyway is brought to where it is now, so that it does not soon need
            // a repaint of its own.
            if (!moves[i] && !IsUnder(i))
                moves[i] = reached[i].Top >= top && reached[i].Bottom <= bottom;
            if (moves[i] && i < painted.Count)
                painted[i] = wanted[i] with { Row = Keeps ? wanted[i].Row + SpareRows : wanted[i].Row };
            else if (moves[i])
                painted.Add(wanted[i] with { Row = Keeps ? wanted[i].Row + SpareRows : wanted[i].Row });
        }
        painted.RemoveRange(wanted.Count, painted.Count - wanted.Count);
        if (!paintsRows)
            reached.Clear();
        (paintedSplit, layerStart, layerIndex, RepaintRows) = (split, 0, 0, null);
        layerEnds.Clear();
        if (copiesUnder)
        {
            // Laid on whole, blending with nothing: the still layers and, below them, the clear colour.
            var outer = List.HiddenFrom;
            List.HiddenFrom = float.PositiveInfinity;
            List.Copy(UnderTexture!, new Vector2(-Bleed), new Vector2(TargetSize.Width, TargetSize.Height));
            List.HiddenFrom = outer;
            layerStart = List.Mesh.VertexCount;
        }
        laidOnEnd = layerStart;
        return List;
    }

    // Whether the layer of that index in the order drawn lies in the picture under the rest.
    bool IsUnder(int index) => copiesUnder && index < underPainted;

    /// <summary>
    /// The list that the layer of that index in the order drawn is painted into: the picture's, that of the still layers under
    /// it, or none where that picture is only laid on, whose layers are then only marked ended (<see cref="EndLayer"/>).
    /// </summary>
    internal DrawList? ListToPaint(int index) => !IsUnder(index) ? List : paintsUnder ? UnderList : null;

    /// <summary>The row down to which the layer of that index in the order drawn is to be painted.</summary>
    internal float RowToPaint(int index) => painted[index].Row;

    /// <summary>
    /// Whether the layer of that index in the order drawn is painted as it is in this frame; if not, the repaint keeps it exactly as
    /// it was painted before, which the drawer repeats.
    /// </summary>
    internal bool Moves(int index) => moves[index];

    /// <summary>Marks the end of the next layer in the order drawn, so that the rows its triangles reach are known.</summary>
    internal void EndLayer()
    {
        var (mesh, top, bottom) = (List.Mesh, float.PositiveInfinity, float.NegativeInfinity);
        for (var i = layerStart; i < mesh.VertexCount; i++)
            (top, bottom) = (Math.Min(top, mesh.Vertices[i].Position.Y), Math.Max(bottom, mesh.Vertices[i].Position.Y));
        var now = (top, bottom);
        if (layerIndex < reached.Count)
        {
            // A layer that moved changes the rows it reached before and those it reaches now.
            if (moves[layerIndex])
            {
                Include(reached[layerIndex]);
                Include(now);
            }
            reached[layerIndex] = now;
        }
        else
        {
            reached.Add(now);
        }
        (layerStart, layerIndex) = (mesh.VertexCount, layerIndex + 1);
        layerEnds.Add(layerStart);

        void Include((float Top, float Bottom) rows)
        {
            if (rows.Top > rows.Bottom)
                return;
            // A pixel more on each side holds whatever a triangle's edge touches.
            var (first, end) = ((int)MathF.Floor(rows.Top) - 1 + Bleed, (int)MathF.Ceiling(rows.Bottom) + 1 + Bleed);
            (first, end) = (Math.Clamp(first, 0, TargetSize.Height), Math.Clamp(end, 0, TargetSize.Height));
            RepaintRows = RepaintRows is var (was, wasEnd) ? (Math.Min(was, first), Math.Max(wasEnd, end)) : (first, end);
        }
    }

    /// <summary>Leaves unpainted what this frame would have painted, so that the next frame that shows the picture paints it.</summary>
    internal void Forgo()
    {
        if (IsOwed)
            (IsOwed, isStale) = (false, true);
        if (IsUnderOwed)
            (IsUnderOwed, underPainted) = (false, 0);
    }

    internal void EndPainting()
    {
        if (!paintsRows || layerIndex != wanted.Count)
            RepaintRows = null;
        else
            RepaintRows ??= (0, 0);
        (isStale, IsOwed, IsUnderOwed, rasterizedAfter) = (false, true, paintsUnder, atlas.Rasterized);
        paintedWholeAt = RepaintRows == null ? frames : paintedWholeAt;
        Paints++;
    }

    /// <summary>
    /// A rectangle of the current space of a list that holds the rows of its pixels from one on, so that a layer pushed as a clip
    /// paints only there.
    /// </summary>
    internal static Rect RowsFrom(DrawList draw, float row)
    {
        Matrix3x2.Invert(draw.Transform, out var toSpace);
        return new Rect(-1e6f, row, 2e6f, 2e6f).Transform(toSpace);
    }

    /// <summary>
    /// Shows the picture over the world's clip, down to a row: if it is see-through, laid on with its alpha down to the row below
    /// the stars, and as it is from there on.
    /// </summary>
    internal void Show(DrawList world, float row)
    {
        var (outer, origin, size) = (world.HiddenFrom, new Vector2(-Bleed), new Vector2(TargetSize.Width, TargetSize.Height));
        if (IsSeeThrough)
        {
            world.HiddenFrom = Math.Min(row, split);
            world.Copy(seeThroughView ??= seeThrough!(Texture!), origin, size);
            world.PushClip(RowsFrom(world, split));
        }
        world.HiddenFrom = row;
        if (!IsSeeThrough || split < row)
            world.Copy(Texture!, origin, size);
        if (IsSeeThrough)
            world.PopClip();
        world.HiddenFrom = outer;
    }
}
