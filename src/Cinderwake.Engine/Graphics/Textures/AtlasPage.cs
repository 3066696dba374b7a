namespace Cinderwake.Engine.Graphics;

/// <summary>
/// One shared texture, filled from the top down. Its corner is white, so that plain shapes batch with its drawings.
/// </summary>
sealed class AtlasPage
{
    public const int Side = 4096;
    const int WhiteSide = 4;

    // The top edge of what is placed, as runs from left to right that together span the page; each drawing goes where it
    // reaches least far down, so that short and tall ones fill each other's gaps.
    readonly List<(int X, int Y, int Width)> skyline = [(0, WhiteSide, WhiteSide), (WhiteSide, 0, Side - WhiteSide)];
    int top = WhiteSide;

    /// <summary>
    /// A page on a new texture of the given height, whose white corner is still to be uploaded (<see cref="WhiteCorner"/>).
    /// </summary>
    public AtlasPage(Func<int, int, ITexture> createTexture, PageUse use, int height)
    {
        (Use, Height) = (use, height);
        Texture = createTexture(Side, Height);
    }

    /// <summary>The white corner's side and pixels, uploaded at the page's top left.</summary>
    public static (int Side, byte[] Pixels) WhiteCorner => (WhiteSide, [.. Enumerable.Repeat(byte.MaxValue, WhiteSide * WhiteSide * 4)]);

    /// <summary>An empty page on the texture of one let go, whose white corner is still there; what else it holds is written over.</summary>
    public AtlasPage(ITexture texture, PageUse use, int height) => (Texture, Use, Height) = (texture, use, height);

    /// <summary>The side of a page or, where the window calls for taller pages, a whole number of times that.</summary>
    public int Height { get; }

    public Vector2 Size => new(Side, Height);

    public long Bytes => 4L * Side * Height;

    public Vector2 WhiteUv => new Vector2(WhiteSide / 2f) / Size;

    public ITexture Texture { get; }
    public PageUse Use { get; }

    /// <summary>Holds pictures of an earlier size, and takes no more.</summary>
    public bool IsRetired { get; set; }

    /// <summary>The share of the page's height that placed drawings reach down to.</summary>
    public float Fullness => top / (float)Height;

    public bool TryPlace(int width, int height, out Vector2 corner)
    {
        corner = default;
        var (best, bestY, bestBottom) = (-1, 0, int.MaxValue);
        for (var i = 0; i < skyline.Count; i++)
        {
            var x = skyline[i].X;
            if (x + width > Side)
                break;
            // The lowest point that the drawing can rest on, over the runs that it spans; a run that could not end lower than
            // the best so far is not looked into further.
            var y = skyline[i].Y;
            for (var j = i + 1; j < skyline.Count && skyline[j].X < x + width && y + height < bestBottom; j++)
                y = Math.Max(y, skyline[j].Y);
            if (y + height <= Height && y + height < bestBottom)
                (best, bestY, bestBottom) = (i, y, y + height);
        }
        if (best < 0)
            return false;

        var left = skyline[best].X;
        corner = new Vector2(left, bestY);
        Raise(left, width, bestY + height);
        top = Math.Max(top, bestY + height);
        return true;
    }

    // The runs under a placed drawing are replaced by one at its bottom edge.
    void Raise(int left, int width, int y)
    {
        var right = left + width;
        var first = skyline.FindIndex(run => run.X + run.Width > left);
        var kept = new List<(int X, int Y, int Width)>();
        for (var i = first; i < skyline.Count && skyline[i].X < right; i++)
        {
            var run = skyline[i];
            if (run.X + run.Width > right)
                kept.Add((right, run.Y, run.X + run.Width - right));
        }
        var end = first;
        while (end < skyline.Count && skyline[end].X < right)
            end++;
        skyline.RemoveRange(first, end - first);
        skyline.InsertRange(first, [(left, y, width), .. kept]);

        // Neighbours at one height become one run.
        for (var i = skyline.Count - 1; i > 0; i--)
            if (skyline[i - 1].Y == skyline[i].Y)
            {
                skyline[i - 1] = skyline[i - 1] with { Width = skyline[i - 1].Width + skyline[i].Width };
                skyline.RemoveAt(i);
            }
    }
}

/// <summary>What an atlas page holds.</summary>
enum PageUse { Scenery, World, Interface }
