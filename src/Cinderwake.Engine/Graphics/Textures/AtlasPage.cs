namespace Cinderwake.Engine.Graphics;

/// <summary>One shared texture, filled shelf by shelf. Its corner is white, so that plain shapes batch with its drawings.</summary>
sealed class AtlasPage
{
    public const int Side = 4096;
    const int WhiteSide = 4;

    readonly List<(int X, int Y, int Height)> shelves = [];
    int top;

    public AtlasPage(ITexture texture)
    {
        Texture = texture;
        texture.Upload(0, 0, WhiteSide, WhiteSide, [.. Enumerable.Repeat(byte.MaxValue, WhiteSide * WhiteSide * 4)]);
        Clear();
    }

    public static Vector2 WhiteUv => new(WhiteSide / 2f / Side);

    public ITexture Texture { get; }

    /// <summary>The share of the page that shelves take up.</summary>
    public float Fullness => top / (float)Side;

    public void Clear()
    {
        shelves.Clear();
        top = WhiteSide;
    }

    public bool TryPlace(int width, int height, out Vector2 corner)
    {
        // Four shelf heights to each doubling waste at most a fifth of a shelf.
        var step = Math.Max(4, 1 << Math.Max(0, BitOperations.Log2((uint)height) - 2));
        height = (height + step - 1) / step * step;
        var index = 0;
        while (index < shelves.Count && (shelves[index].Height != height || shelves[index].X + width > Side))
            index++;

        corner = default;
        if (index == shelves.Count)
        {
            if (top + height > Side)
                return false;
            shelves.Add((0, top, height));
            top += height;
        }

        var shelf = shelves[index];
        corner = new Vector2(shelf.X, shelf.Y);
        shelves[index] = shelf with { X = shelf.X + width };
        return true;
    }
}
