namespace Cinderwake.Engine.Graphics;

/// <summary>One rasterisation of a drawing: the art it covers and where that lies in a texture.</summary>
sealed record AtlasRegion(ITexture Texture, Rect Bounds, Rect Uv, float Scale, Finish Finish, int Third)
{
    /// <summary>From art units to texture coordinates.</summary>
    public Matrix3x2 ToUv { get; } = Bounds.MapTo(Uv);

    /// <summary>The size of the texture when the region has it to itself, otherwise 0.</summary>
    public int OwnBytes { get; init; }

    /// <summary>Made ahead of time, to stand in for every other scale.</summary>
    public bool IsWarm { get; set; }

    public long LastUsed { get; set; }

    /// <summary>The kind of the shared page that it lies on; none for a texture of its own.</summary>
    public PageUse? Kind { get; init; }

    /// <summary>A letter placed again on its list's own kind of page, as it lay on the other's.</summary>
    public bool IsPlacedAgain { get; set; }

    /// <summary>Rasterised for an earlier size, and kept only until a picture for this one replaces it.</summary>
    public bool IsRetired { get; set; }

    public bool Matches(Finish finish, float scale, int third) => Finish == finish && Scale == scale && Third == third;

    /// <summary>
    /// Convex pieces, their corners in art units and texture coordinates, that do not overlap and outside which nothing shows; null
    /// for the rectangle.
    /// </summary>
    public (Vector2 Art, Vector2 Uv)[][]? Pieces { get; init; }

    /// <summary>Convex polygons in art units inside which the picture is wholly opaque and painted (see <see cref="OpaqueCore"/>), if any.</summary>
    public Vector2[][]? Cores { get; init; }
}
