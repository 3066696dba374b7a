using Cinderwake.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Cinderwake.Desktop.Rendering;

/// <summary>A texture of the atlas on the graphics card, or a target painted into.</summary>
sealed class GpuTexture : ITexture
{
    Texture2D? texture;
    readonly Func<Texture2D>? make;

    public GpuTexture(Texture2D texture) => this.texture = texture;

    /// <summary>A texture that is made only once it is first written or drawn.</summary>
    public GpuTexture(Func<Texture2D> make) => this.make = make;

    public Texture2D Texture => texture ??= make!();

    /// <summary>Whether it is a picture painted here that is laid over what lies beneath pixel for pixel, replacing it.</summary>
    public bool IsOpaquePicture { get; init; }

    // The library's own upload waits for everything sent to the graphics card to be painted, the frame in flight included.
    public void Upload(int x, int y, int width, int height, byte[] pixels)
    {
        if (!Sdl.Upload(Texture, x, y, width, height, pixels))
            Texture.SetData(0, new Xna.Rectangle(x, y, width, height), pixels, 0, width * height * 4);
    }

    public void Dispose() => texture?.Dispose();
}
