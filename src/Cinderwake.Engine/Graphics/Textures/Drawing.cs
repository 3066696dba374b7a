using SkiaSharp;

namespace Cinderwake.Engine.Graphics;

/// <summary>Vector art that the atlas can rasterise at any scale: a sprite or a glyph.</summary>
public abstract class Drawing
{
    /// <summary>Everything that is painted, in art units around the pivot.</summary>
    public abstract Rect InkBounds { get; }

    /// <summary>Pixels per art unit beyond which rasterising gains nothing, as for a glow.</summary>
    internal virtual float MaxScale => float.MaxValue;

    /// <summary>
    /// Scenery has atlas pages of its own, so that it never crowds the fighters onto two, which would break their batches.
    /// </summary>
    internal bool IsScenery { get; set; }

    /// <summary>
    /// Whether it is cut into the pieces of fewest triangles at every level, as the highest cuts it, for a few more pixels
    /// painted: a figure that comes in heaps, such as a boss's summons, sends a software renderer far fewer triangles so.
    /// </summary>
    internal bool FavorsFewestTriangles { get; set; }

    /// <summary>
    /// Whether it is a letter, which the world and the interface each keep on their own pages: a damage number whose digits lay
    /// on both would part the batches of every number it overlaps, a call each.
    /// </summary>
    internal virtual bool IsGlyph => false;

    /// <summary>Drawings that will be wanted soon after this one at the same scale, as the other digits are for a digit.</summary>
    internal virtual IEnumerable<Drawing> Kin => [];

    /// <summary>Whether its markup is still to be read, which its bounds and its painting wait for.</summary>
    internal virtual bool IsUnread => false;

    /// <summary>Reads its markup now, on whichever thread calls; a drawing is read once, however many threads want it.</summary>
    internal virtual void Read() { }

    /// <summary>
    /// Lets go of what its markup was read into, to be read again when next wanted. The painter works out some of what it paints
    /// from as it first paints it, and keeps that, so that the same drawing at the same scale may come out a step in 255 apart in
    /// a few pixels after it was painted at other scales; read again, it paints as it did the first time.
    /// </summary>
    internal virtual void ReadAfresh() { }

    internal abstract void Paint(SKCanvas canvas);
}

/// <summary>The variants in which a drawing is rasterised, since there are no shaders to make them.</summary>
public enum Finish { Plain, Grey, Silhouette }
