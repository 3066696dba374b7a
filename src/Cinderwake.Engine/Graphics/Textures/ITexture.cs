namespace Cinderwake.Engine.Graphics;

/// <summary>A texture of premultiplied RGBA pixels, provided by whoever owns the graphics card.</summary>
public interface ITexture : IDisposable
{
    void Upload(int x, int y, int width, int height, byte[] pixels);
}
