namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>Something placed on a stretch: its kind, its x, and what else that kind takes, as in <c>ledge 8 3 5</c>.</summary>
public sealed class MapThing(Yaml source)
{
    private readonly string[] words = source.Text().Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public string Kind => Word(0);
    public float X => Number(1);
    public float Y => Number(2, 0);

    public string Word(int index) => index < words.Length ? words[index] : throw Error("needs more values");

    public float Number(int index, float? fallback = null)
    {
        if (index >= words.Length && fallback is { } given) return given;
        return float.TryParse(Word(index), CultureInfo.InvariantCulture, out float value) ? value : throw Error("expects a number");
    }

    public ContentException Error(string problem) => source.Error($"'{source.Text()}' {problem}");
}
