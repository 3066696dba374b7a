/*
 * Frames one string as a binary stream and takes it out again. Wrap writes a fixed prefix, the
 * length-prefixed text and an end byte; Unwrap accepts exactly that layout and answers null for
 * other input.
 */
namespace Cinderwake.Server.Storage;

/// <summary>[MS-NRBF] streams of one string, which is how backups and published heroes travel.</summary>
internal static class Nrbf
{
    private const byte StringRecord = 6;
    private const byte MessageEnd = 11;

    private static ReadOnlySpan<byte> HeaderAndStringRecord => [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, StringRecord, 1, 0, 0, 0];

    public static byte[] Wrap(string text)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(HeaderAndStringRecord);
        // BinaryWriter puts the UTF-8 byte length before the text, so "abc" takes 22 + 1 + 3 + 1 =
        // 27 bytes in all.
        writer.Write(text);
        writer.Write(MessageEnd);
        return stream.ToArray();
    }

    /// <summary>The string, or null when the bytes are anything else.</summary>
    public static string? Unwrap(byte[] bytes)
    {
        // A match also proves that the array is at least as long as the prefix, so the length
        // computed below cannot be negative.
        if (!bytes.AsSpan().StartsWith(HeaderAndStringRecord))
            return null;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, HeaderAndStringRecord.Length, bytes.Length - HeaderAndStringRecord.Length));
            var text = reader.ReadString();
            // Bytes left over after the end marker make the whole input invalid.
            return reader.ReadByte() == MessageEnd && reader.BaseStream.Position == reader.BaseStream.Length ? text : null;
        }
        catch (Exception exception) when (exception is IOException or FormatException or System.Text.DecoderFallbackException)
        {
            return null;
        }
    }
}
