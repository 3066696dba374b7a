using Cinderwake.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Cinderwake.Desktop.Rendering;

/// <summary>Composes frames and hands their triangles to the graphics card.</summary>
public sealed class Presenter : IDisposable
{
    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(16, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    // The share of the world's triangles sent on to be painted before the rest: enough background to keep the painting threads
    // busy while the rest is set up, and no more, since the rest must wait for it.
    const float EarlyPart = 0.125f;

    // The draw calls that a frame keeps within. Where the world's early part would end inside a batch, and so part it into two
    // calls, in a frame that would then send more, it ends where that batch does instead.
    public const int MostDrawCalls = 24;

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    // Stretches the world's smaller picture over the window: a texture and nothing else, which a software renderer paints on
    // a faster path when the picture's bytes run blue first (`Display.StretchesFast`).
    readonly BasicEffect stretch;
    readonly VertexPositionTexture[] corners = new VertexPositionTexture[4];
    readonly VertexPositionColor[] clearCorners = new VertexPositionColor[4];
    Frame frame;
    readonly TileAlignment alignment = new();
    // The shift of the world in its target, worked out while an earlier world is still being painted.
    (int X, int Y) shift;
    RenderTarget2D? smallWorld;
    // Where the smaller picture lies inside its target, which is larger by up to a tile so that the picture can be shifted.
    Xna.Rectangle smallWorldArea;
    bool worldOwed, holdsEarlierWorld, smallWorldBlueFirst;

    public Presenter(GraphicsDevice device)
    {
        this.device = device;
        // A vertex's depth is its wash: a white fog from depth 0 to 1 lerps what it paints toward white, and keeps its alpha.
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            FogColor = Xna.Vector3.One,
            FogStart = 0,
            FogEnd = -1,
        };
        stretch = new BasicEffect(device) { TextureEnabled = true };
        // A texture is made once it is first written, which for a page waits until the frame before has gone out: made
        // sooner, it would wait for the driver's thread to finish sending that frame.
        Atlas = new Atlas((width, height) => new GpuTexture(() => new Texture2D(device, width, height))) { DefersUploads = true };
        frame = NewFrame();
    }

    // The far picture keeps what it holds when it is chosen again, so that a repaint may paint some of its rows alone.
    Frame NewFrame() => new(Atlas, (width, height) => new GpuTexture(KeptTarget(width, height)) { IsOpaquePicture = true },
        picture => new GpuTexture(((GpuTexture)picture).Texture))
    {
        WorldBleed = 1,
        HidesBeneath = true,
    };

    /// <summary>
    /// Draws the next frame as a new presenter would, whatever frames came before: with nothing of theirs on the atlas, no size
    /// that they settled at and no far picture. Only the textures of the atlas's pages and of the targets are kept, which cost
    /// time to make and change no pixel.
    /// </summary>
    public void StartAfresh()
    {
        var keeps = KeepsFarPicture;
        Atlas.StartAfresh();
        frame.World.Far?.Texture?.Dispose();
        frame.World.Far?.UnderTexture?.Dispose();
        frame = NewFrame();
        if (frame.World.Far is { } far)
            far.Keeps = keeps;
        (shift, worldOwed, holdsEarlierWorld) = (default, false, false);
    }

    public Atlas Atlas { get; }

    /// <summary>Where the frames' time has gone on this thread.</summary>
    public FrameParts Parts { get; } = new();

    /// <summary>How many frames have painted the far picture of the landscape anew; see <see cref="FarPicture"/>.</summary>
    public int FarPaints => frame.World.Far?.Paints ?? 0;

    /// <summary>Whether the far picture of the landscape is kept over frames, rather than painted anew in each.</summary>
    public bool KeepsFarPicture
    {
        get => frame.World.Far?.Keeps ?? false;
        init => frame.World.Far!.Keeps = value;
    }

    /// <summary>Of the last frame, its world included when that was drawn after the frame went out.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The pixels that the last frame painted, each as often as it was painted, in windows' worth.</summary>
    public double Screens { get; private set; }

    /// <summary>How much of <see cref="Screens"/> went on painting the far picture of the landscape anew, in the last frame.</summary>
    public double FarScreens { get; private set; }

    /// <summary>The triangles of the last frame, its world's and its interface's.</summary>
    public int Triangles { get; private set; }

    /// <summary>
    /// Whether the world's smaller picture is drawn once the frame that composed it has gone out, to be stretched over the next
    /// frame, so that a software renderer paints it while the game ticks and composes. The world then shows one frame behind the
    /// interface, which nothing on screen ties to it.
    /// </summary>
    /// <remarks>
    /// Such a renderer paints what it is sent one picture after another, in the order sent, so the window's picture cannot be
    /// painted while the world is. Stretching a world one frame older, from a second target, gains little: the wait moves from
    /// the stretch to the swap.
    /// </remarks>
    public bool DrawsWorldAhead { get; init; }

    /// <summary>Draws the game as it is now into a target of the display's size, or with none into the window.</summary>
    /// <param name="composesScenes">Whether the scenes are drawn, or only the underlay, while another thread still builds them.</param>
    /// <param name="composed">Called once the frame is composed, before any of it is drawn.</param>
    public void Present(
        RenderTarget2D? target = null, Action<DrawList>? underlay = null, bool composesScenes = true, Action? composed = null)
    {
        Parts.Begin();
        frame.Compose(underlay, composesScenes);
        // A world with nothing in it is only its background, which needs no picture of its own to be stretched.
        var isReduced = frame.World.Size != frame.Overlay.Size && frame.World.Mesh.VertexCount > 0;
        // The interface's washes over the world cost the same at any shift. It is worked out while the frame before goes out.
        if (isReduced)
            alignment.ShiftMeanwhile(frame.World.Mesh, frame.World.Size, frame.WorldOwnIndices);
        Parts.End(FrameParts.Part.Compose);
        composed?.Invoke();
        Parts.End(FrameParts.Part.Swap);
        // The frame before has gone out, so its painting is over and the pixels placed meanwhile keep nothing waiting.
        Atlas.SendUploads();
        DrawCalls = 0;
        var farArea = MeasureFar();
        var size = new Xna.Point((int)frame.World.Size.X, (int)frame.World.Size.Y);
        // A frame that places pictures draws its world ahead as well: their pixels have just been sent, once the frame before,
        // and the world drawn after it, were painted. Drawn and stretched within the frame instead, as while a resize's pictures
        // are rasterised anew, the world kept this thread waiting for its painting in every such frame.
        var drawsAhead = isReduced && DrawsWorldAhead;
        var showsEarlier = drawsAhead && holdsEarlierWorld && smallWorldArea.Size == size;
        if (isReduced)
        {
            shift = alignment.TakeShift();
            if (!showsEarlier)
                DrawSmallWorld();
            device.SetRenderTarget(target);
            Stretch(smallWorld!, smallWorldArea);
            DrawCalls++;
        }
        else
        {
            DrawWorld(target);
        }
        // A world drawn now serves the next frame as well.
        (worldOwed, holdsEarlierWorld) = (showsEarlier, drawsAhead && !showsEarlier);
        Parts.End(FrameParts.Part.World);
        Submit(frame.Overlay);
        Parts.End(FrameParts.Part.Interface);

        Triangles = (frame.World.Mesh.IndexCount + frame.Overlay.Mesh.IndexCount) / 3;
        var window = frame.Overlay.Size.X * frame.Overlay.Size.Y;
        FarScreens = farArea / window;
        for (var i = 0; i < FarParts.Count; i++)
            FarParts[i] /= window;
        Screens = (farArea + frame.World.Mesh.Area + (isReduced ? window : 0) + frame.Overlay.Mesh.Area) / window;
    }

    /// <summary>
    /// What the far picture's repaint in the last frame painted, in screens as <see cref="FarScreens"/>: what it laid on of the
    /// still layers under the rest, what it painted of those, and each layer in the order drawn, where they were painted anew.
    /// </summary>
    public List<double> FarParts { get; } = [];

    /// <summary>Whether each frame works out what its far picture's repaint paints, which clips every far triangle to its rows.</summary>
    public bool MeasuresFar { get; set; }

    // The pixels that painting the far picture anew costs in this frame, within the rows that it paints.
    double MeasureFar()
    {
        FarParts.Clear();
        if (!MeasuresFar || frame.World.Far is not { IsOwed: true } far)
            return 0;
        var (top, bottom) = far.RepaintRows is var (first, end) ? (first - far.Bleed, end - far.Bleed) : (float.NegativeInfinity, float.PositiveInfinity);
        var (mesh, (laidOn, layers)) = (far.List.Mesh, far.Ends);
        FarParts.Add(mesh.AreaBetweenRows(top, bottom, 0, laidOn));
        FarParts.Add(far.IsUnderOwed ? far.UnderList.Mesh.Area : 0);
        for (var i = 0; i < layers.Count; i++)
            FarParts.Add(mesh.AreaBetweenRows(top, bottom, i == 0 ? laidOn : layers[i - 1], layers[i]));
        return FarParts.Sum();
    }

    /// <summary>Once the frame is shown: draws its world into the smaller picture for the next frame, and sets it painting.</summary>
    public void DrawWorldAhead()
    {
        if (!worldOwed)
            return;
        worldOwed = false;
        DrawSmallWorld();
        device.SetRenderTarget(null);
        Sdl.FlushGraphics();
        holdsEarlierWorld = true;
    }

    public void Dispose()
    {
        alignment.Dispose();
        Atlas.Dispose();
        effect.Dispose();
        stretch.Dispose();
        smallWorld?.Dispose();
        frame.World.Far?.Texture?.Dispose();
        frame.World.Far?.UnderTexture?.Dispose();
    }

    /// <param name="shift">Where the world's top left lies in the target.</param>
    void DrawWorld(RenderTarget2D? target, Xna.Point shift = default)
    {
        DrawFar();
        device.SetRenderTarget(target);
        // Depth starts beyond every layer, so that only what an opaque core marks is hidden.
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, new Xna.Color(frame.Background.R, frame.Background.G, frame.Background.B), 1, 0);
        Submit(frame.World, shift, target?.Bounds.Size, flushesEarly: true);
    }

    // The far layers of the landscape, into their own picture, when the world that shows it needs them painted anew.
    void DrawFar()
    {
        if (frame.World.Far is not { IsOwed: true } far)
            return;
        far.IsOwed = false;
        if (far.IsUnderOwed)
        {
            // The still layers under the rest, whole, which the picture then lays on first.
            far.IsUnderOwed = false;
            device.SetRenderTarget((RenderTarget2D)((GpuTexture)far.UnderTexture!).Texture);
            device.Clear(new Xna.Color(far.ClearColor.R, far.ClearColor.G, far.ClearColor.B, far.ClearColor.A));
            Submit(far.UnderList, new Xna.Point(far.Bleed, far.Bleed), new Xna.Point(far.TargetSize.Width, far.TargetSize.Height));
        }
        // Where only some of its layers have moved, only the rows that they cover are painted anew, and the rest kept.
        var rows = far.RepaintRows is var (top, bottom)
            ? new Xna.Rectangle(0, top, far.TargetSize.Width, bottom - top)
            : new Xna.Rectangle(0, 0, far.TargetSize.Width, far.TargetSize.Height);
        if (rows.Height <= 0)
            return;
        device.SetRenderTarget((RenderTarget2D)((GpuTexture)far.Texture!).Texture);
        var clear = new Xna.Color(far.ClearColor.R, far.ClearColor.G, far.ClearColor.B, far.ClearColor.A);
        if (far.RepaintRows == null)
        {
            device.Clear(clear);
        }
        else
        {
            device.Viewport = new Viewport(rows);
        }
        // Some rows alone are cleared, by a shape of the clear colour that replaces what lies there, unless the picture under the
        // rest is laid on there first, which replaces it anyway.
        if (far.RepaintRows != null && !far.LaysUnderOn)
        {
            device.BlendState = BlendState.Opaque;
            device.DepthStencilState = DepthStencilState.None;
            device.RasterizerState = RasterizerState.CullNone;
            (effect.TextureEnabled, effect.FogEnabled) = (false, false);
            effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(rows.Left, rows.Right, rows.Bottom, rows.Top, -1, 1);
            effect.CurrentTechnique.Passes[0].Apply();
            clearCorners[0] = new(new Xna.Vector3(rows.Left, rows.Top, 0), clear);
            clearCorners[1] = new(new Xna.Vector3(rows.Right, rows.Top, 0), clear);
            clearCorners[2] = new(new Xna.Vector3(rows.Left, rows.Bottom, 0), clear);
            clearCorners[3] = new(new Xna.Vector3(rows.Right, rows.Bottom, 0), clear);
            device.DrawUserPrimitives(PrimitiveType.TriangleStrip, clearCorners, 0, 2);
            DrawCalls++;
        }
        Submit(far.List, new Xna.Point(far.Bleed, far.Bleed), new Xna.Point(far.TargetSize.Width, far.TargetSize.Height), part: rows);
    }

    // Shifted so that the busiest part of the picture is shared by as many of the software renderer's tiles as it can be.
    void DrawSmallWorld()
    {
        var size = new Xna.Point((int)frame.World.Size.X, (int)frame.World.Size.Y);
        var (width, height) = TileAlignment.TargetFor(frame.World.Size);
        if (smallWorld?.Width != width || smallWorld.Height != height || smallWorldBlueFirst != Display.StretchesFast)
        {
            smallWorld?.Dispose();
            smallWorld = new RenderTarget2D(device, width, height);
            smallWorldBlueFirst = Display.StretchesFast;
            if (smallWorldBlueFirst)
                Sdl.StoreBlueFirst(smallWorld);
        }
        smallWorldArea = new Xna.Rectangle(shift.X, shift.Y, size.X, size.Y);
        DrawWorld(smallWorld, smallWorldArea.Location);
    }

    // Marks in depth, at each core's layer, what the opaque cores hide, painting nothing.
    void MarkHidden(TriangleMesh cores)
    {
        device.BlendState = paintsNothing;
        device.DepthStencilState = marksHidden;
        (effect.TextureEnabled, effect.FogEnabled) = (false, false);
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, cores.Vertices, 0, cores.VertexCount, cores.Indices, 0, cores.IndexCount / 3, Layout);
        DrawCalls++;
    }

    // The cores keep the latest layer that covers each pixel; a triangle is painted where it lies at that layer or above. A
    // higher layer lies nearer, at a lower depth in the target.
    static readonly DepthStencilState marksHidden = new()
    {
        DepthBufferEnable = true, DepthBufferWriteEnable = true, DepthBufferFunction = CompareFunction.LessEqual,
    };

    static readonly DepthStencilState testsHidden = new()
    {
        DepthBufferEnable = true, DepthBufferWriteEnable = false, DepthBufferFunction = CompareFunction.LessEqual,
    };

    static readonly BlendState paintsNothing = new() { ColorWriteChannels = ColorWriteChannels.None };

    RenderTarget2D KeptTarget(int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    // Over the whole of the current target, blending with nothing.
    void Stretch(Texture2D picture, Xna.Rectangle area)
    {
        var window = device.Viewport.Bounds;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        stretch.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, window.Width, window.Height, 0, -1, 1);
        stretch.Texture = picture;
        stretch.CurrentTechnique.Passes[0].Apply();
        var (left, top) = (area.Left / (float)picture.Width, area.Top / (float)picture.Height);
        var (right, bottom) = (area.Right / (float)picture.Width, area.Bottom / (float)picture.Height);
        corners[0] = new(new Xna.Vector3(0, 0, 0), new Xna.Vector2(left, top));
        corners[1] = new(new Xna.Vector3(window.Width, 0, 0), new Xna.Vector2(right, top));
        corners[2] = new(new Xna.Vector3(0, window.Height, 0), new Xna.Vector2(left, bottom));
        corners[3] = new(new Xna.Vector3(window.Width, window.Height, 0), new Xna.Vector2(right, bottom));
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, corners, 0, 2);
    }

    /// <summary>
    /// Where the world's part sent on early ends, as an index: at its share of the triangles, unless that parts a batch into two
    /// calls and the frame, which would send <paramref name="calls"/> without, would then send more than it keeps within.
    /// </summary>
    public static int EarlyEnd(TriangleMesh mesh, int calls)
    {
        var at = (int)(mesh.IndexCount * EarlyPart) / 3 * 3;
        if (calls < MostDrawCalls)
            return at;
        foreach (var batch in mesh.Batches)
        {
            var end = batch.FirstIndex + batch.IndexCount;
            if (at <= batch.FirstIndex || at >= end)
                continue;
            // The nearer of the batch's two ends, unless that is the list's start, which would send nothing early.
            return at - batch.FirstIndex < end - at && batch.FirstIndex > 0 ? batch.FirstIndex : end;
        }
        return at;
    }

    /// <param name="shift">Where the list's top left lies in a target of the given size, which is the list's own by default.</param>
    /// <param name="flushesEarly">
    /// Whether the first part of the list is sent on to be painted before the rest is set up. A software renderer sets up
    /// triangles on this thread and paints only what has been sent on, so it then paints the background while the rest is set up.
    /// </param>
    /// <param name="part">The rectangle of the target that alone is painted, which the viewport is set to; the whole by default.</param>
    void Submit(
        DrawList list, Xna.Point shift = default, Xna.Point? targetSize = null, bool flushesEarly = false, Xna.Rectangle? part = null)
    {
        var mesh = list.Mesh;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        var size = targetSize is { } given ? new Vector2(given.X, given.Y) : list.Size;
        effect.Projection = part is { } rows
            ? Xna.Matrix.CreateOrthographicOffCenter(rows.Left - shift.X, rows.Right - shift.X, rows.Bottom - shift.Y, rows.Top - shift.Y, -1, 1)
            : Xna.Matrix.CreateOrthographicOffCenter(-shift.X, size.X - shift.X, size.Y - shift.Y, -shift.Y, -1, 1);
        // Cores that their clips left out of the picture hide nothing.
        var hides = mesh.Hides && mesh.HasCores && mesh.Cores.IndexCount > 0;
        var flushAt = flushesEarly ? EarlyEnd(mesh, DrawCalls + (hides ? 1 : 0) + mesh.Batches.Length + frame.Overlay.Mesh.Batches.Length) : -1;
        if (hides)
            MarkHidden(mesh.Cores);
        foreach (var batch in mesh.Batches)
        {
            // Opaque colours read no texture and replace what lies beneath, which is what blending them would give. A picture
            // painted here is laid on pixel for pixel, and replaces what lies beneath as well.
            var texture = (GpuTexture)batch.Texture;
            device.BlendState = batch.IsSolid || texture.IsOpaquePicture ? BlendState.Opaque : BlendState.AlphaBlend;
            device.SamplerStates[0] = texture.IsOpaquePicture ? SamplerState.PointClamp : SamplerState.LinearClamp;
            effect.TextureEnabled = !batch.IsSolid;
            // The wash is the only fog, and an unwashed pixel takes none of it: a batch with no wash is painted as it was without.
            effect.FogEnabled = batch.Washes;
            effect.Texture = texture.Texture;
            var end = batch.FirstIndex + batch.IndexCount;
            // Only a texture blended over what lies beneath is worth a depth test: the opaque colours and pictures are painted
            // at a fraction of the cost. A washed vertex's depth, its wash, lies above every layer, so a batch that holds a
            // flash is tested as well, in one draw: what it washes is painted wherever it lies.
            var tested = hides && !batch.IsSolid && !texture.IsOpaquePicture;
            DrawPart(batch.FirstIndex, end, tested, batch.Washes);
        }

        void DrawPart(int first, int end, bool tested, bool washes)
        {
            if (end <= first)
                return;
            device.DepthStencilState = tested ? testsHidden : DepthStencilState.None;
            effect.FogEnabled = washes;
            effect.CurrentTechnique.Passes[0].Apply();
            if (flushAt > first && flushAt < end)
            {
                Draw(first, flushAt);
                Sdl.FlushGraphics();
                Draw(flushAt, end);
            }
            else
            {
                Draw(first, end);
                if (flushAt == end)
                    Sdl.FlushGraphics();
            }
        }

        void Draw(int first, int end)
        {
            if (end <= first)
                return;
            device.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList, mesh.Vertices, 0, mesh.VertexCount, mesh.Indices, first, (end - first) / 3, Layout);
            DrawCalls++;
        }
    }
}
