/*
 * Turns the foe notation of a map's YAML into the foes to be placed. Each group's text is split at
 * spaces, and Read matches one word at a time and yields as many records as its count asks for. A
 * missing node gives an empty array, while a word that can't be read raises an error quoting it.
 */
using System.Text.RegularExpressions;

namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>One enemy of a map, written as in <c>Goblin*3</c>, <c>Spider@12</c> or <c>Hoblin:standby@20</c>.</summary>
/// <param name="X">From the left end of its stretch; without one the builder spreads the group out.</param>
public sealed partial record Foe(UnitType Type, AppearType Entrance, bool IsNeutral, float? X)
{
    private const float Spacing = 1.8f;

    public static Foe[][] ReadGroups(Yaml? yaml) => [.. yaml?.Items.Select(ReadGroup) ?? []];

    public static Foe[] ReadGroup(Yaml? yaml) =>
        [.. yaml?.Text().Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(word => Read(word, yaml)) ?? []];

    private static IEnumerable<Foe> Read(string word, Yaml yaml)
    {
        GroupCollection parts = Notation().Match(word).Groups;
        // A word the pattern rejects has an empty type, so bad syntax ends in this same error.
        if (!Enum.TryParse(parts["type"].Value, out UnitType type) || !type.IsEnemy()) throw yaml.Error($"'{word}' is not an enemy");
        string manner = parts["manner"].Value;
        AppearType entrance = manner switch
        {
            "" or "neutral" => AppearType.Type_1,
            "standby" => AppearType.Type_2,
            "leap" => AppearType.Type_3,
            "rise" => AppearType.Type_4,
            "any" => AppearType.Random,
            _ => throw yaml.Error($"'{manner}' is none of standby, leap, rise, any and neutral"),
        };
        float? x = parts["x"].Success ? float.Parse(parts["x"].Value, CultureInfo.InvariantCulture) : null;
        int count = parts["count"].Success ? int.Parse(parts["count"].Value) : 1;
        // Copies line up rightwards: Goblin*3@12 stands at 12, 13.8 and 15.6. Without an x the sum
        // stays null for each copy, and a count of 0 yields nothing.
        return Enumerable.Range(0, count).Select(index => new Foe(type, entrance, manner == "neutral", x + index * Spacing));
    }

    [GeneratedRegex(@"^(?<type>[A-Za-z_]+)(\*(?<count>\d+))?(:(?<manner>\w+))?(@(?<x>\d+(\.\d+)?))?$")]
    private static partial Regex Notation();
}
