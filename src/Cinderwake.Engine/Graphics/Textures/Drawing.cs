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

    /// <summary>Drawings that will be wanted soon after this one at the same scale, as the other digits are for a digit.</summary>
    internal virtual IEnumerable<Drawing> Kin => [];

    /// <summary>Whether its markup is still to be read, which its bounds and its painting wait for.</summary>
    internal virtual bool IsUnread => false;

    /// <summary>Reads its markup now, on whichever thread calls; a drawing is read once, however many threads want it.</summary>
    internal virtual void Read() { }

    internal abstract void Paint(SKCanvas canvas);
}

/// <summary>The variants in which a drawing is rasterised, since there are no shaders to make them.</summary>
public enum Finish { Plain, Grey, Silhouette }
