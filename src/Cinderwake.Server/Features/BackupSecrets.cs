using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Cinderwake.Server.Features;

/// <summary>
/// A backup must hold nothing that signs its player in: whoever reads the database, or staff who load a player, would become
/// that player. The game leaves the token out; this blanks it in backups from builds that put it in.
/// </summary>
internal static class BackupSecrets
{
    // The settings record of the saved tree, and its token.
    private const string SettingsMember = "01";
    private const string TokenMember = "020";

    private const int MaxInflatedBytes = 64 << 20;

    /// <summary>The same backup without its token, or null when it holds none (or is no backup that can be read).</summary>
    public static byte[]? WithoutToken(byte[] payload)
    {
        if (Nrbf.Unwrap(payload) is not { } text)
            return null;

        var inflated = Inflate(text);
        if (Blank(inflated ?? text) is not { } cleaned)
            return null;
        return Nrbf.Wrap(inflated == null ? cleaned : Deflate(cleaned));
    }

    private static string? Blank(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject root || root[SettingsMember] is not JsonObject settings)
                return null;
            if (settings[TokenMember] is not JsonValue token || !token.TryGetValue(out string? value) || value.Length == 0)
                return null;
            settings[TokenMember] = "";
            return root.ToJsonString();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text of the compressed form, or null for the plain one.</summary>
    private static string? Inflate(string text)
    {
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress);
            using var plain = new MemoryStream();
            var buffer = new byte[1 << 16];
            while (inflate.Read(buffer) is > 0 and var count)
            {
                if (plain.Length + count > MaxInflatedBytes)
                    return null;
                plain.Write(buffer, 0, count);
            }
            return Encoding.UTF8.GetString(plain.ToArray());
        }
        catch (Exception exception) when (exception is FormatException or InvalidDataException)
        {
            return null;
        }
    }

    private static string Deflate(string text)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest))
            deflate.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }
}
