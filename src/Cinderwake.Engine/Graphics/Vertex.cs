using System.Runtime.InteropServices;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// A corner of a triangle in pixels, with a premultiplied RGBA colour, laid out as the graphics card reads it. Its wash, from 0 to
/// 1, is how far what it paints is washed to white; the card reads it as the position's depth.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 24)]
public readonly record struct Vertex(
    [field: FieldOffset(0)] Vector2 Position,
    [field: FieldOffset(12)] uint Color,
    [field: FieldOffset(16)] Vector2 Uv,
    [field: FieldOffset(8)] float Wash = 0)
{
    /// <summary>Light with no alpha covers nothing, so additive drawing needs no blend state or batch of its own.</summary>
    internal static uint Pack(Color color, bool additive)
    {
        var clamped = Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        return Pack(new Vector4(clamped.AsVector3() * clamped.W, additive ? 0 : clamped.W) * 255);
    }

    internal static Vertex Lerp(in Vertex a, in Vertex b, float t) => new(
        Vector2.Lerp(a.Position, b.Position, t),
        a.Color == b.Color ? a.Color : Pack(Vector4.Lerp(Unpack(a.Color), Unpack(b.Color), t)),
        Vector2.Lerp(a.Uv, b.Uv, t),
        float.Lerp(a.Wash, b.Wash, t));

    internal static uint Pack(Vector4 bytes)
    {
        bytes += new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    internal static Vector4 Unpack(uint color) => new(color & 255, color >> 8 & 255, color >> 16 & 255, color >> 24);
}

/// <summary>A run of indices that share a texture: one draw call.</summary>
/// <param name="IsSolid">Whether it paints opaque colours alone, which need no texture and no blending.</param>
/// <param name="Washes">Whether any of its vertices is washed toward white; the others paint the same without the wash.</param>
public readonly record struct Batch(ITexture Texture, int FirstIndex, int IndexCount, bool IsSolid = false, bool Washes = false);
