using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Cinderwake.Engine.Storage;

/// <summary>A value in a YAML content file. Every way of reading it fails with the file and line.</summary>
public sealed class Yaml
{
    private readonly YamlNode node;

    private Yaml(string file, YamlNode node) => (File, this.node) = (file, node);

    public string File { get; }
    public int Line => (int)node.Start.Line;
    public bool IsMap => node is YamlMappingNode;
    public bool IsList => node is YamlSequenceNode;
    public bool IsScalar => node is YamlScalarNode;
    public bool IsNumber => node is YamlScalarNode scalar && float.TryParse(scalar.Value, CultureInfo.InvariantCulture, out _);

    /// <summary>A list's items; any other value is a list of itself alone.</summary>
    public IReadOnlyList<Yaml> Items => node is YamlSequenceNode list ? [.. list.Children.Select(Wrap)] : [this];

    /// <summary>A map's entries in file order.</summary>
    public IEnumerable<(Yaml Key, Yaml Value)> Entries => Map.Children.Select(entry => (Wrap(entry.Key), Wrap(entry.Value)));

    private YamlMappingNode Map => node as YamlMappingNode ?? throw Error("expected a map");

    /// <summary>An optional entry of a map.</summary>
    public Yaml? this[string key] => Map.Children.TryGetValue(new YamlScalarNode(key), out YamlNode? value) ? Wrap(value) : null;

    public static Yaml Load(string path) => Parse(ContentFiles.ReadText(path), path);

    public static Yaml Parse(string text, string file)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            return new(file, stream.Documents.Count > 0 ? stream.Documents[0].RootNode : new YamlMappingNode());
        }
        catch (YamlException exception)
        {
            throw new ContentException(file, (int)exception.Start.Line, exception.Message, exception);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            throw new ContentException(file, 0, exception.Message, exception);
        }
    }

    public Yaml Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>Fails on any key of this map that is not listed.</summary>
    public Yaml Only(params ReadOnlySpan<string> keys)
    {
        foreach ((Yaml key, _) in Entries)
            if (!keys.Contains(key.Text())) throw key.Error($"unknown key '{key.Text()}' (expected {string.Join(", ", keys)})");
        return this;
    }

    public string Text() => (node as YamlScalarNode)?.Value ?? throw Error("expected a single value");

    public float Float() =>
        float.TryParse(Text(), CultureInfo.InvariantCulture, out float value) ? value : throw Error($"'{Text()}' is not a number");

    public int Int() =>
        int.TryParse(Text(), CultureInfo.InvariantCulture, out int value) ? value : throw Error($"'{Text()}' is not a whole number");

    public bool Bool() => bool.TryParse(Text(), out bool value) ? value : throw Error($"'{Text()}' is neither true nor false");

    /// <summary>A list of numbers, of exactly <paramref name="count"/> when given.</summary>
    public float[] Floats(int? count = null)
    {
        float[] values = [.. Items.Select(item => item.Float())];
        return count == null || values.Length == count ? values : throw Error($"expected {count} numbers");
    }

    /// <summary><c>[x, y]</c>, or one number for both.</summary>
    public Vector2 Vector() => IsScalar ? new(Float()) : new(Floats(2));

    /// <summary>A member by name, ignoring case and underscores: <c>out_cubic</c> reads as <c>OutCubic</c>.</summary>
    public T Enum<T>() where T : struct, Enum
    {
        string wanted = Text().Replace("_", "");
        foreach (string name in System.Enum.GetNames<T>())
            if (name.Replace("_", "").Equals(wanted, StringComparison.OrdinalIgnoreCase)) return System.Enum.Parse<T>(name);
        throw Error($"'{Text()}' is not a {typeof(T).Name}");
    }

    public ContentException Error(string problem) => new(File, Line, problem);

    private Yaml Wrap(YamlNode child) => new(File, child);
}
