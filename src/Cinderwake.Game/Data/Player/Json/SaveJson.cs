/*
 * Writes a value as JSON by walking it recursively and choosing the form from its runtime type.
 * Maps and other objects become JSON objects, sequences become arrays, and scalars go to
 * JsonSerializer with the options that reading uses. For other objects, SavedMember supplies the
 * members and their order.
 */
using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cinderwake.Game.Data.Player.Json;

/// <summary>The JSON of saves, backups and server messages: only members marked <see cref="SavedAttribute"/> take part.</summary>
public static partial class SaveJson
{
    public static string Write(object? value, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The fixed newline keeps indented text the same on every platform, and the relaxed
        // encoder leaves most non-ASCII letters unescaped.
        var options = new JsonWriterOptions { Indented = indented, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Disposing the writer flushes it into the buffer, so the text must be taken only after
        // this block.
        using (var writer = new Utf8JsonWriter(buffer, options))
            WriteValue(writer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            // Must come before IEnumerable, which a map also implements and which would turn it
            // into an array.
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                    WriteMember(writer, KeyText(entry.Key), entry.Value);
                writer.WriteEndObject();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            // Also ahead of IEnumerable, because a byte array is a scalar here and becomes one
            // base64 string.
            case not null when IsScalar(value.GetType()):
                JsonSerializer.Serialize(writer, value, value.GetType(), Scalars);
                break;
            case IEnumerable list:
                writer.WriteStartArray();
                foreach (var item in list)
                    WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStartObject();
                // Get prefers the backing field, so a lazily created record that was never read is
                // written as null and not created by saving.
                foreach (var member in SavedMember.Of(value.GetType()))
                    WriteMember(writer, member.Name, member.Get(value));
                writer.WriteEndObject();
                break;
        }
    }

    private static void WriteMember(Utf8JsonWriter writer, string name, object? value)
    {
        writer.WritePropertyName(name);
        WriteValue(writer, value);
    }

    /// <summary>
    /// Enum keys are written as numbers, so a key of value 3 becomes "3", which Enum.Parse accepts
    /// on reading. Renaming an enum member therefore leaves stored maps readable.
    /// </summary>
    private static string KeyText(object key) =>
        key is Enum member ? member.ToString("D") : Convert.ToString(key, CultureInfo.InvariantCulture)!;
}
