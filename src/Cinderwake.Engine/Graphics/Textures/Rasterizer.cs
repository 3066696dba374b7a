using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cinderwake.Engine.Graphics;

/// <summary>Paints drawings into a reused buffer of premultiplied RGBA pixels.</summary>
sealed class Rasterizer
{
    byte[] pixels = [];

    /// <summary>Paints the pixels of <paramref name="area"/>, which is measured from the pivot after scaling.</summary>
    public byte[] Paint(Drawing drawing, Finish finish, float scale, Rect area)
    {
        var size = (int)area.Width * (int)area.Height * 4;
        if (pixels.Length < size)
            pixels = GC.AllocateUninitializedArray<byte>(Math.Max(size, pixels.Length * 2), pinned: true);
        Paint(drawing, finish, scale, area, pixels);
        return pixels;
    }

    /// <summary>Paints into a buffer of one's own, which may be done on any thread once the drawing knows its bounds.</summary>
    public static void Paint(Drawing drawing, Finish finish, float scale, Rect area, byte[] pixels)
    {
        var info = new SKImageInfo((int)area.Width, (int)area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            PaintPinned(drawing, finish, scale, area, info, handle.AddrOfPinnedObject(), pixels);
        }
        finally
        {
            handle.Free();
        }
    }

    static void PaintPinned(Drawing drawing, Finish finish, float scale, Rect area, SKImageInfo info, nint address, byte[] pixels)
    {
        using (var surface = SKSurface.Create(info, address, info.RowBytes))
        {
            surface.Canvas.Clear();
            surface.Canvas.Translate(-area.X, -area.Y);
            surface.Canvas.Scale(scale);
            drawing.Paint(surface.Canvas);
        }

        if (finish != Finish.Plain)
            Bleach(MemoryMarshal.Cast<byte, uint>(pixels.AsSpan(0, info.BytesSize)), finish);
    }

    static void Bleach(Span<uint> pixels, Finish finish)
    {
        foreach (ref var pixel in pixels)
        {
            var alpha = pixel >> 24;
            var luminance = (77 * (pixel & 255) + 150 * (pixel >> 8 & 255) + 29 * (pixel >> 16 & 255)) >> 8;
            var level = finish == Finish.Silhouette ? alpha : luminance;
            pixel = level * 0x010101 | alpha << 24;
        }
    }
}
