namespace Cinderwake.Tests.Engine.Graphics;

/// <summary>A texture that keeps its last upload, in place of a graphics card.</summary>
sealed class MemoryTexture : ITexture
{
    public (int Width, int Height, byte[] Pixels) Last { get; private set; }
    public bool IsDisposed { get; private set; }

    public string MiddleColor => Convert.ToHexStringLower(Last.Pixels, (Last.Height / 2 * Last.Width + Last.Width / 2) * 4, 4);

    public void Upload(int x, int y, int width, int height, byte[] pixels) => Last = (width, height, pixels[..(width * height * 4)]);

    public void Dispose() => IsDisposed = true;
}
