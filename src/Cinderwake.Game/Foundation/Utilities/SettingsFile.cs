/*
 * Turns settings text into typed objects under one shared set of strict options. Load reads the
 * file and hands its text to Parse, which reports malformed JSON as a ContentException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cinderwake.Game.Foundation.Utilities;

/// <summary>Reads the JSON files under content/settings. They may hold comments; a fault names its line.</summary>
public static class SettingsFile
{
    /// <summary>
    /// An unknown property, or null where the type forbids it, fails the load.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T Load<T>(string file) => Parse<T>(ContentFiles.ReadText(file), file);

    public static T Parse<T>(string json, string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new ContentException(file, 1, "expected an object");
        }
        catch (JsonException exception)
        {
            // Keeps only the text before the serializer's own position details.
            var problem = exception.Message.Split([" Path: ", " LineNumber: "], StringSplitOptions.None)[0];
            // The serializer counts lines from zero, so 4 is reported as 5; an unknown line
            // becomes 0.
            throw new ContentException(file, (int)(exception.LineNumber ?? -1) + 1, problem, exception);
        }
    }
}
