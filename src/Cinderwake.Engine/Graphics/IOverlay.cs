namespace Cinderwake.Engine.Graphics;

/// <summary>
/// A component that draws after the world, in window pixels. The world pass leaves out every renderer on or below its node:
/// the overlay shows those itself, with <see cref="Renderer.DrawTree"/>.
/// </summary>
public interface IOverlay
{
    /// <summary>Higher is nearer the viewer.</summary>
    int SortingOrder { get; }

    void Draw(DrawList draw);
}
