using Cinderwake.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Cinderwake.Desktop.Rendering;

/// <summary>Saves pictures of whatever game is running, drawn exactly as the window would draw it.</summary>
public sealed class Photographer : GraphicsHost
{
    readonly Presenter presenter;

    public Photographer() : base(new Vector2(64))
    {
        RunOneFrame();
        presenter = new Presenter(GraphicsDevice) { KeepsFarPicture = false };
        // Everything a picture needs is rasterised before it is taken, so that two runs give the same pixels however busy the
        // machine: what a window's frame has no time for would be stretched from another size, or wait for a later frame.
        presenter.Atlas.FrameBudget = TimeSpan.MaxValue;
        presenter.Atlas.WarmingBudget = TimeSpan.MaxValue;
        presenter.Atlas.PaintsAhead = false;
    }

    public int DrawCalls => presenter.DrawCalls;

    /// <summary>
    /// Takes the next pictures as a photographer just made would in a process that had drawn nothing, whatever pictures it took
    /// before: nothing is left placed on the atlas, and every drawing painted so far is read again when next wanted, since the
    /// painter keeps what it works out of a drawing as it paints it. The pixels that the atlas painted are placed again rather
    /// than painted, and the textures of its pages and of the targets are kept, which cost time to make.
    /// </summary>
    public void StartAfresh()
    {
        presenter.StartAfresh();
        Art.ReadAfresh();
    }

    public void Save(string path, Action<DrawList>? underlay = null)
    {
        var info = new SKImageInfo((int)Display.Size.X, (int)Display.Size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[info.BytesSize];
        using (var target = new RenderTarget2D(GraphicsDevice, info.Width, info.Height, false, SurfaceFormat.Color, DepthFormat.Depth24))
        {
            presenter.Present(target, underlay);
            GraphicsDevice.SetRenderTarget(null);
            target.GetData(pixels);
        }
        // The graphics device frees a disposed texture only when a frame is presented after the one in which it was disposed, and
        // a picture taken off screen presents none: without this, every render target and atlas page ever let go stays in memory.
        GraphicsDevice.Present();
        GraphicsDevice.Present();

        using var image = SKImage.FromPixelCopy(info, pixels);
        using var pixmap = image.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        WholeFile.Write(path, png.AsSpan());
    }
}
