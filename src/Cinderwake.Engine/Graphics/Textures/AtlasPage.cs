namespace Cinderwake.Engine.Graphics;

/// <summary>
/// One shared texture, filled shelf by shelf. Its corner is white, so that plain shapes batch with its drawings. Scenery, which
/// is a few dozen pieces, has pages of half the height.
/// </summary>
sealed class AtlasPage
{
    public const int Side = 4096;
    const int WhiteSide = 4;

    readonly List<(int X, int Y, int Height)> shelves = [];
    int top = WhiteSide;

    public AtlasPage(Func<int, int, ITexture> createTexture, PageUse use)
    {
        Use = use;
        Height = use == PageUse.Scenery ? Side / 2 : Side;
        Texture = createTexture(Side, Height);
        Texture.Upload(0, 0, WhiteSide, WhiteSide, [.. Enumerable.Repeat(byte.MaxValue, WhiteSide * WhiteSide * 4)]);
    }

    public int Height { get; }

    public Vector2 Size => new(Side, Height);

    public long Bytes => 4L * Side * Height;

    public Vector2 WhiteUv => new Vector2(WhiteSide / 2f) / Size;

    public ITexture Texture { get; }
    public PageUse Use { get; }

    /// <summary>Holds pictures of an earlier size, and takes no more.</summary>
    public bool IsRetired { get; set; }

    /// <summary>The share of a full page's height that shelves take up, so that a smaller page fills up no sooner.</summary>
    public float Fullness => top / (float)Side;

    public bool TryPlace(int width, int height, out Vector2 corner)
    {
        // Four shelf heights to each doubling let similar drawings share a shelf.
        var step = Math.Max(4, 1 << Math.Max(0, BitOperations.Log2((uint)height) - 2));
        height = (height + step - 1) / step * step;
        var index = LowestShelfFor(width, height);
        if ((index < 0 || shelves[index].Height > height * 1.5f) && top + height <= Height)
        {
            index = shelves.Count;
            shelves.Add((0, top, height));
            top += height;
        }

        corner = default;
        if (index < 0)
            return false;

        var shelf = shelves[index];
        corner = new Vector2(shelf.X, shelf.Y);
        shelves[index] = shelf with { X = shelf.X + width };
        return true;
    }

    int LowestShelfFor(int width, int height)
    {
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
            if (shelves[i].Height >= height && shelves[i].X + width <= Side && (best < 0 || shelves[i].Height < shelves[best].Height))
                best = i;
        return best;
    }
}

/// <summary>What an atlas page holds.</summary>
enum PageUse { Scenery, World, Interface }
