/*
 * Turns the top-left area of an RGBA picture into a PNG held in memory. Encode compresses the
 * pixel rows first, then writes the signature and the header, data and end chunks in the order the
 * format demands. Chunk frames each one with its length and a checksum computed through CrcTable.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Cinderwake.Game.DevTools;

/// <summary>Writes 8-bit RGB pictures as PNG.</summary>
public static class PngFile
{
    /// <summary>
    /// The CRC-32 remainder of each byte value, taken low bit first.
    /// </summary>
    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    })];

    /// <summary>The area (0, 0, width, height) of a picture; what lies beyond the picture is black.</summary>
    public static byte[] Encode(ScreenPicture picture, int width, int height)
    {
        var rows = new MemoryStream();
        // Disposing the compressor writes its last block, so rows is complete only after this
        // block ends.
        using (var zlib = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            // One filter byte, then three bytes a pixel: a width of 2 takes 7 bytes.
            var row = new byte[1 + width * 3];
            for (var y = 0; y < height; y++)
            {
                // The buffer is reused, so clearing it resets the filter byte to 0 (no filter) and
                // blackens whatever the picture does not cover.
                Array.Clear(row);
                for (var x = 0; x < Math.Min(width, picture.Width) && y < picture.Height; x++)
                {
                    var from = (y * picture.Width + x) * 4;
                    picture.Rgba.AsSpan(from, 3).CopyTo(row.AsSpan(1 + x * 3));
                }
                zlib.Write(row);
            }
        }

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 2);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typeAndData);
        // The checksum covers the type and the data, but not the length.
        var crc = typeAndData.Aggregate(0xFFFFFFFFu, (c, b) => CrcTable[(c ^ b) & 0xFF] ^ (c >> 8)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }
}
