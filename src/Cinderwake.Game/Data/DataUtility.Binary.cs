using System.Formats.Nrbf;
using System.IO.Compression;
using System.Runtime.Serialization;
using System.Text;

namespace Cinderwake.Game.Items;

// The encodings of a backup: raw deflate in base64, inside an [MS-NRBF] stream that holds one string.
public static partial class DataUtility
{
    /// <summary>Far above any real save, and far below what a crafted stream could unfold to.</summary>
    public const int MaxInflatedBytes = 32 << 20;

    public static string CompressString(string text)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest))
            deflate.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }

    public static string DecompressString(string text)
    {
        using var inflate = new DeflateStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        var buffer = new byte[1 << 16];
        while (inflate.Read(buffer) is > 0 and var count)
        {
            if (plain.Length + count > MaxInflatedBytes)
                throw new InvalidDataException("The text inflates beyond the limit.");
            plain.Write(buffer, 0, count);
        }
        return Encoding.UTF8.GetString(plain.ToArray());
    }

    /// <summary>Wraps a string; any other object travels as the string of its JSON document.</summary>
    public static byte[] ObjectToByteArray(object value)
    {
        const int RootId = 1;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1); // Header id.
        writer.Write(1); // Major version.
        writer.Write(0); // Minor version.
        writer.Write((byte)SerializationRecordType.BinaryObjectString);
        writer.Write(RootId);
        writer.Write(value as string ?? SaveJson.Write(value));
        writer.Write((byte)SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    /// <summary>The reverse of <see cref="ObjectToByteArray"/>. The bytes never choose what class is made.</summary>
    public static T? ByteArrayToObject<T>(byte[] bytes) where T : class
    {
        var text = ByteArrayToString(bytes);
        return text as T ?? SaveJson.Read<T>(text);
    }

    /// <exception cref="SerializationException">The bytes are anything but a stream of one string.</exception>
    public static string ByteArrayToString(byte[] bytes)
    {
        const int HeaderLength = 17;
        if (bytes.ElementAtOrDefault(HeaderLength) != (byte)SerializationRecordType.BinaryObjectString)
            throw new SerializationException("The stream does not hold a string.");

        try
        {
            return (NrbfDecoder.Decode(new MemoryStream(bytes)) as PrimitiveTypeRecord<string>)?.Value
                ?? throw new SerializationException("The stream does not hold a string.");
        }
        catch (Exception e) when (e is IOException or ArgumentException or FormatException or NotSupportedException)
        {
            throw new SerializationException("The stream is malformed.", e);
        }
    }
}
