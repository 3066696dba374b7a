namespace Cinderwake.Game.Backend.Http;

/// <summary>Named values in order: the headers, the query or the form of a request.</summary>
public sealed class Fields : OrderedDictionary<string, object?>
{
    /// <summary>One field for each saved member of a record.</summary>
    public static Fields Of(object record)
    {
        var fields = new Fields();
        foreach (var member in SavedMember.Of(record.GetType()))
            fields[member.Name] = member.Get(record);
        return fields;
    }

    public List<KeyValuePair<string, string>> AsText() => [.. this.Select(field => KeyValuePair.Create(field.Key, TextOf(field.Value)))];

    /// <summary>Percent-encoded pairs joined by "&amp;", as both a query and a form take them.</summary>
    public string Encode() =>
        string.Join('&', AsText().Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}"));

    private static string TextOf(object? value) => value switch
    {
        null => "",
        byte[] bytes => Convert.ToBase64String(bytes),
        Enum member => member.ToString("D"),
        IConvertible plain => plain.ToString(CultureInfo.InvariantCulture),
        _ => SaveJson.Write(value),
    };
}
