namespace Cinderwake.Tests.Engine.Graphics;

/// <summary>A texture that keeps its last upload and where each went, in place of a graphics card.</summary>
sealed class MemoryTexture(int width = 0, int height = 0) : ITexture
{
    public (int Width, int Height) Size => (width, height);

    public (int Width, int Height, byte[] Pixels) Last { get; private set; }

    public List<Rect> Uploads { get; } = [];

    /// <summary>Each upload's place and pixels, in order.</summary>
    public List<(Rect Place, string Pixels)> Uploaded { get; } = [];
    public bool IsDisposed { get; private set; }

    /// <summary>How long each upload takes, as one to a card that is still painting from the texture waits for it.</summary>
    public TimeSpan UploadTime { get; init; }

    public string MiddleColor => Convert.ToHexStringLower(Last.Pixels, (Last.Height / 2 * Last.Width + Last.Width / 2) * 4, 4);

    public void Upload(int x, int y, int width, int height, byte[] pixels)
    {
        if (UploadTime > TimeSpan.Zero)
            Thread.Sleep(UploadTime);
        Last = (width, height, pixels[..(width * height * 4)]);
        Uploads.Add(new Rect(x, y, width, height));
        Uploaded.Add((new Rect(x, y, width, height), Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Last.Pixels))));
    }

    public void Dispose() => IsDisposed = true;
}
