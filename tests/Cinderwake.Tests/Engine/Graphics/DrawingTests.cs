using System.Runtime.InteropServices;
using Cinderwake.Game.UI.Theme;
using SkiaSharp;

namespace Cinderwake.Tests.Engine.Graphics;

public sealed class DrawingTests : IDisposable
{
    const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <palette id="gilt">#ff0000=#f2c14e</palette>
          <g id="block" transform="translate(500 500)"><rect x="-10" y="-40" width="20" height="40" fill="#f00"/></g>
          <g id="moved" data-pivot="10 0" transform="translate(900 0)"><use href="#block"/></g>
          <g id="wall"><rect width="1500" height="1500"/></g>
          <g id="broken"><rect width="5" height="5" fill="url(#gone)"/></g>
          <g id="wedge"><path d="M0 0 L900 0 L0 900 Z"/></g>
          <g id="tree"><rect x="-300" y="-900" width="600" height="200"/><rect x="-20" y="-700" width="40" height="700"/></g>
          <g id="spire"><rect x="-20" y="-900" width="40" height="700"/><path d="M-300 0L-20-200H20L300 0Z"/></g>
          <g id="frame"><path d="M-450-450H450V450H-450ZM-300-300V300H300V-300Z" fill-rule="evenodd"/></g>
        </svg>
        """;

    readonly HeadlessHost host = new();
    readonly List<MemoryTexture> textures = [];
    readonly Atlas atlas;
    readonly Frame frame;

    public DrawingTests()
    {
        Art.Define("test", Sheet);
        atlas = new Atlas(Recording(textures));
        atlas.FrameBudget = TimeSpan.MaxValue;
        frame = new Frame(atlas);
    }

    public void Dispose() => host.Dispose();

    // Makes the atlas's textures in memory, each kept in the list given as it is made.
    static Func<int, int, ITexture> Recording(List<MemoryTexture> made) => (width, height) =>
    {
        made.Add(new MemoryTexture(width, height));
        return made[^1];
    };

    /// <summary>
    /// Draws frames until every warmed drawing has been rasterised. A frame gives the warming only so much of the wall clock, so
    /// on a busy machine it takes more than one.
    /// </summary>
    void ComposeUntilWarmed()
    {
        do
            frame.Compose();
        while (Art.IsWarming);
    }

    [Fact]
    public void PiecesAreMeasuredAroundTheirOwnPivotWhereverTheyLieOnTheSheet()
    {
        Assert.Equal(new Rect(-10, -40, 20, 40), Art.Get("test#block").Bounds);
        Assert.Equal(new Rect(-20, -40, 20, 40), Art.Get("test#moved").Bounds);
        Assert.Equal(new Rect(-20, -40, 30, 40), Art.Get("test#block+test#moved").Bounds);
        Assert.All(["test#none", "test#block@none", "test#block+none", "none", ""], path => Assert.False(Art.Exists(path)));
    }

    [Fact]
    public void BrokenArtNamesItsFileAndLine()
    {
        Assert.StartsWith("art/test.svg:6:", Assert.Throws<ContentException>(() => Art.Get("test#broken").Bounds).Message);
        Assert.StartsWith("art/bad.svg:3:", Assert.Throws<ContentException>(() => Art.Define("bad", "<svg>\n<g>\n</svg>")).Message);
    }

    [Theory]
    [InlineData("test#block", false, false, "ff0000ff")]
    [InlineData("test#block@gilt", false, false, "f2c14eff")]
    [InlineData("test#block", true, false, "4c4c4cff")]
    [InlineData("test#block", false, true, "ffffffff")]
    public void VariantsAreRasterisedInTheirOwnColours(string path, bool grey, bool silhouette, string expected)
    {
        var paint = Paint.Plain with { Grey = grey, Silhouette = silhouette };
        frame.Compose(draw => draw.Sprite(Art.Get(path), Matrix3x2.CreateTranslation(100, 100), paint));
        Assert.Equal(expected, textures[0].MiddleColor);
    }

    [Fact]
    public void PagesLetGoAreTakenAgainByTheNextRatherThanMadeAnewAndDroppedOnceNothingWantsThem()
    {
        void Draw(float scale) => frame.Compose(draw =>
            draw.Sprite(Art.Get("test#block"), Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(100, 100), Color.White));
        Draw(1);
        var page = Assert.Single(textures);
        var firstPlace = page.Uploads[^1];

        // What is placed after the pages are let go starts again at the top of the same texture, which still holds its white corner.
        atlas.Clear();
        Draw(2);
        Assert.Single(textures);
        Assert.False(page.IsDisposed);
        Assert.Equal(firstPlace.Position, page.Uploads[^1].Position);
        Assert.NotEqual(firstPlace.Size, page.Uploads[^1].Size);

        // A texture that no page takes for a while is dropped.
        atlas.Clear();
        for (var i = 0; i < 700; i++)
            frame.Compose();
        Assert.True(page.IsDisposed);
        Draw(1);
        Assert.Equal(2, textures.Count);
        Assert.False(textures[1].IsDisposed);
    }

    [Fact]
    public void ClippedAdditiveAndTextDrawingShareOneBatchAndStayInsideTheClip()
    {
        var clip = new Rect(95, 70, 30, 20);
        frame.Compose(draw =>
        {
            draw.PushClip(clip);
            draw.Fill(new Rect(0, 0, 500, 500), Color.Red);
            draw.Sprite(Art.Get("test#block"), Matrix3x2.CreateRotation(0.4f) * Matrix3x2.CreateTranslation(100, 100),
                Paint.Plain with { Additive = true });
            draw.Text("Wide words", new Vector2(80, 80), new TextStyle { Outline = 2 });
            draw.PopClip();
        });

        var mesh = frame.Overlay.Mesh;
        Assert.Equal(1, mesh.Batches.Length);
        Assert.All(mesh.Vertices.Take(mesh.VertexCount), vertex => Assert.True(clip.Inflate(0.01f).Contains(vertex.Position)));
    }

    [Fact]
    public void WarmedArtIsNotRasterisedAgainAsItGrowsAndFlashes()
    {
        var renderer = Node.Create("Block").Add(new SpriteRenderer("test#block"));
        Art.Warm(renderer.Sprite!, 3);
        ComposeUntilWarmed();
        var warmed = atlas.Rasterized;

        // A flash washes the one quad toward white; it needs no second drawing.
        for (var scale = 0.05f; scale < 3; scale += 0.1f)
        {
            (renderer.Node.LocalScale, renderer.Flash) = (new Vector2(scale), 0.5f);
            frame.Compose();
            Assert.Equal(4, frame.World.Mesh.VertexCount);
            Assert.All(frame.World.Mesh.Vertices.Take(4), vertex => Assert.Equal(0.5f, vertex.Wash));
        }
        Assert.Equal(warmed, atlas.Rasterized);
    }

    // The frame walks only the parts of the tree that hold a renderer, so each way a renderer comes or goes must reach it.
    [Fact]
    public void ARendererIsDrawnWhereverItsNodeIsMovedAddedOrTakenAway()
    {
        var (outer, inner) = (Node.Create("Outer"), Node.Create("Inner"));
        inner.SetParent(outer);
        var drawn = new List<int>();
        void Count()
        {
            frame.Compose();
            drawn.Add(frame.World.Mesh.VertexCount / 4);
        }

        var block = new Node("Block").With(new SpriteRenderer("test#block"));
        Count();
        block.SetParent(inner);
        Count();
        block.SetParent(null);
        inner.Add(new SpriteRenderer("test#block"));
        Count();
        block.Get<SpriteRenderer>()!.Remove();
        Count();
        block.AddChild(new Node("Deeper").With(new SpriteRenderer("test#block")));
        inner.SetParent(block);
        outer.Add(new SpriteRenderer("test#block"));
        Count();
        inner.DestroyNow();
        Count();
        block.SetActive(false);
        Count();
        // What lies inside a canvas is drawn by its views of the world, not by the world itself.
        new Node("Screen", new Node("Figure").With(new SpriteRenderer("test#block"))).With(new Canvas()).Attach();
        Count();

        Assert.Equal([0, 1, 2, 1, 3, 2, 1, 1], drawn);
    }

    [Fact]
    public void AnOpaquePictureMarksWhatItHidesAndWhatIsDrawnAfterLiesOverIt()
    {
        Display.Size = new Vector2(4000);
        var (block, wall) = (Art.Get("test#block"), Art.Get("test#wall"));
        var mesh = frame.Overlay.Mesh;
        mesh.Hides = true;
        frame.Compose(draw =>
        {
            // See-through paint hides nothing; opaque paint hides what lies beneath, washed or not; added light hides nothing.
            draw.Sprite(block, Matrix3x2.CreateTranslation(100, 100), Color.White with { A = 0.5f });
            draw.Sprite(wall, Matrix3x2.CreateTranslation(2000, 2000), Color.White);
            draw.Sprite(block, Matrix3x2.CreateTranslation(150, 100), Paint.Plain with { Flash = 0.5f });
            draw.Sprite(block, Matrix3x2.CreateTranslation(200, 100), Paint.Plain with { Additive = true });
        });

        // Each vertex's depth is the layer it was drawn at, climbing toward 0 with each core, and a washed one's its wash, above
        // every layer, so that no core hides it.
        var layers = Enumerable.Range(0, 3).Select(TriangleMesh.DepthOf).ToArray();
        Assert.True(layers[0] < layers[1] && layers[1] < layers[2] && layers[2] < 0, string.Join(", ", layers));
        var vertices = mesh.Vertices.Take(mesh.VertexCount).ToArray();
        Assert.Equal([layers[0], layers[1], 0.5f, layers[2]], vertices.Select(vertex => vertex.Wash).Distinct());
        var cores = mesh.Cores.Vertices.Take(mesh.Cores.VertexCount).ToArray();
        Assert.Equal([layers[1], layers[2]], cores.Select(vertex => vertex.Wash).Distinct());

        // The washed block's cores keep inside its ink, clear of its edge.
        var (inked, hidden) = (Box(vertices.Where(vertex => vertex.Wash == 0.5f)), Box(cores.Where(vertex => vertex.Wash == layers[2])));
        Assert.True(hidden.Left > inked.Left + 1 && hidden.Right < inked.Right - 1, $"{hidden} in {inked}");
        Assert.True(hidden.Top > inked.Top + 1 && hidden.Bottom < inked.Bottom - 1, $"{hidden} in {inked}");

        static Rect Box(IEnumerable<Vertex> corners) => Rect.FromMinMax(
            corners.Aggregate(new Vector2(float.MaxValue), (min, vertex) => Vector2.Min(min, vertex.Position)),
            corners.Aggregate(new Vector2(float.MinValue), (max, vertex) => Vector2.Max(max, vertex.Position)));
    }

    [Fact]
    public void OnlyTheBatchesThatHoldAFlashingDrawingAreWashed()
    {
        Display.Size = new Vector2(4000);
        var (block, wall) = (Art.Get("test#block"), Art.Get("test#wall"));
        frame.Compose(draw =>
        {
            draw.Sprite(wall, Matrix3x2.CreateTranslation(2000, 2000), Color.White);
            draw.Sprite(block, Matrix3x2.CreateTranslation(100, 100), Paint.Plain with { Flash = 0.5f });
            draw.Sprite(block, Matrix3x2.CreateTranslation(150, 100), Color.White);
        });

        var batches = frame.Overlay.Mesh.Batches.ToArray();
        Assert.Equal([false, true], batches.Select(batch => batch.Washes));
        // The block that does not flash shares the washed batch, and takes no wash.
        var washes = frame.Overlay.Mesh.Vertices.Take(frame.Overlay.Mesh.VertexCount).Select(vertex => vertex.Wash).Distinct().Order();
        Assert.Equal([0f, 0.5f], washes);
    }

    [Fact]
    public void PicturesDrawnBeforeTheWarmUpDoNotHideTheWarmedOnes()
    {
        var block = Art.Get("test#block");
        for (var early = 0.01f; early < 0.2f; early += 0.01f)
            frame.Compose(draw => draw.Sprite(block, Matrix3x2.CreateScale(early) * Matrix3x2.CreateTranslation(100, 100), Color.White));
        var renderer = Node.Create("Block").Add(new SpriteRenderer("test#block"));
        Art.Warm(renderer.Sprite!, 3);
        ComposeUntilWarmed();
        var warmed = atlas.Rasterized;

        for (var scale = 0.05f; scale < 3; scale += 0.05f)
        {
            renderer.Node.LocalScale = new Vector2(scale);
            frame.Compose();
        }
        Assert.Equal(warmed, atlas.Rasterized);
    }

    [Fact]
    public void APictureIsDrawnOnlyInsideItsInkButCoversEveryTexelThatShows()
    {
        Display.Size = new Vector2(2000);
        frame.Compose(draw => draw.Sprite(Art.Get("test#wedge"), Matrix3x2.CreateTranslation(1000, 1000), Color.White));
        var (width, height, pixels) = textures[^1].Last;
        var mesh = frame.Overlay.Mesh;
        var outline = mesh.Vertices[..mesh.VertexCount].Select(vertex => vertex.Uv * new Vector2(width, height)).ToArray();

        var twiceArea = outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum();
        Assert.InRange(Math.Abs(twiceArea) / 2, 0, 0.6 * width * height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (pixels[(y * width + x) * 4 + 3] > 0)
                    foreach (var corner in (Vector2[])[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
                        Assert.True(Inside(new Vector2(x + 0.5f, y + 0.5f) + corner), $"texel {x}, {y} is cut off");

        bool Inside(Vector2 point) => outline.Select((a, i) => Math.Sign(twiceArea) * Cross(outline[(i + 1) % outline.Length] - a, point - a))
            .All(side => side >= 0);

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    // At the middle quality pieces are chosen by what they cost in all, which for pictures this large still cuts them finely.
    [Theory]
    [InlineData("test#tree", 0.45, false)]
    [InlineData("test#frame", 0.75, false)]
    [InlineData("test#tree", 0.45, true)]
    [InlineData("test#frame", 0.75, true)]
    public void ATallOrHollowPictureIsDrawnInPiecesThatCoverEveryTexelThatShowsOnce(string path, double share, bool byCost)
    {
        Display.Size = new Vector2(2000);
        Display.FavorsFewerTriangles = byCost;
        frame.Compose(draw => draw.Sprite(Art.Get(path), Matrix3x2.CreateTranslation(1000, 1000), Color.White));
        var (width, height, pixels) = textures[^1].Last;
        var mesh = frame.Overlay.Mesh;
        var triangles = Triangles(mesh, width, height);

        Assert.InRange(triangles.Sum(t => Math.Abs(Cross(t[1] - t[0], t[2] - t[0])) / 2), 0, share * width * height);

        // How many triangles hold each texel's middle, strictly inside and counting the edges, on a grid one texel wider all round.
        var (inside, touched) = (new int[width + 2, height + 2], new bool[width + 2, height + 2]);
        foreach (var triangle in triangles)
        {
            var turn = Math.Sign(Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]));
            var (low, high) = (triangle.Aggregate(Vector2.Min), triangle.Aggregate(Vector2.Max));
            for (var y = Math.Max(-1, (int)low.Y - 1); y <= Math.Min(height, (int)high.Y + 1); y++)
                for (var x = Math.Max(-1, (int)low.X - 1); x <= Math.Min(width, (int)high.X + 1); x++)
                {
                    var middle = new Vector2(x + 0.5f, y + 0.5f);
                    var sides = triangle.Select((a, i) => turn * Cross(triangle[(i + 1) % 3] - a, middle - a)).ToArray();
                    inside[x + 1, y + 1] += sides.All(side => side > 1e-3f) ? 1 : 0;
                    touched[x + 1, y + 1] |= sides.All(side => side >= -1e-3f);
                }
        }

        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                Assert.True(inside[x + 1, y + 1] <= 1, $"texel {x}, {y} is painted twice");
                if (pixels[(y * width + x) * 4 + 3] > 0)
                    Assert.True(touched[x, y] && touched[x + 2, y] && touched[x, y + 2] && touched[x + 2, y + 2], $"texel {x}, {y} is cut off");
            }
    }

    // A figure's weapon, at about the size that a crowd's are drawn in a window, is cut into bands of many corners that spare a
    // few hundred pixels; at the middle quality it is drawn with fewer triangles, for fewer pixels more than those triangles would
    // cost to set up, at 64 pixels each, and at the highest with fewer still, at 256 each.
    [Theory]
    [InlineData("figures/goblin#weapon", Display.MiddleTexelsPerTriangle)]
    [InlineData("figures/shaman#weapon", Display.MiddleTexelsPerTriangle)]
    [InlineData("figures/hoblin#weapon", Display.MiddleTexelsPerTriangle)]
    [InlineData("figures/goblin#weapon", Display.HighestTexelsPerTriangle)]
    [InlineData("figures/hoblin#weapon", Display.HighestTexelsPerTriangle)]
    public void AtTheMiddleQualityASmallPictureTakesFewerTrianglesForAFewPixelsMore(string path, float texelsPerTriangle)
    {
        var sprite = Art.Get(path);
        var place = Matrix3x2.CreateScale(0.7f) * Matrix3x2.CreateTranslation(640, 360);
        var drawn = new List<(int Triangles, double Area)>();
        Display.TexelsPerTriangle = texelsPerTriangle;
        foreach (var byCost in (bool[])[false, true])
        {
            Display.FavorsFewerTriangles = byCost;
            using var fresh = new Atlas((width, height) => new MemoryTexture(width, height));
            var each = new Frame(fresh);
            each.Compose(draw => draw.Sprite(sprite, place, Color.White));
            drawn.Add((each.Overlay.Mesh.IndexCount / 3, each.Overlay.Mesh.Area));
        }

        var (pieces, byCostOf) = (drawn[0], drawn[1]);
        Assert.InRange(pieces.Triangles, 20, int.MaxValue);
        Assert.InRange(byCostOf.Triangles, 2, pieces.Triangles / 4);
        Assert.InRange(byCostOf.Area - pieces.Area, 0, texelsPerTriangle * (pieces.Triangles - byCostOf.Triangles));
    }

    static Vector2[][] Triangles(TriangleMesh mesh, int width, int height) => mesh.Indices[..mesh.IndexCount].Chunk(3)
        .Select(corners => corners.Select(index => mesh.Vertices[index].Uv * new Vector2(width, height)).ToArray())
        .Where(triangle => Math.Abs(Cross(triangle[1] - triangle[0], triangle[2] - triangle[0])) > 1e-3f).ToArray();

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // Pixels' centres lie at halves: a triangle whose box holds none paints nothing, and one that may reach one is kept.
    [Theory]
    [InlineData(new[] { 10.6f, 10.6f, 11.4f, 10.6f, 11.4f, 11.4f }, 0)]
    [InlineData(new[] { 0.6f, 10.52f, 200, 10.52f, 200, 11.48f }, 0)]
    [InlineData(new[] { 10.51f, 10.6f, 11.4f, 10.6f, 11.4f, 11.6f }, 3)]
    [InlineData(new[] { 0, 10.49f, 200, 10.49f, 200, 10.495f }, 3)]
    // A fan whose first triangle is a sliver between two rows of centres keeps the rest, and every corner.
    [InlineData(new[] { 10.6f, 0.6f, 11.4f, 0.6f, 11.4f, 0.9f, 30, 20 }, 3)]
    public void TrianglesThatCoverNoPixelsCentreAreLeftOutOfAPictureAtItsOwnPixels(float[] corners, int indices)
    {
        Display.Size = new Vector2(1280, 720);
        var points = Enumerable.Range(0, corners.Length / 2).Select(i => new Vector2(corners[2 * i], corners[2 * i + 1])).ToArray();
        frame.Compose(draw => draw.Polygon(points, Color.Red));

        var mesh = frame.Overlay.Mesh;
        Assert.Equal(indices, mesh.IndexCount);
        Assert.Equal(indices == 0 ? 0 : points.Length, mesh.VertexCount);
        Assert.All(mesh.Indices.Take(mesh.IndexCount), index => Assert.InRange(index, 0, mesh.VertexCount - 1));

        // A mesh that is stretched keeps them all.
        frame.Overlay.Mesh.DropsUnseen = false;
        frame.Compose(draw => draw.Polygon(points, Color.Red));
        Assert.Equal((points.Length - 2) * 3, frame.Overlay.Mesh.IndexCount);
        frame.Overlay.Mesh.DropsUnseen = true;
    }

    // Where two pieces of a picture meet, each carries the other's corners along the seam. A fan from a corner at the end of such
    // a straight run made triangles of no area along it and drew it as one long edge beside the neighbour's short ones, which
    // rounding parted by a pixel's centre here and there, painted by neither. No triangle now lies along a run, and every edge
    // inside the picture is an edge of the triangles on both its sides.
    [Theory]
    [InlineData("test#tree", 0)]
    [InlineData("test#spire", 0)]
    [InlineData("test#spire", 0.5)]
    [InlineData("test#frame", 0.3)]
    public void ThePiecesOfAPictureMeetEdgeToEdge(string path, float turn)
    {
        Display.Size = new Vector2(2000);
        frame.Compose(draw => draw.Sprite(Art.Get(path), Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(1000, 1000), Color.White));
        var mesh = frame.Overlay.Mesh;
        var triangles = mesh.Indices[..mesh.IndexCount].Chunk(3).Select(corners => corners.Select(index => mesh.Vertices[index].Position).ToArray()).ToArray();
        Assert.True(triangles.Length > 8, $"{path} is drawn in {triangles.Length} triangles");
        // A triangle along a run of edges: of no area, with corners apart (cuts leave slivers at corners a hair apart, which are not).
        Assert.DoesNotContain(triangles, triangle => Math.Abs(Cross(triangle[1] - triangle[0], triangle[2] - triangle[0])) < 1e-2f
            && triangle.Select((a, i) => Vector2.Distance(a, triangle[(i + 1) % 3])).Min() > 0.5f);

        var edges = triangles.SelectMany(triangle => triangle.Select((a, i) => (a, b: triangle[(i + 1) % 3])))
            .Where(edge => Vector2.Distance(edge.a, edge.b) > 1e-2f)
            .GroupBy(edge => Key(edge.a, edge.b)).Where(group => group.Count() == 1).Select(group => group.First());
        foreach (var (a, b) in edges)
        {
            // An edge that only one triangle has is on the picture's outline, with nothing drawn on its other side.
            var across = Vector2.Normalize(new Vector2(a.Y - b.Y, b.X - a.X)) * 0.25f;
            var middle = (a + b) / 2;
            Assert.False(Covered(middle + across) && Covered(middle - across), $"the edge {a} to {b} meets its neighbour at another's corners");
        }

        bool Covered(Vector2 point) => triangles.Any(triangle => Enumerable.Range(0, 3)
            .Select(i => Cross(triangle[(i + 1) % 3] - triangle[i], point - triangle[i])).ToArray() is var sides
            && (sides.All(side => side > 0) || sides.All(side => side < 0)));

        static (Vector2, Vector2) Key(Vector2 a, Vector2 b) => a.X < b.X || a.X == b.X && a.Y < b.Y ? (a, b) : (b, a);
    }

    [Fact]
    public void LargeOpaqueShapesArePaintedInSolidBatchesThatKeepTheirPlaceAmongTheRest()
    {
        Display.Size = new Vector2(1280, 720);
        frame.Overlay.Mesh.SeparatesSolid = true;
        var block = Art.Get("test#block");
        frame.Compose(draw =>
        {
            draw.Fill(new Rect(0, 0, 600, 300), Color.Red);
            draw.Sprite(block, Matrix3x2.CreateTranslation(100, 100), Color.White);
            // Apart from the block, so it joins the solid batch; then over it, so it must come after it, with the block.
            draw.Fill(new Rect(700, 0, 500, 300), Color.Red);
            draw.Fill(new Rect(0, 50, 300, 300), Color.Blue);
            // Translucent, or too small for a batch of its own: painted from its texel with the block, which nothing since covers.
            draw.Fill(new Rect(0, 400, 1280, 300), Color.Blue.WithAlpha(0.5f));
            draw.Fill(new Rect(1200, 400, 20, 20), Color.Red);
        });

        var mesh = frame.Overlay.Mesh;
        Assert.Equal([true, false], mesh.Batches.ToArray().Select(batch => batch.IsSolid));
        Assert.Equal(2 * 6, mesh.Batches[0].IndexCount);
        // The blue fill comes after the block that it covers.
        var second = mesh.Indices.Skip(mesh.Batches[1].FirstIndex).Take(mesh.Batches[1].IndexCount).Select(index => mesh.Vertices[index]).ToList();
        Assert.True(second.FindIndex(vertex => vertex.Color == 0xffff0000u) > second.FindIndex(vertex => vertex.Color == 0xffffffffu));
    }

    // Pairs of pictures from two textures, each pair overlapping itself, side by side in an order that spreads the pairs drawn
    // so far across the row: what is drawn since a batch of the texture lies all around each new pair, but none of it on it.
    [Fact]
    public void PicturesSideBySideFromTwoTexturesShareTwoBatchesAndOnlyWhatOverlapsPartsThem()
    {
        Display.Size = new Vector2(1280, 720);
        var (wall, block) = (Art.Get("test#wall"), Art.Get("test#block"));
        void Pair(DrawList draw, float x)
        {
            draw.PushClip(new Rect(x, 10, 30, 60));
            // Too large to share a page, the wall has a texture of its own.
            draw.Sprite(wall, Matrix3x2.CreateScale(0.6f) * Matrix3x2.CreateTranslation(x - 100, 0), Color.White);
            draw.Sprite(block, Matrix3x2.CreateTranslation(x + 15, 60), Color.White);
            draw.PopClip();
        }
        float[] row = [0, 1000, 500, 250, 750, 125, 875, 375, 625, 60, 940];
        frame.Compose(draw =>
        {
            foreach (var x in row)
                Pair(draw, x);
        });

        var mesh = frame.Overlay.Mesh;
        Assert.Equal(2, mesh.Batches.Length);
        Assert.NotEqual(mesh.Batches[0].Texture, mesh.Batches[1].Texture);
        Assert.Equal(row.Length * 2 * 6, mesh.IndexCount);

        // A piece of the wall over a block drawn before it is painted after it, in a batch of its own.
        frame.Compose(draw =>
        {
            foreach (var x in row)
                Pair(draw, x);
            draw.PushClip(new Rect(0, 10, 30, 60));
            draw.Sprite(wall, Matrix3x2.CreateScale(0.6f) * Matrix3x2.CreateTranslation(-100, 0), Color.White);
            draw.PopClip();
        });
        Assert.Equal(3, mesh.Batches.Length);
        Assert.Equal(mesh.Batches[0].Texture, mesh.Batches[2].Texture);
    }

    [Fact]
    public void OnlyAFewSolidBatchesArePartedFromTheRestAndOnlyWhereAsked()
    {
        Display.Size = new Vector2(1280, 720);
        frame.Overlay.Mesh.SeparatesSolid = true;
        var block = Art.Get("test#block");
        frame.Compose(draw =>
        {
            // Each fill covers the block before it and the edge of the next, so that nothing can join an earlier batch.
            for (var i = 0; i < 6; i++)
            {
                draw.Sprite(block, Matrix3x2.CreateTranslation(100 + 200 * i, 100), Color.White);
                draw.Fill(new Rect(200 * i, 0, 300, 200), Color.Red);
            }
        });

        var mesh = frame.Overlay.Mesh;
        Assert.Equal(1, mesh.Batches.ToArray().Count(batch => batch.IsSolid));
        Assert.Equal(6 * (6 + 6), mesh.IndexCount);
        Assert.Equal(3, mesh.Batches.Length);

        // Where only a leading solid run is asked for, as in the far picture, what comes after the first block goes with the rest:
        // one call for all of it, or two where a fill leads.
        mesh.SolidLeadsOnly = true;
        foreach (var leads in new[] { false, true })
        {
            frame.Compose(draw =>
            {
                if (leads)
                    draw.Fill(new Rect(0, 400, 300, 200), Color.Red);
                for (var i = 0; i < 6; i++)
                {
                    draw.Sprite(block, Matrix3x2.CreateTranslation(100 + 200 * i, 100), Color.White);
                    draw.Fill(new Rect(200 * i, 0, 300, 200), Color.Red);
                }
            });
            Assert.Equal(leads ? [true, false] : [false], mesh.Batches.ToArray().Select(batch => batch.IsSolid));
        }
        mesh.SolidLeadsOnly = false;

        // The interface paints its few opaque shapes with the rest, unless it asks.
        frame.Overlay.Mesh.SeparatesSolid = false;
        frame.Compose(draw => draw.Fill(new Rect(0, 0, 600, 300), Color.Red));
        Assert.False(frame.Overlay.Mesh.Batches[0].IsSolid);
        Assert.True(frame.World.Mesh.SeparatesSolid);
    }

    // The world's first eighth is sent on to be painted early, which parts the batch that it ends in into two calls: in a frame
    // with no call to spare, it ends where that batch does instead, at the nearer of its ends that sends something.
    [Theory]
    [InlineData(false, 10, 15)]
    [InlineData(false, 24, 120)]
    [InlineData(true, 23, 15)]
    [InlineData(true, 24, 6)]
    public void TheWorldsEarlyPartPartsNoBatchInAFrameWithNoCallToSpare(bool wallFirst, int calls, int end)
    {
        Display.Size = new Vector2(1280, 720);
        var (wall, block) = (Art.Get("test#wall"), Art.Get("test#block"));
        frame.Compose(draw =>
        {
            if (wallFirst)
                draw.Sprite(wall, Matrix3x2.CreateScale(0.6f), Color.White);
            for (var i = 0; i < 20; i++)
                draw.Sprite(block, Matrix3x2.CreateTranslation(300 + 40 * i, 300), Color.White);
        });
        var mesh = frame.Overlay.Mesh;
        Assert.Equal(wallFirst ? [6, 120] : [120], mesh.Batches.ToArray().Select(batch => batch.IndexCount));
        Assert.Equal(end, Cinderwake.Desktop.Rendering.Presenter.EarlyEnd(mesh, calls));
    }

    [Fact]
    public void SparingDetailLeavesOutTheFaintLayersOfALandscapeAndNothingElse()
    {
        Node.Create("Camera").Add<Camera>();
        Scenery.Get("gallowfen").Backdrop().Attach();
        ComposeUntilWarmed();
        var (full, fullArea) = (Colors(frame.World.Mesh), frame.World.Mesh.Area);
        Display.SparesDetail = true;
        ComposeUntilWarmed();
        var (spared, sparedArea) = (Colors(frame.World.Mesh), frame.World.Mesh.Area);

        Assert.InRange(sparedArea, fullArea * 0.5, fullArea * 0.97);
        // What is left out is faint paint, at most 0.4 of opaque: its premultiplied alpha, or none for light that is added.
        Assert.All(full, pair => Assert.True(spared.GetValueOrDefault(pair.Key) == pair.Value || pair.Key >> 24 <= 102,
            $"{pair.Key:x8} drawn {pair.Value} times, then {spared.GetValueOrDefault(pair.Key)}"));
        Assert.All(spared, pair => Assert.Equal(full.GetValueOrDefault(pair.Key), pair.Value));

        static Dictionary<uint, int> Colors(TriangleMesh mesh) =>
            mesh.Vertices.Take(mesh.VertexCount).CountBy(vertex => vertex.Color).ToDictionary();
    }

    // The low mist over the fen and the shade along the foot of the picture veil the whole width in translucent colour.
    [Fact]
    public void SparingVeilsLeavesOutTheTranslucentBandsOfALandscapeAndNothingElse()
    {
        Node.Create("Camera").Add<Camera>();
        Scenery.Get("gallowfen").Backdrop().Attach();
        Display.SparesDetail = true;
        ComposeUntilWarmed();
        var (full, fullArea) = (Corners(frame.World.Mesh), frame.World.Mesh.Area);
        Display.SparesVeils = true;
        ComposeUntilWarmed();
        var (spared, sparedArea) = (Corners(frame.World.Mesh), frame.World.Mesh.Area);

        var picture = frame.World.Size.X * frame.World.Size.Y;
        Assert.InRange(fullArea - sparedArea, 0.2 * picture, 0.8 * picture);
        // What is left out lies across the whole picture in colours that are not opaque, and all else is drawn as it was.
        var left = full.Where(pair => spared.GetValueOrDefault(pair.Key) != pair.Value).Select(pair => pair.Key).ToList();
        Assert.InRange(left.Count, 4, 16);
        Assert.All(left, corner => Assert.True(corner.Color >> 24 < 255, $"{corner.Color:x8} is opaque"));
        Assert.All(left, corner => Assert.True(corner.Position.X <= 0 || corner.Position.X >= frame.World.Size.X, $"{corner} is inside"));
        Assert.All(spared, pair => Assert.Equal(full.GetValueOrDefault(pair.Key), pair.Value));

        static Dictionary<(Vector2 Position, uint Color), int> Corners(TriangleMesh mesh) =>
            mesh.Vertices.Take(mesh.VertexCount).CountBy(vertex => (vertex.Position, vertex.Color)).ToDictionary();
    }

    // The far layers are painted into a picture of their own, which the world lays down first: together they hold what the world
    // alone would, and the picture is painted again only once a layer in it would move by a pixel. At sundown the stars twinkle
    // right over the sky: a photograph draws them as they are, which leaves the sky alone to the picture, and that is not worth
    // one; a window draws the sky and the stars in every frame under a picture of the rest that lets them show through.
    [Theory]
    [InlineData("gallowfen@murk", false)]
    [InlineData("gallowfen@murk", true)]
    [InlineData("gallowfen@sundown", false)]
    [InlineData("gallowfen@sundown", true)]
    public void TheFarLayersOfALandscapeArePaintedOnceAndShownUntilTheyWouldMoveByAPixel(string scenery, bool spared)
    {
        Display.SparesDetail = spared;
        var (far, targets) = FrameKeepingTargets();
        far.WorldBleed = 1;
        Display.WorldResolution = 0.5f;
        var camera = Node.Create("Camera").Add<Camera>();
        Scenery.Get(scenery).Backdrop().Attach();
        Scenery.Get(scenery).Ground(-100, 100).Attach();
        ComposeUntilWarmed();
        // A photograph's picture is painted in every frame, down to the rows that show.
        var picture = far.World.Far!;
        picture.Keeps = false;
        far.Compose();
        frame.WorldBleed = 1;
        frame.Compose();
        var texture = Assert.Single(targets);
        Assert.Equal(((int)frame.World.Size.X + 2, (int)frame.World.Size.Y + 2), texture.Size);
        var stars = scenery.EndsWith("sundown");
        if (stars)
        {
            Assert.Equal(0, picture.Paints);
            Assert.True(far.World.Mesh.Batches[0].IsSolid);
            Assert.Equal(Vertices(frame.World.Mesh), Vertices(far.World.Mesh));
        }
        else
        {
            Assert.Same(texture, far.World.Mesh.Batches[0].Texture);
            Assert.Equal(6, far.World.Mesh.Batches[0].IndexCount);
            // Every vertex that the plain world draws is drawn by the picture or by the world over it, where it was.
            Assert.Equal(Vertices(frame.World.Mesh), Vertices(picture.List.Mesh).Concat(Vertices(far.World.Mesh).Skip(4)));
            Assert.InRange(picture.List.Mesh.Area, 0.8 * frame.World.Size.X * frame.World.Size.Y, double.MaxValue);
        }

        // The nearest layer in the picture, at 0.93, moves by 7 % of the camera: by half a pixel, then by three.
        picture.Keeps = true;
        far.Compose();
        var paints = picture.Paints;
        Assert.Equal(stars, picture.IsSeeThrough);
        if (stars)
        {
            // The sky is drawn first in every frame above the row below the stars, the stars wherever they are, and then the
            // picture, laid on with its alpha above that row and as it is below; the sky is painted into the picture only below it.
            var (split, world, sky) = (picture.SplitRow, far.World.Mesh, far.World.Mesh.Batches[0]);
            Assert.True(sky.IsSolid);
            Assert.All(world.Indices[sky.FirstIndex..(sky.FirstIndex + sky.IndexCount)],
                index => Assert.InRange(world.Vertices[index].Position.Y, float.MinValue, split + 1));
            Assert.Equal(12, world.Batches.ToArray().Where(batch => batch.Texture == texture).Sum(batch => batch.IndexCount));
            Assert.InRange(world.Batches[1].IndexCount, 6 * 20, int.MaxValue);
            Assert.All(world.Vertices.Take(world.VertexCount).Where(vertex => vertex.Position.Y > split + 1),
                vertex => Assert.InRange(vertex.Position.Y, split, float.MaxValue));
            // With the sun's halo, the sky, the sun and the halo lie in a picture of their own, which the picture lays on first.
            Assert.Equal(spared, picture.UnderTexture == null);
            if (!spared)
                Assert.Same(picture.UnderTexture, picture.List.Mesh.Batches[0].Texture);
            var painted = spared ? picture.List.Mesh : picture.UnderList.Mesh;
            var below = painted.Batches[0];
            Assert.True(below.IsSolid);
            Assert.All(painted.Indices[below.FirstIndex..(below.FirstIndex + below.IndexCount)],
                index => Assert.InRange(painted.Vertices[index].Position.Y, split - 2.1f, float.MaxValue));
        }
        var pixel = 2 * Camera.DefaultSize / frame.World.Size.Y;
        camera.Node.Position += new Vector2(7 * pixel, 0);
        far.Compose();
        Assert.Equal(paints, picture.Paints);
        Assert.False(picture.IsOwed);
        Assert.Contains(far.World.Mesh.Batches.ToArray(), batch => batch.Texture == texture);
        camera.Node.Position += new Vector2(36 * pixel, 0);
        far.Compose();
        Assert.Equal(paints + 1, picture.Paints);
        Assert.True(picture.IsOwed);

        static List<(Vector2, uint)> Vertices(TriangleMesh mesh) =>
            mesh.Vertices.Take(mesh.VertexCount).Select(vertex => (vertex.Position, vertex.Color)).ToList();
    }

    // When only the drifting clouds have moved by a pixel, a repaint changes only the rows that they cover, before and now, and
    // every other layer is painted where it was, so the rows kept meet those painted anew exactly; a layer that the camera moves
    // widens the rows, and a new size paints the whole picture. The sky, the sun and its halo, which never move, are painted into a
    // picture of their own with the whole picture, and a repaint of some rows lays that on rather than painting them again.
    [Theory]
    [InlineData("gallowfen@murk")]
    [InlineData("gallowfen@sundown")]
    public void ARepaintOfTheFarPicturePaintsOnlyTheRowsOfTheLayersThatMoved(string scenery)
    {
        var (far, _) = FrameKeepingTargets();
        var camera = Node.Create("Camera").Add<Camera>();
        Scenery.Get(scenery).Backdrop().Attach();
        Scenery.Get(scenery).Ground(-100, 100).Attach();
        ComposeUntilWarmed();
        far.Compose();
        var picture = far.World.Far!;
        Assert.Null(picture.RepaintRows);
        var before = Vertices(picture.List.Mesh);
        Assert.True(picture.IsUnderOwed);
        var under = Vertices(picture.UnderList.Mesh);
        Assert.InRange(under.Count, 12, int.MaxValue);

        var paints = picture.Paints;
        for (var ticks = 0; picture.Paints == paints && ticks < 60 * 30; ticks += 10)
        {
            host.Tick(10);
            far.Compose();
        }
        Assert.Equal(paints + 1, picture.Paints);
        var (top, bottom) = Assert.NotNull(picture.RepaintRows);
        Assert.InRange(bottom - top, 20, 0.6 * picture.TargetSize.Height);
        // Below the clouds lie the crags and the haze, which held still and are painted exactly as they were.
        Assert.InRange(bottom, 0, 0.7 * picture.TargetSize.Height);
        var outside = Vertices(picture.List.Mesh).Where(vertex => vertex.Position.Y < top - 1 || vertex.Position.Y > bottom + 1).ToList();
        Assert.InRange(outside.Count, 20, int.MaxValue);
        Assert.All(outside, vertex => Assert.Contains(vertex, before));
        Assert.False(picture.IsUnderOwed);
        var laidOn = picture.List.Mesh.Batches[0];
        Assert.Equal((picture.UnderTexture, 6), (laidOn.Texture, laidOn.IndexCount));
        Assert.DoesNotContain(Vertices(picture.List.Mesh), under.Contains);

        // The crags move by 7 % of the camera: by three pixels here.
        var pixel = 2 * Camera.DefaultSize / far.World.Size.Y;
        camera.Node.Position += new Vector2(43 * pixel, 0);
        far.Compose();
        Assert.Equal(paints + 2, picture.Paints);
        var (_, lower) = Assert.NotNull(picture.RepaintRows);
        Assert.InRange(lower, bottom + 20, picture.TargetSize.Height);

        Assert.False(picture.IsUnderOwed);

        Display.WorldResolution = 0.5f;
        far.Compose();
        Assert.Equal(paints + 3, picture.Paints);
        Assert.Null(picture.RepaintRows);
        Assert.True(picture.IsUnderOwed);

        // Painted whole in the next frame as well, as while drawings are rasterised, the still layers go in with the rest; a later
        // repaint paints their picture again.
        Display.WorldResolution = 0.75f;
        far.Compose();
        Assert.Equal(paints + 4, picture.Paints);
        Assert.Null(picture.RepaintRows);
        Assert.False(picture.LaysUnderOn);
        Assert.Null(picture.UnderTexture);
        for (var ticks = 0; !picture.IsUnderOwed && ticks < 60 * 30; ticks += 10)
        {
            host.Tick(10);
            far.Compose();
        }
        Assert.True(picture.IsUnderOwed);
        Assert.NotNull(picture.UnderTexture);

        static HashSet<(Vector2 Position, uint Color, Vector2 Uv)> Vertices(TriangleMesh mesh) =>
            [.. mesh.Vertices.Take(mesh.VertexCount).Select(vertex => (vertex.Position, vertex.Color, vertex.Uv))];
    }

    // A soft wash over the world, such as the red at the screen's edges when the hero is hurt, costs a quarter of its pixels in a
    // world drawn at half the window's size: it is painted over that picture, where it lands as the picture is stretched.
    [Fact]
    public void AWashOverASmallerWorldIsPaintedIntoItWhereTheStretchLaysItOn()
    {
        Display.Size = new Vector2(1280, 720);
        Node.Create("Camera").Add<Camera>();
        Node.Create("Block").Add(new SpriteRenderer("test#block"));
        var wash = new Image { Sprite = Art.Get("test#wall"), Fit = ImageFit.Stretch, Width = 640, Height = 360, WashesWorld = true };
        var screen = new Node("Screen", new Node().With(wash)).With(new Canvas()).Attach();
        var drawn = new List<(double World, double Interface, Rect Washed)>();
        var worldAlone = 0;
        foreach (var (resolution, shown) in new[] { (1f, true), (0.5f, false), (0.5f, true) })
        {
            Display.WorldResolution = resolution;
            screen.SetActive(shown);
            ComposeUntilWarmed();
            var (world, overlay) = (frame.World.Mesh, frame.Overlay.Mesh);
            // The wash comes after all that the world draws itself.
            var washed = resolution < 1 ? world.Vertices.AsSpan(worldAlone, world.VertexCount - worldAlone) : overlay.Vertices.AsSpan(0, overlay.VertexCount);
            drawn.Add((world.Area, overlay.Area, BoundsOf(washed)));
            worldAlone = shown ? worldAlone : world.VertexCount;
        }

        var (full, bare, halved) = (drawn[0], drawn[1], drawn[2]);
        var box = wash.Box;
        Assert.Equal(box.Width * box.Height, full.Interface, 0.01 * box.Width * box.Height);
        Assert.InRange(bare.World, 1, double.MaxValue);
        Assert.Equal(0, halved.Interface);
        Assert.Equal(box.Width * box.Height / 4, halved.World - bare.World, 0.01 * box.Width * box.Height);
        // Where the window showed it, in the world's pixels, within the pixel by which its pieces at either size may differ.
        Assert.InRange(Vector2.Distance(full.Washed.Min / 2, halved.Washed.Min), 0, 1);
        Assert.InRange(Vector2.Distance(full.Washed.Max / 2, halved.Washed.Max), 0, 1);

        static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var vertex in vertices)
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            return Rect.FromMinMax(min, max);
        }
    }

    // A frame whose far pictures are memory textures, each kept in the list as it is made.
    (Frame Frame, List<MemoryTexture> Targets) FrameKeepingTargets()
    {
        var targets = new List<MemoryTexture>();
        var frame = new Frame(atlas, (width, height) =>
        {
            targets.Add(new MemoryTexture(width, height));
            return targets[^1];
        }, picture => picture);
        return (frame, targets);
    }

    // At sundown the stars would twinkle over the sky; held still, they are painted into the far picture with the rest, which the
    // world lays down first as one opaque piece, and which stays as it is while they would have twinkled.
    [Fact]
    public void StarsThatHoldStillArePaintedIntoTheFarPictureWhichIsLaidOnWhole()
    {
        Display.StillLights = true;
        var (far, targets) = FrameKeepingTargets();
        Display.WorldResolution = 0.5f;
        Node.Create("Camera").Add<Camera>();
        Scenery.Get("gallowfen@sundown").Backdrop().Attach();
        ComposeUntilWarmed();
        far.Compose();

        var (picture, world, texture) = (far.World.Far!, far.World.Mesh, targets[0]);
        Assert.Equal(2, targets.Count);
        Assert.False(picture.IsSeeThrough);
        Assert.Same(texture, world.Batches[0].Texture);
        Assert.Equal(6, world.Batches[0].IndexCount);
        Assert.Equal(6, world.Batches.ToArray().Where(batch => batch.Texture == texture).Sum(batch => batch.IndexCount));
        // The stars are in the picture, with the sky and the sun under the rest: many small pieces above the sun's row.
        Assert.Same(targets[1], picture.List.Mesh.Batches[0].Texture);
        Assert.InRange(picture.UnderList.Mesh.IndexCount / 6, 50, int.MaxValue);

        // A sixth of a second, in which the stars twinkle and the clouds drift by less than a pixel.
        var paints = picture.Paints;
        host.Tick(10);
        far.Compose();
        Assert.Equal(paints, picture.Paints);
        Assert.Same(texture, far.World.Mesh.Batches[0].Texture);
    }

    // In the murk no star shows, and the windows of the Skull flicker far off. The Skull and its lit edge go into the far picture
    // either way; its glow, which flickers, is drawn over the picture in every frame, and held still it goes in as well.
    [Fact]
    public void FarLightsThatHoldStillArePaintedIntoTheFarPicture()
    {
        var far = new Frame(atlas, (width, height) => new MemoryTexture(width, height), picture => picture);
        Display.WorldResolution = 0.5f;
        Node.Create("Camera").Add<Camera>();
        Scenery.Get("gallowfen@murk").Backdrop().Attach();
        var drawn = new List<(Vertex[] World, int Picture)>();
        foreach (var still in (bool[])[false, true])
        {
            Display.StillLights = still;
            ComposeUntilWarmed();
            far.Compose();
            // Both painted whole: the still layers under the rest are painted apart in the first, with the rest in the next.
            var picture = far.World.Far!;
            var under = picture.IsUnderOwed ? picture.UnderList.Mesh.IndexCount - 6 : 0;
            drawn.Add((far.World.Mesh.Vertices[..far.World.Mesh.VertexCount], picture.List.Mesh.IndexCount + under));
        }

        var (flickering, held) = (drawn[0], drawn[1]);
        var glow = flickering.World.Except(held.World).ToList();
        Assert.InRange(glow.Count, 4, 16);
        Assert.Equal(flickering.World.Length - glow.Count, held.World.Length);
        // Light that is only added has no alpha.
        Assert.All(glow, vertex => Assert.Equal(0u, vertex.Color >> 24));
        Assert.InRange(held.Picture - flickering.Picture, glow.Count, 2 * glow.Count);
    }

    [Fact]
    public void GroundThatSpansThePictureHidesWhatLiesBehindItsFill()
    {
        var camera = Node.Create("Camera").Add<Camera>();
        Node.Create("Wall").Add(new SpriteRenderer("test#wall", DrawOrder.Props));
        Scenery.Get("emberwood").Ground(-100, 100).Attach();
        frame.Compose();

        var mesh = frame.World.Mesh;
        var wall = mesh.Batches[0];
        var lowest = mesh.Indices.Skip(wall.FirstIndex).Take(wall.IndexCount).Max(index => mesh.Vertices[index].Position.Y);
        var fillTop = camera.WorldToScreen(new Vector2(0, -0.04f)).Y;
        Assert.InRange(fillTop, 100, frame.World.Size.Y - 100);
        Assert.InRange(lowest, fillTop, MathF.Ceiling(fillTop) + 1.01f);
    }

    // A tile's ink reaches a little over each neighbour so that no gap opens between them; were that overlap painted, the soft end
    // of one tile would lie over the other's layers and show as a dark line down every join.
    [Theory]
    [InlineData(0f)]
    [InlineData(1.37f)]
    public void GroundTilesMeetAtTheirJoinsWithoutPaintingOverEachOther(float cameraX)
    {
        var (tiles, joins, across) = TilesAtJoins("gallowfen", cameraX);
        Assert.InRange(tiles, 2 * joins, int.MaxValue);
        Assert.Equal(0, across);
    }

    // Tiles of bands are cut at their slots, so each must paint a little past both sides of its box: a tile whose layers end at
    // the box leaves the pixels of the join half covered, and the fill under it shows down every join as a dark hairline.
    [Theory]
    [InlineData("scenery/hall#marble")]
    [InlineData("scenery/fen#planks_a")]
    [InlineData("scenery/fen#planks_b")]
    [InlineData("scenery/ground#turf_a")]
    [InlineData("scenery/ground#turf_b")]
    public void TilesCutAtTheirSlotsPaintPastBothSidesOfTheirBox(string path)
    {
        var tile = Art.Get(path);
        var (box, ink) = (tile.Bounds, tile.InkBounds);
        Assert.True(ink.Left < box.Left && ink.Right > box.Right, $"ink {ink} in box {box}");
        Assert.InRange(Math.Max(box.Left - ink.Left, ink.Right - box.Right), 0, 0.02f * box.Width);

        // Every layer that runs up to a side of the box runs on past it: wherever the pixel just inside a side is opaque, so is
        // the one just outside it, which the join's pixels are sampled from too. A gap left by design stays clear on both.
        var (file, id) = (path[..path.IndexOf('#')], path[(path.IndexOf('#') + 1)..]);
        var sheet = System.Xml.Linq.XElement.Parse(ContentFiles.ReadText($"art/{file}.svg"));
        var piece = sheet.Elements().Single(element => element.Name.LocalName == "g" && (string?)element.Attribute("id") == id);
        const int Pad = 4;
        using var svg = new Svg.Skia.SKSvg();
        svg.FromSvg($"""<svg xmlns="http://www.w3.org/2000/svg" width="{box.Width + 2 * Pad}" height="{box.Height}">"""
            + $"""<g transform="translate({Pad - box.Left} {-box.Top})">{string.Concat(piece.Nodes())}</g></svg>""");
        using var pixels = new SKBitmap((int)box.Width + 2 * Pad, (int)box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(svg.Picture);
        }
        // Rows at a layer's top or bottom edge are left out: there the pixels of a curve or a cap are half covered either way.
        bool IsInk(int x, int y) => pixels.GetPixel(x, y).Alpha == 255;
        var (left, right) = (Pad, Pad + (int)box.Width - 1);
        var torn = Enumerable.Range(1, pixels.Height - 2)
            .SelectMany(y => new[] { (y, Inside: left, Outside: left - 1), (y, Inside: right, Outside: right + 1) })
            .Where(join => IsInk(join.Inside, join.y - 1) && IsInk(join.Inside, join.y) && IsInk(join.Inside, join.y + 1)
                && pixels.GetPixel(join.Outside, join.y).Alpha < 250)
            .Select(join => $"row {join.y} at {(join.Inside == left ? "left" : "right")}").ToList();
        Assert.True(torn.Count == 0, $"{torn.Count} rows end at the box: {string.Join(", ", torn.Take(6))}");
    }

    // Flagstones are laid in a bond: a stone at the end of a row lies in the gap that the next tile leaves for it, and cut at the
    // join it would leave a hole in the wall there.
    [Theory]
    [InlineData("camp", 0f)]
    [InlineData("sanctum", 1.37f)]
    public void StonesLaidInABondAreDrawnWholeAcrossTheJoin(string scenery, float cameraX)
    {
        var (tiles, joins, across) = TilesAtJoins(scenery, cameraX);
        Assert.InRange(tiles, 2 * joins, int.MaxValue);
        Assert.InRange(across, joins, int.MaxValue);
    }

    // The triangles of the ground's tiles below its lit edge, the joins between the tiles in view, and how many of those triangles
    // lie across a join.
    (int Tiles, int Joins, int Across) TilesAtJoins(string scenery, float cameraX)
    {
        var camera = Node.Create("Camera").Add<Camera>();
        camera.Node.Position = new Vector2(cameraX, 0);
        Scenery.Get(scenery).Ground(-100, 100).Attach();
        ComposeUntilWarmed();
        frame.Compose();

        var mesh = frame.World.Mesh;
        var surface = camera.WorldToScreen(Vector2.Zero).Y;
        var tileWidth = 400 / Sprite.PixelsPerUnit;
        var joins = Enumerable.Range(-10, 21).Select(slot => camera.WorldToScreen(new Vector2(slot * tileWidth, 0)).X)
            .Where(x => x > 0 && x < frame.World.Size.X).ToList();
        Assert.InRange(joins.Count, 2, int.MaxValue);
        var (tiles, across) = (0, 0);
        foreach (var batch in mesh.Batches.ToArray().Where(batch => !batch.IsSolid))
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
            {
                var corners = mesh.Indices.Skip(i).Take(3).Select(index => mesh.Vertices[index].Position).ToArray();
                var (left, right) = (corners.Min(corner => corner.X), corners.Max(corner => corner.X));
                if (corners.Max(corner => corner.Y) < surface + 20)
                    continue;
                tiles++;
                if (joins.Any(join => left < join - 0.01f && right > join + 0.01f))
                    across++;
            }
        return (tiles, joins.Count, across);
    }

    // In a large window the nearest trees of the fen are larger than a picture that shares a page of the world's.
    [Fact]
    public void ALandscapeLiesOnOnePageInALargeWindowAndEveryPieceIsDrawnFromWhereItWasPlaced()
    {
        Display.Size = new Vector2(1920, 1080);
        Node.Create("Camera").Add<Camera>();
        Scenery.Get("gallowfen").Backdrop().Attach();
        ComposeUntilWarmed();

        var mesh = frame.World.Mesh;
        var read = mesh.Batches.ToArray().Where(batch => !batch.IsSolid).Select(batch => (MemoryTexture)batch.Texture).Distinct().ToArray();
        var page = Assert.Single(read);
        Assert.Equal(4096, page.Size.Width);
        Assert.Contains(page.Uploads, upload => upload.Width * upload.Height > 700 * 700);
        var drawn = 0;
        foreach (var batch in mesh.Batches)
        {
            if (batch.IsSolid)
                continue;
            foreach (var triangle in mesh.Indices.Skip(batch.FirstIndex).Take(batch.IndexCount).Chunk(3))
            {
                var corners = triangle.Select(index => mesh.Vertices[index].Uv * new Vector2(page.Size.Width, page.Size.Height)).ToArray();
                Assert.Contains(page.Uploads, upload => corners.All(corner => upload.Inflate(0.01f).Contains(corner)));
                drawn++;
            }
        }
        Assert.InRange(drawn, 50, int.MaxValue);
    }

    // The frame is larger in a large window than a picture that shares a page in the reference one, and the blocks on either
    // side overlap it: on a texture of its own it would part their batch.
    [Theory]
    [InlineData(1280, 720, 4096, 648)]
    [InlineData(1920, 1080, 2 * 4096, 972)]
    [InlineData(2560, 1440, 2 * 4096, 1296)]
    public void TheWorldsPicturesShareOnePageAsTallAsTheWindowCallsForAndSoOneBatch(int width, int height, int pageHeight, int side)
    {
        Display.Size = new Vector2(width, height);
        Node.Create("Camera").Add<Camera>();
        foreach (var (name, x) in new[] { ("test#block", -4f), ("test#frame", 0f), ("test#block", 4f) })
            Node.Create(name).Add(new SpriteRenderer(name)).Node.LocalPosition = new Vector2(x, 0);
        ComposeUntilWarmed();

        var batch = Assert.Single(frame.World.Mesh.Batches.ToArray());
        var page = (MemoryTexture)batch.Texture;
        Assert.Equal((4096, pageHeight), page.Size);
        var placed = page.Uploads.MaxBy(upload => upload.Width * upload.Height);
        Assert.InRange(placed.Width, side, side + 8);
    }

    // A frame's budget is wall clock: on a machine too busy to rasterise anything within it, the digits' kin must still come
    // before whatever waits for the warming, and not the first time a number counts up.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InterfaceDigitsComeAtEveryThirdOfAPixelAtOnceSoThatACountingNumberMeetsNoNewRasterisation(bool busy)
    {
        if (busy)
            atlas.FrameBudget = TimeSpan.Zero;
        var style = new TextStyle { Size = 20 };
        var before = atlas.Rasterized;
        frame.Compose(draw => draw.Text("7", new Vector2(100, 50), style));
        Assert.Equal(before + (busy ? 3 : 10 * 3), atlas.Rasterized);
        Assert.Equal(busy, Art.IsWarming);
        ComposeUntilWarmed();
        Assert.Equal(before + 10 * 3, atlas.Rasterized);

        for (var i = 0; i < 300; i++)
            frame.Compose(draw => draw.Text($"{i * 37}", new Vector2(100 + i / 7f, 50), style));
        Assert.Equal(before + 10 * 3, atlas.Rasterized);
    }

    // A window's frame serves the warming only so long, so that its picture goes on moving; a photograph serves all of it first,
    // so that what it shows does not hang on how busy the machine was.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameWithoutAWarmingBudgetServesTheWholeWarmingBeforeItIsDrawn(bool paintsAhead)
    {
        atlas.PaintsAhead = paintsAhead;
        frame.Compose();
        var style = new TextStyle { Size = 24, Outline = 2 };
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

        atlas.WarmingBudget = TimeSpan.Zero;
        Art.Warm(letters, style);
        frame.Compose();
        Assert.True(Art.IsWarming);

        ComposeUntilWarmed();
        var before = atlas.Rasterized;
        atlas.WarmingBudget = TimeSpan.MaxValue;
        Art.Warm(letters, style, 3);
        frame.Compose();
        Assert.False(Art.IsWarming);
        Assert.True(atlas.Rasterized >= before + 2 * letters.Length);
    }

    [Fact]
    public void APictureThatABusyFrameLeftAtAnotherScaleIsWarmedWhileASceneWarmsUpAndOnlyThen()
    {
        var block = Art.Get("test#block");
        atlas.FrameBudget = TimeSpan.Zero;
        void Draw(float share) => frame.Compose(draw => draw.Sprite(block, new Rect(300, 300, 20 * share, 40 * share), Paint.Plain));
        Draw(1);
        var first = atlas.Rasterized;

        // Once the scene is shown, a frame without time makes do with the picture there is, as ever.
        Draw(3);
        Assert.Equal(first, atlas.Rasterized);
        Assert.False(Art.IsWarming);

        // While a battle warms up, what a frame makes do with is rasterised before the warming is over.
        Art.ForgetWarmed();
        Draw(3);
        Assert.True(Art.IsWarming);
        ComposeUntilWarmed();
        Assert.Equal(first + 1, atlas.Rasterized);
        Draw(3);
        Assert.Equal(first + 1, atlas.Rasterized);

        Art.EndWarmUp();
        Draw(5);
        Assert.Equal((first + 1, false), (atlas.Rasterized, Art.IsWarming));
    }

    // A drawing whose markup fails to be read fails the warming once, and is not read again in that battle; the next battle's
    // warming forgets it with the rest, so that a process that plays many games keeps no list of them.
    [Fact]
    public void ADrawingThatFailsToBeReadIsRememberedUntilTheNextBattleWarmsUp()
    {
        atlas.PaintsAhead = true;
        var failures = new List<LogEntry>();
        EngineLog.Sink = entry => failures.Add(entry);
        Art.ForgetWarmed();
        Art.Warm(Art.Get("test#broken"));
        Art.Warm(Art.Get("test#block"));
        ComposeUntilWarmed();
        Assert.Equal(1, Art.FailedReads);
        Assert.Contains(failures, entry => entry.Text.Contains("art/test.svg:6:"));

        Art.Warm(Art.Get("test#broken"), 2);
        ComposeUntilWarmed();
        Assert.Equal(1, Art.FailedReads);
        Assert.Equal(2, failures.Count(entry => entry.Text.Contains("art/test.svg:6:")));

        Art.ForgetWarmed();
        frame.Compose();
        Assert.Equal(0, Art.FailedReads);
    }

    [Fact]
    public void WarmedInterfaceTextAndPicturesAreNotRasterisedAgainAsTheyPulse()
    {
        var style = new TextStyle { Size = 30, Outline = 2 };
        var block = Art.Get("test#block");
        Art.WarmInterface("0123456789", style, 1.45f);
        Art.WarmInterface(block, 0.8f, 2);
        ComposeUntilWarmed();
        var warmed = atlas.Rasterized;

        for (var i = 0; i <= 100; i++)
        {
            var pulse = 1 + 0.45f * i / 100;
            frame.Compose(draw =>
            {
                draw.PushTransform(Matrix3x2.CreateScale(pulse, new Vector2(100, 50)));
                draw.Text($"{i * 37}", new Vector2(100 + i / 7f, 50), style);
                draw.PopTransform();
                draw.Sprite(block, new Rect(300, 300, 16 * pulse * 1.38f, 32 * pulse * 1.38f), Paint.Plain);
            });
        }
        Assert.Equal(warmed, atlas.Rasterized);
    }

    // Text is placed by thirds of a pixel only where it is drawn at its natural size, so the sizes a popup's text passes through
    // as it zooms in each have one picture, and only the size it comes to rest at has three.
    [Fact]
    public void TextWarmedForAPopupThatZoomsInHasItsThirdsOnlyAtTheSizeItRestsAt()
    {
        var style = new TextStyle { Size = 24 };
        var before = atlas.Rasterized;
        Widget.WarmTree(new Node("Popup").With(new Label { Text = "Go", Style = style }), leastShare: 0.5f);
        ComposeUntilWarmed();
        var warmed = atlas.Rasterized;
        // "Go" and the characters of numbers, at half, a half octave above it, and at rest in all three thirds.
        Assert.Equal(before + 19 * (1 + 1 + 3), warmed);

        for (var i = 0; i <= 60; i++)
        {
            var zoom = 0.5f + 0.5f * i / 60;
            frame.Compose(draw =>
            {
                draw.PushTransform(Matrix3x2.CreateScale(zoom, new Vector2(100, 50)));
                draw.Text($"Go {i * 37}", new Vector2(100 + i / 7f, 50), style);
                draw.PopTransform();
            });
        }
        for (var i = 0; i < 30; i++)
            frame.Compose(draw => draw.Text($"Go {i * 37}", new Vector2(100 + i / 7f, 50), style));
        Assert.Equal(warmed, atlas.Rasterized);
    }

    [Fact]
    public void AnInterfacePictureShrinkingAwayIsDrawnFromItsWarmedSizesButIsRasterisedWhenItRestsSmall()
    {
        var block = Art.Get("test#block");
        Art.WarmInterface(block, Atlas.LeastShare, 1);
        ComposeUntilWarmed();
        var warmed = atlas.Rasterized;
        for (var share = 1f; share > 0.01f; share *= 0.9f)
            frame.Compose(draw => draw.Sprite(block, new Rect(300, 300, 20 * share, 40 * share), Paint.Plain));
        Assert.Equal(warmed, atlas.Rasterized);

        Art.ForgetWarmed();
        frame.Compose();
        frame.Compose(draw => draw.Sprite(block, new Rect(300, 300, 2, 4), Paint.Plain));
        Assert.Equal(warmed + 1, atlas.Rasterized);
    }

    [Fact]
    public void LargeTexturesThatAreNoLongerDrawnAreDropped()
    {
        for (var i = 0; i < 30; i++)
            frame.Compose(draw => draw.Sprite(Art.Get($"test#wall@#111111=#{i:d6}"), Matrix3x2.Identity, Color.White));

        Assert.InRange(atlas.Bytes, 1, 110 << 20);
        Assert.True(textures[0].IsDisposed);
        Assert.False(textures[^1].IsDisposed);
    }

    [Fact]
    public void RenderersDrawByOrderThenDepthThenTreeAndOneThatThrowsSparesTheRest()
    {
        host.ExpectError("thrower");
        List<string> drawn = [];
        foreach (var (name, order, z) in new[] { ("top", 1, 9), ("thrower", 0, 0), ("second", 0, 0), ("far", 0, 2) })
            new Node(name) { LocalZ = z }.With(new Witness(drawn) { SortingOrder = order }).Attach();

        frame.Compose();
        Assert.Equal(["far", "thrower", "second", "top"], drawn);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(700, 30)]
    [InlineData(64, 440)]
    public void APictureIsShiftedSoThatItsCrowdFallsWhereFourTilesMeet(float x, float y)
    {
        var size = new Vector2(832, 468);
        var draw = new DrawList(atlas);
        draw.Begin(size, 1);
        // A wall that covers everything costs the same at any shift, and the crowd decides.
        draw.Fill(new Rect(Vector2.Zero, size), Color.White);
        for (var i = 0; i < 400; i++)
            draw.Fill(new Rect(x - 6 + i % 20 * 0.6f, y - 6 + i / 20 * 0.6f, 1, 1), Color.White);

        var (shiftX, shiftY) = new TileAlignment().Shift(draw.Mesh, size);
        var (width, height) = TileAlignment.TargetFor(size);
        Assert.True(width % TileAlignment.Tile == 0 && height % TileAlignment.Tile == 0, $"{width} x {height}");
        Assert.InRange(shiftX, 0, width - size.X);
        Assert.InRange(shiftY, 0, height - size.Y);
        Assert.InRange(Distance((x + shiftX) % TileAlignment.Tile), 0, 8);
        Assert.InRange(Distance((y + shiftY) % TileAlignment.Tile), 0, 8);

        static float Distance(float along) => MathF.Min(along, TileAlignment.Tile - along);
    }

    // A crowd inside one tile: that tile holds all of it with its share of the wall, and the best shift parts it among four.
    [Fact]
    public void AShiftTellsWhatTheWholeAndTheBusiestTileWeigh()
    {
        var size = new Vector2(832, 468);
        var draw = new DrawList(atlas);
        draw.Begin(size, 1);
        // A wall whose box ends inside the last cells, so that all its weight lies in the picture: 208 by 117 cells of 4 pixels.
        var wallSize = size - new Vector2(2);
        draw.Fill(new Rect(Vector2.Zero, wallSize), Color.White);
        for (var i = 0; i < 400; i++)
            draw.Fill(new Rect(100 - 6 + i % 20 * 0.6f, 100 - 6 + i / 20 * 0.6f, 1, 1), Color.White);

        var alignment = new TileAlignment();
        alignment.Shift(draw.Mesh, size);
        var (total, unshifted, shifted) = alignment.Loads;
        // A pixel each, and 48 for each of the wall's two triangles and the crowd's 800.
        const float PerTriangle = 48;
        var (wall, crowd) = (wallSize.X * wallSize.Y + 2 * PerTriangle, 400 + 800 * PerTriangle);
        Assert.Equal(wall + crowd, total, total * 1e-4f);
        var wallInTile = wall * (16 * 16) / (208 * 117);
        Assert.Equal(crowd + wallInTile, unshifted, unshifted * 1e-3f);
        Assert.InRange(shifted, wallInTile, wallInTile + crowd / 2);
    }

    // A wall, two figures that overlap in four pixels, and a patch over the first: what lies beneath a figure is what was painted
    // at a pixel when a figure last painted it, and a patch painted after the figures hides nothing of theirs.
    [Fact]
    public void TheCensusCountsWhatLiesBeneathTheFiguresPaintedLater()
    {
        var triangles = new List<(bool Figure, Vector2 A, Vector2 B, Vector2 C)> { (false, new(-1, -1), new(30, -1), new(-1, 30)) };
        Square(true, new(0.1f, 0.2f), 4);
        Square(true, new(2.1f, 2.2f), 4);
        Square(false, new(0.1f, 0.2f), 2);

        var (painted, figures, covered, beneath, figuresBeneath) =
            new MeshCensus().CountLayers(CollectionsMarshal.AsSpan(triangles), new Vector2(10, 10));
        Assert.Equal((1.36, 0.32, 0.28, 0.32, 0.04), (painted, figures, covered, beneath, figuresBeneath));

        // Split along a diagonal that passes no pixel's centre, so that no centre is counted by both halves.
        void Square(bool figure, Vector2 corner, float side)
        {
            var (right, down) = (new Vector2(side, 0), new Vector2(0, side));
            triangles.Add((figure, corner, corner + right, corner + right + down));
            triangles.Add((figure, corner, corner + right + down, corner + down));
        }
    }

    // Each picture's crowd lies elsewhere, so a shift of another picture, or one worked out over a buffer that two threads
    // shared, would show. One request is left untaken, as a frame that failed would leave it.
    [Fact]
    public void AShiftWorkedOutMeanwhileIsThePicturesOwn()
    {
        var size = new Vector2(832, 468);
        var (alignment, fresh) = (new TileAlignment(), new TileAlignment());
        var pictures = new[] { (100f, 100f), (700f, 30f), (64f, 440f), (333f, 222f), (500f, 300f) }.Select(crowd =>
        {
            var draw = new DrawList(atlas);
            draw.Begin(size, 1);
            draw.Fill(new Rect(Vector2.Zero, size), Color.White);
            for (var i = 0; i < 400; i++)
                draw.Fill(new Rect(crowd.Item1 - 6 + i % 20 * 0.6f, crowd.Item2 - 6 + i / 20 * 0.6f, 1, 1), Color.White);
            return draw;
        }).ToArray();
        var expected = pictures.Select(draw => fresh.Shift(draw.Mesh, size)).ToArray();
        Assert.True(expected.Distinct().Count() > 1);

        for (var round = 0; round < 40; round++)
        {
            var k = round % pictures.Length;
            alignment.ShiftMeanwhile(pictures[k].Mesh, size);
            if (round % 7 == 3)
                continue;
            Assert.Equal(expected[k], alignment.TakeShift());
        }
    }

    // What a repaint of some rows costs: the part of each triangle between them, for the triangles of a range of vertices.
    [Theory]
    [InlineData(float.NegativeInfinity, float.PositiveInfinity, 0, 3, 100 * 50 + 10 * 10 + 40 * 40 / 2)]
    [InlineData(20, 30, 0, 3, 100 * 10 + (40 - 20) * (40 - 20) / 2 - (40 - 30) * (40 - 30) / 2)]
    [InlineData(20, 30, 0, 1, 100 * 10)]
    [InlineData(20, 30, 1, 2, 0)]
    [InlineData(65, 100, 1, 2, 10 * 5)]
    [InlineData(-10, 0, 0, 3, 0)]
    [InlineData(45, 60, 0, 3, 100 * 5)]
    public void ThePixelsBetweenTwoRowsAreCountedForEachPartOfTheList(float top, float bottom, int first, int end, float area)
    {
        var draw = new DrawList(atlas);
        draw.Begin(new Vector2(200, 100), 1);
        draw.Fill(new Rect(0, 0, 100, 50), Color.White);
        var ends = new List<int> { 0, draw.Mesh.VertexCount };
        draw.Fill(new Rect(150, 60, 10, 10), Color.White);
        ends.Add(draw.Mesh.VertexCount);
        // A right triangle with its legs along the top and the left, wound the other way round.
        draw.ConvexPolygon([new(110, 0), new(110, 40), new(150, 0)], Color.White);
        ends.Add(draw.Mesh.VertexCount);

        Assert.Equal(area, draw.Mesh.AreaBetweenRows(top, bottom, ends[first], ends[end]), 0.01);
    }

    [Fact]
    public void AConvexPolygonCoversWhatItsFanCovers()
    {
        var ellipse = Enumerable.Range(0, 14).Select(i => new Vector2(200, 100) + Maths.Direction(360f * i / 14) * new Vector2(30, 4)).ToArray();
        var draw = new DrawList(atlas);
        draw.Begin(new Vector2(400), 1);
        draw.Polygon(ellipse, Color.Black);
        var (fan, triangles) = (draw.Mesh.Area, draw.Mesh.IndexCount / 3);
        draw.Begin(new Vector2(400), 1);
        draw.ConvexPolygon(ellipse, Color.Black);

        Assert.Equal(fan, draw.Mesh.Area, 3);
        Assert.Equal(triangles, draw.Mesh.IndexCount / 3);
        var positions = draw.Mesh.Indices[..draw.Mesh.IndexCount].Select(index => draw.Mesh.Vertices[index].Position).ToHashSet();
        Assert.Equal(ellipse.ToHashSet(), positions);
    }

    [Fact]
    public void AWorldDrawnWithBleedPaintsPastItsEdgesButLaysItselfOutInsideThem()
    {
        var draw = new DrawList(atlas);
        draw.Begin(new Vector2(100, 50), 1, bleed: 1);
        draw.Fill(new Rect(-10, -10, 200, 200), Color.White);
        Assert.Equal(102 * 52, draw.Mesh.Area, 3);
        Assert.True(draw.IsVisible(new Rect(-0.5f, 10, 0.25f, 1)));
        // Scenery places itself by what shows, which the bleed must not move.
        Assert.Equal(new Rect(0, 0, 100, 50), draw.VisibleArea);
        draw.PushClip(new Rect(90, -5, 20, 20));
        Assert.Equal(new Rect(90, 0, 10, 15), draw.VisibleArea);
    }

    [Theory]
    [InlineData(2000, 2)] // the wall lies apart from both blocks, so the second block joins the first one's batch
    [InlineData(60, 3)] // the wall covers the blocks, which keep their order around it
    public void DrawingOnAnotherTextureJoinsAnEarlierBatchOfItsOwnWhenNothingBetweenOverlapsIt(float wallAt, int batches)
    {
        Display.Size = new Vector2(4000);
        var (block, wall) = (Art.Get("test#block"), Art.Get("test#wall"));
        frame.Compose(draw =>
        {
            draw.Sprite(block, Matrix3x2.CreateTranslation(100, 100), Color.White);
            draw.Sprite(wall, Matrix3x2.CreateTranslation(wallAt, wallAt), Color.White);
            draw.Sprite(block, Matrix3x2.CreateTranslation(150, 100), Color.White);
        });

        var mesh = frame.Overlay.Mesh;
        Assert.Equal(batches, mesh.Batches.Length);
        Assert.NotSame(mesh.Batches[0].Texture, mesh.Batches[1].Texture);
        // Within a batch the triangles keep the order in which they were drawn: the first block, then the second.
        var xs = mesh.Indices.Skip(mesh.Batches[0].FirstIndex).Take(mesh.Batches[0].IndexCount)
            .Select(index => mesh.Vertices[index].Position.X).ToList();
        var second = xs.FindIndex(x => x > 125);
        if (batches == 2)
            Assert.True(second > 0 && xs.Skip(second).All(x => x > 125));
        else
            Assert.True(second < 0 && mesh.Batches[0].Texture == mesh.Batches[2].Texture);
    }

    // Numbers drawn over each other in the world, as damage numbers in a crowd, each letter's outline and then its fill.
    sealed class Numbers : Renderer
    {
        public static readonly TextStyle Style = new() { Outline = 2 };

        public int Count { get; set; }

        protected override void Draw(DrawList draw)
        {
            for (var i = 0; i < Count; i++)
            {
                draw.PushTransform(Sprite.ToWorld * Matrix3x2.CreateTranslation(0.06f * i, 0));
                draw.Text($"{i % 10}{9 - i % 10}", Vector2.Zero, Style);
                draw.PopTransform();
            }
        }
    }

    // The interface has the digits' fills, at the very scale that the world draws its numbers at, and the world their outlines:
    // drawn from both pages, every number that overlaps the one before parts the world's batches twice. A few numbers are
    // drawn from where their letters lie, as they always were; in a crowd the world places the letters that it finds on the
    // interface's page again on its own, from the pixels kept, and its batches stop growing.
    [Fact]
    public void InACrowdedWorldLettersFoundOnTheInterfacesPageAreDrawnFromItsOwn()
    {
        // The world and the interface draw at the same density.
        Display.Size = new Vector2(1280, 1000);
        void Digits(DrawList draw) => draw.Text("0123456789", new Vector2(600, 500), new TextStyle());
        frame.Compose(Digits);
        var interfacePages = textures.ToHashSet();
        var numbers = Node.Create("Numbers").Add(new Numbers { Count = 3 });
        ITexture[] Composed()
        {
            for (var i = 0; i < 3; i++)
                frame.Compose(Digits);
            return [.. frame.World.Mesh.Batches.ToArray().Select(batch => batch.Texture)];
        }

        var few = Composed();
        Assert.Equal(2 * 3, few.Length);
        Assert.Equal(3, few.Count(interfacePages.Contains));

        numbers.Count = 20;
        var reused = atlas.Reused;
        var crowd = Composed();
        Assert.InRange(frame.World.Mesh.VertexCount, 20 * 2 * 2 * 3, int.MaxValue);
        Assert.InRange(crowd.Length, 12, 13);
        Assert.DoesNotContain(crowd.Last(), interfacePages);
        // The fills' pictures were placed again rather than painted; the interface's own letters stay where they were.
        Assert.InRange(atlas.Reused - reused, 1, int.MaxValue);
        Assert.Contains(Assert.Single(frame.Overlay.Mesh.Batches.ToArray()).Texture, interfacePages);

        // Once the crowd is gone, a few numbers are drawn as they were before it.
        numbers.Count = 3;
        Assert.Equal(few, Composed());
    }

    // As a battle warms them: the world the numbers' letters up to the size they swell to, and the interface the fills alone at
    // its own size and up to its pulse, as a counter's. The fills at rest are nearer to the interface's pictures, so a crowd
    // would find them there; the warming has placed them on the world's page too, and the crowd places nothing. A few numbers
    // are still drawn from where the fills lay first.
    [Fact]
    public void TheWarmingPlacesOnTheWorldsPageTheLettersThatACrowdedWorldWouldFindOnTheInterfaces()
    {
        Display.Size = new Vector2(1280, 1000);
        Art.ForgetWarmed();
        Art.Warm("0123456789", Numbers.Style, 1.4f);
        Art.WarmInterface("0123456789", new TextStyle(), 1.5f);
        ComposeUntilWarmed();
        void Digits(DrawList draw) => draw.Text("0123456789", new Vector2(600, 500), new TextStyle());
        frame.Compose(Digits);
        var interfacePage = Assert.Single(frame.Overlay.Mesh.Batches.ToArray()).Texture;
        var numbers = Node.Create("Numbers").Add(new Numbers { Count = 3 });
        frame.Compose(Digits);
        var few = frame.World.Mesh.Batches.ToArray().Select(batch => batch.Texture).ToList();
        Assert.Equal(2 * 3, few.Count);
        Assert.Equal(3, few.Count(page => page == interfacePage));

        numbers.Count = 20;
        var rasterized = atlas.Rasterized;
        for (var i = 0; i < 3; i++)
            frame.Compose(Digits);
        Assert.Equal(rasterized, atlas.Rasterized);
        Assert.InRange(frame.World.Mesh.Batches.Length, 12, 13);
        Assert.NotEqual(interfacePage, frame.World.Mesh.Batches[^1].Texture);

        numbers.Count = 3;
        frame.Compose(Digits);
        Assert.Equal(few, frame.World.Mesh.Batches.ToArray().Select(batch => batch.Texture));
    }

    [Fact]
    public void AfterAResizeThePicturesBeforeServeUntilTheirDrawingIsDrawnAndOnlyWhatIsDrawnIsRasterisedAnew()
    {
        Display.Size = new Vector2(1280, 720);
        var renderer = Node.Create("Block").Add(new SpriteRenderer("test#block"));
        Art.Warm(renderer.Sprite!, 3);
        Art.Warm(Art.Get("test#wedge"));
        // A frame serves only so much of the warming, on fewer processors or a busier machine less.
        ComposeUntilWarmed();
        var (before, firstPage) = (atlas.Rasterized, frame.World.Mesh.Batches[0].Texture);

        Display.Size = new Vector2(1920, 1080);
        // A busy machine may take its time over the painting on another thread: the wait is bounded by the clock, not by frames.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        var settling = 0;
        for (; atlas.Rasterized == before && patience.Elapsed < TimeSpan.FromSeconds(30); settling++)
        {
            frame.Compose();
            // The picture never goes missing, and while the window settles, and its new picture is painted on another
            // thread, it is the one from before.
            Assert.Equal(4, frame.World.Mesh.VertexCount);
            if (atlas.Rasterized == before)
                Assert.Same(firstPage, frame.World.Mesh.Batches[0].Texture);
            if (settling >= 20)
                Thread.Sleep(10);
        }
        Assert.InRange(settling, 10, int.MaxValue);
        // The block is rasterised anew at the one scale at which it is drawn, and the other warmed copies are not.
        Assert.Equal(before + 1, atlas.Rasterized);
        for (var i = 0; i < 60; i++)
            frame.Compose();
        Assert.Equal(before + 1, atlas.Rasterized);
        Assert.NotSame(firstPage, frame.World.Mesh.Batches[0].Texture);
        // The wedge, warmed but not drawn, keeps its pictures of the size before, and they the page that holds them.
        Assert.True(atlas.HasRetired);
        Assert.False(((MemoryTexture)firstPage).IsDisposed);

        // Once it is drawn it has its own picture of the new size, and the old page is let go. Meanwhile its picture before
        // stands in, placed again on a page of the new size from the pixels kept.
        Node.Create("Wedge").Add(new SpriteRenderer("test#wedge"));
        patience.Restart();
        while (atlas.Rasterized < before + 3 && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            frame.Compose();
            Thread.Sleep(1);
        }
        for (var i = 0; i < 60; i++)
            frame.Compose();
        Assert.Equal(before + 3, atlas.Rasterized);
        Assert.True(((MemoryTexture)firstPage).IsDisposed);
        Assert.False(atlas.HasRetired);
    }

    [Fact]
    public void AfterAResizeSlowPlacingIsSpreadOverFramesEachNewPageIsMadeInAFrameThatPlacesNothingAndTheNewPicturesComeInTogether()
    {
        string[] paths = ["test#block", "test#moved", "test#tree", "test#wedge", "test#frame", "test#block@gilt"];
        var made = new List<MemoryTexture>();
        var slow = new Atlas((width, height) =>
        {
            made.Add(new MemoryTexture(width, height) { UploadTime = TimeSpan.FromMilliseconds(5) });
            return made[^1];
        });
        var window = new Frame(slow);
        Display.Size = new Vector2(1280, 720);
        foreach (var path in paths)
        {
            var renderer = Node.Create(path).Add(new SpriteRenderer(path));
            Art.Warm(renderer.Sprite!);
        }
        do
            window.Compose();
        while (Art.IsWarming);
        for (var i = 0; i < 3; i++)
            window.Compose();
        var before = slow.Rasterized;
        slow.FrameBudget = TimeSpan.FromMilliseconds(1);

        Display.Size = new Vector2(1920, 1080);
        var old = made.ToHashSet();
        var patience = System.Diagnostics.Stopwatch.StartNew();
        var (most, pagesMade, pause) = (0, 0, 1);
        while (slow.Rasterized < before + paths.Length && patience.Elapsed < TimeSpan.FromSeconds(60))
        {
            var (rasterized, textures) = (slow.Rasterized, made.Count);
            window.Compose();
            var placed = slow.Rasterized - rasterized;
            most = Math.Max(most, placed);
            // Every drawing shows in every frame, its picture from before standing in until the new one is placed; and until
            // all are, all show those from before, so that no frame reads pages of both sizes.
            Assert.InRange(window.World.Mesh.IndexCount, 6 * paths.Length, int.MaxValue);
            Assert.All(window.World.Mesh.Batches.ToArray(), batch => Assert.Contains(batch.Texture, old));
            // A picture too large to share a page has a texture of its own, which is no page.
            if (made.Skip(textures).Any(texture => texture.Size.Width == 4096 && texture.Size.Height % 4096 == 0))
            {
                pagesMade++;
                Assert.Equal(0, placed);
            }
            // The pictures before are held together for only so many frames, which frames as quick as these would soon run
            // through while a busy machine still paints the new ones, on threads that give way to everything else: a frame in
            // which nothing came waits longer for the next, so that the frames stay few however slow the painting.
            pause = placed == 0 && made.Count == textures ? Math.Min(2 * pause, 250) : 1;
            Thread.Sleep(pause);
        }
        Assert.Equal(before + paths.Length, slow.Rasterized);
        // The frame after the last is placed shows them all anew.
        window.Compose();
        Assert.All(window.World.Mesh.Batches.ToArray(), batch => Assert.DoesNotContain(batch.Texture, old));
        // The first placing in a frame is not held to the budget, which it may spend waiting; one more fits before it runs out.
        Assert.InRange(most, 1, 2);
        Assert.InRange(pagesMade, 1, 3);
        slow.Dispose();
    }

    // Once every drawing shown has its picture of the new size, the frames read the new pages alone. A drawing shown again only
    // then, as an effect that comes back, waits a frame or more for its new picture: meanwhile the one before stands in from a
    // page of the new size, so that the figures it is drawn among, a call each otherwise, keep to one batch.
    [Fact]
    public void AfterAResizeADrawingFirstShownOnceTheNewPicturesAreInStandsInFromANewPage()
    {
        Display.Size = new Vector2(1280, 720);
        void Crowd(DrawList draw, bool withWedges)
        {
            for (var i = 0; i < 4; i++)
            {
                draw.Sprite(Art.Get("test#block"), Matrix3x2.CreateTranslation(100 + 8 * i, 100), Color.White);
                if (withWedges)
                    draw.Sprite(Art.Get("test#wedge"), Matrix3x2.CreateScale(0.1f) * Matrix3x2.CreateTranslation(90 + 8 * i, 60), Color.White);
            }
        }
        for (var i = 0; i < 3; i++)
            frame.Compose(draw => Crowd(draw, withWedges: true));
        var old = textures.ToHashSet();

        // The blocks have their pictures of the new size, on a new page, in some frames settled.
        Display.Size = new Vector2(1920, 1080);
        var patience = System.Diagnostics.Stopwatch.StartNew();
        for (var settled = 0; settled < 5 && patience.Elapsed < TimeSpan.FromSeconds(30); Thread.Sleep(1))
        {
            frame.Compose(draw => Crowd(draw, withWedges: false));
            settled = frame.Overlay.Mesh.Batches.ToArray().Any(batch => old.Contains(batch.Texture)) ? 0 : settled + 1;
        }
        Assert.All(frame.Overlay.Mesh.Batches.ToArray(), batch => Assert.DoesNotContain(batch.Texture, old));
        var (blocks, rasterized) = (frame.Overlay.Mesh.VertexCount, atlas.Rasterized);

        // The wedges come back: in the frame that first shows them, and in every one until their new picture is placed, they
        // and the blocks they lie among are drawn in one call from the new page.
        var shown = 0;
        patience.Restart();
        for (; shown < 3 || atlas.Rasterized < rasterized + 2 && patience.Elapsed < TimeSpan.FromSeconds(30); shown++)
        {
            frame.Compose(draw => Crowd(draw, withWedges: true));
            Assert.InRange(frame.Overlay.Mesh.VertexCount, blocks + 4 * 3, int.MaxValue);
            var batch = Assert.Single(frame.Overlay.Mesh.Batches.ToArray());
            Assert.DoesNotContain(batch.Texture, old);
            Thread.Sleep(1);
        }
        // The stand-in, placed from the pixels kept, then the wedge's own picture of the new size.
        Assert.Equal(rasterized + 2, atlas.Rasterized);
        for (var i = 0; i < 60; i++)
            frame.Compose(draw => Crowd(draw, withWedges: true));
        Assert.False(atlas.HasRetired);
    }

    // A resize where nothing of the world is drawn any more, as on a menu after a battle, leaves its pages standing in for good;
    // with nothing of the new size to place, no page is made for it, and none again each time the spare one is dropped.
    [Fact]
    public void AfterAResizeThatDrawsNothingOfTheOldPagesNoPageIsMadeAhead()
    {
        Display.Size = new Vector2(1280, 720);
        Art.Warm(Art.Get("test#wedge"));
        ComposeUntilWarmed();
        for (var i = 0; i < 3; i++)
            frame.Compose();
        var made = textures.Count;

        Display.Size = new Vector2(1920, 1080);
        for (var i = 0; i < 1300; i++)
            frame.Compose();
        Assert.True(atlas.HasRetired);
        Assert.Equal(0, textures.Skip(made).Count(texture => texture.Size == (4096, 4096)));
    }

    [Fact]
    public void DrawingsPaintedAheadOnOtherThreadsComeOutAsTheyDoOneByOne()
    {
        List<(Rect, string)> Warm(bool ahead)
        {
            Art.ForgetWarmed();
            var uploads = new List<MemoryTexture>();
            var fresh = new Atlas(Recording(uploads)) { PaintsAhead = ahead };
            foreach (var path in new[] { "test#block", "test#moved", "test#tree", "test#wedge", "test#frame", "test#block@gilt" })
            {
                Art.Warm(Art.Get(path), 1.7f, silhouette: true);
                Art.WarmInterface(Art.Get(path), 0.5f, 2, grey: true);
            }
            Art.WarmInterface("0123456789", new TextStyle { Outline = 2 }, 2);
            var frame = new Frame(fresh);
            for (var i = 0; i < 100 && (i == 0 || Art.IsWarming); i++)
                frame.Compose();
            Assert.False(Art.IsWarming);
            return [.. uploads.SelectMany(texture => texture.Uploaded)];
        }

        var oneByOne = Warm(ahead: false);
        Assert.True(oneByOne.Count > 100);
        Assert.Equal(oneByOne, Warm(ahead: true));
    }

    // In the window a page that a frame in flight reads cannot be written without waiting for that frame, so what a frame places
    // on pages is sent only once the frame before has gone out; the pages must come out as if each picture were sent at once.
    [Fact]
    public void PixelsPlacedOnPagesAreSentOnlyWhenAskedAndComeOutAsIfSentAtOnce()
    {
        List<(Rect, string)> Warm(bool defers)
        {
            Art.ForgetWarmed();
            var made = new List<MemoryTexture>();
            var fresh = new Atlas(Recording(made)) { DefersUploads = defers };
            foreach (var path in new[] { "test#block", "test#moved", "test#tree", "test#wedge", "test#wall", "test#block@gilt" })
            {
                Art.Warm(Art.Get(path), 1.7f);
                Art.WarmInterface(Art.Get(path), 0.5f, 2, grey: true);
            }
            Art.WarmInterface("0123456789", new TextStyle { Outline = 2 }, 2);
            var frame = new Frame(fresh);
            int PageUploads() => made.Where(texture => texture.Size == (4096, 4096)).Sum(texture => texture.Uploaded.Count);
            int OwnUploads() => made.Where(texture => texture.Size != (4096, 4096)).Sum(texture => texture.Uploaded.Count);
            for (var i = 0; i < 100 && (i == 0 || Art.IsWarming); i++)
            {
                var (sent, own, rasterized) = (PageUploads(), OwnUploads(), fresh.Rasterized);
                frame.Compose();
                if (!defers)
                    continue;
                Assert.Equal(sent, PageUploads());
                fresh.SendUploads();
                // What a frame rasterised is sent now, or was sent at once if it has a texture of its own: a slow machine may
                // place that large picture in a frame of its own.
                if (fresh.Rasterized > rasterized)
                    Assert.True(PageUploads() > sent || OwnUploads() > own);
            }
            Assert.False(Art.IsWarming);
            // A picture too large for a page has a texture of its own, which no frame reads yet, and is sent at once.
            Assert.Contains(made, texture => texture.Size != (4096, 4096) && texture.Uploaded.Count > 0);
            fresh.Dispose();
            return [.. made.SelectMany(texture => texture.Uploaded)];
        }

        var atOnce = Warm(defers: false);
        Assert.True(atOnce.Count > 100);
        Assert.Equal(atOnce, Warm(defers: true));
    }

    [Fact]
    public void TheBattleAfterPlacesWhatItSharesWithTheOneBeforeFromItsPixelsWhichComeOutAsPainted()
    {
        static void WarmBattle()
        {
            Art.ForgetWarmed();
            foreach (var path in new[] { "test#block", "test#tree", "test#frame", "test#block@gilt" })
            {
                Art.Warm(Art.Get(path), 1.3f, silhouette: true);
                Art.WarmInterface(Art.Get(path), 0.5f, 1.5f, grey: true);
            }
            Art.WarmInterface("0123456789", new TextStyle { Outline = 2 }, 1.5f);
        }

        WarmBattle();
        ComposeUntilWarmed();
        var painted = atlas.Rasterized;
        var first = textures.SelectMany(texture => texture.Uploaded).ToList();

        // Its pages are let go, as they are when the next battle needs room; what it warms again is placed, not painted. The
        // pages' textures are taken again, with their white corners, and the pictures too large to share one are made anew.
        atlas.Clear();
        var before = textures.Select(texture => texture.Uploaded.Count).ToList();
        WarmBattle();
        ComposeUntilWarmed();
        Assert.Equal((2 * painted, painted), (atlas.Rasterized, atlas.Reused));
        var again = textures.SelectMany((texture, i) => texture.Uploaded.Skip(i < before.Count ? before[i] : 0)).ToList();
        static bool IsWhiteCorner((Rect Place, string) upload) => upload.Place == new Rect(0, 0, 4, 4);
        Assert.Contains(first, IsWhiteCorner);
        Assert.Equal(first.Where(upload => !IsWhiteCorner(upload)).Select(upload => upload.ToString()).Order(),
            again.Select(upload => upload.ToString()).Order());
    }

    // A weapon kept from a battle at another quality, whose pieces were cut to spare pixels, is cut again for fewer triangles.
    [Fact]
    public void PiecesKeptFromBeforeAreCutAgainForTheQualityThatPlacesThem()
    {
        var (sprite, place) = (Art.Get("figures/goblin#weapon"), Matrix3x2.CreateScale(0.7f) * Matrix3x2.CreateTranslation(640, 360));
        frame.Compose(draw => draw.Sprite(sprite, place, Color.White));
        var cut = frame.Overlay.Mesh.IndexCount;

        atlas.Clear();
        Display.FavorsFewerTriangles = true;
        frame.Compose(draw => draw.Sprite(sprite, place, Color.White));
        Assert.Equal(1, atlas.Reused);
        Assert.InRange(frame.Overlay.Mesh.IndexCount, 3, cut / 4);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0.5f, true, true)]
    [InlineData(1, false, true)]
    public void UnderAnOpaquePictureOverTheWholeWindowTheWorldIsDrawnButNotPainted(float alpha, bool wholeWindow, bool painted)
    {
        Node.Create("Wedge").Add(new SpriteRenderer("test#wedge"));
        var cover = Ui.Solid(Color.Black).HidesWorld();
        cover.Get<Widget>()!.Alpha = alpha;
        Ui.Layer(0, wholeWindow ? cover.Fill() : cover.Fill(inset: 40)).Attach();
        host.Tick();

        frame.Compose();
        Assert.True(atlas.Rasterized > 0);
        Assert.Equal(painted, frame.World.Mesh.VertexCount > 0);
        Assert.True(frame.Overlay.Mesh.VertexCount > 0);
    }

    sealed class Witness(List<string> drawn) : Renderer
    {
        protected override void Draw(DrawList draw)
        {
            if (draw.IsVisible(new Rect(0, 0, 1, 1)))
                drawn.Add(Name);
            if (Name != "thrower")
                return;
            draw.PushClip(default);
            throw new InvalidOperationException(Name);
        }
    }
}
