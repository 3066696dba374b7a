using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Cinderwake.Desktop.Rendering;

/// <summary>A texture of the atlas on the graphics card, or a target painted into.</summary>
sealed class GpuTexture(Texture2D texture) : ITexture
{
    public Texture2D Texture => texture;

    /// <summary>Whether it is a picture painted here that is laid over what lies beneath pixel for pixel, replacing it.</summary>
    public bool IsOpaquePicture { get; init; }

    public void Upload(int x, int y, int width, int height, byte[] pixels) =>
        texture.SetData(0, new Xna.Rectangle(x, y, width, height), pixels, 0, width * height * 4);

    public void Dispose() => texture.Dispose();
}
