using System.Globalization;

namespace Cinderwake.Engine.Landscapes;

/// <summary>Resolves the names in a scenery file: colours by the chosen hour (or else the first), and pieces by its art files.</summary>
sealed class SceneryPalette
{
    readonly Yaml usual;
    readonly Yaml chosen;
    readonly string[] artFiles;

    public SceneryPalette(Yaml file, string? hour)
    {
        var hours = file.Require("hours");
        usual = hours.Entries.FirstOrDefault().Value ?? throw hours.Error("at least one hour is needed");
        chosen = hour == null ? usual : hours.Require(hour).Only([.. usual.Entries.Select(entry => entry.Key.Text())]);
        artFiles = [.. file.Require("art").Items.Select(item => item.Text())];
    }

    public Color? Find(string name) => (chosen[name] ?? usual[name]) is not { } value ? null
        : Color.TryParse(value.Text(), out var color) ? color : throw value.Error($"'{value.Text()}' is not a colour");

    /// <summary>A colour's name, optionally followed by an opacity: <c>haze 0.4</c>.</summary>
    public Color ColorOf(Yaml value)
    {
        var words = value.Text().Split(' ');
        var color = Find(words[0]) ?? throw value.Error($"the first hour has no colour '{words[0]}'");
        return words.Length == 1 ? color
            : float.TryParse(words[1], CultureInfo.InvariantCulture, out var alpha) ? color.Fade(alpha)
            : throw value.Error($"'{words[1]}' is not an opacity");
    }

    public Sprite PieceOf(Yaml value) =>
        FindPiece(value.Text()) ?? throw value.Error($"none of the art files has a piece '{value.Text()}'");

    public Sprite? FindPiece(string id) => artFiles.Select(file => Art.Find($"{file}#{id}")).FirstOrDefault(piece => piece != null);
}
