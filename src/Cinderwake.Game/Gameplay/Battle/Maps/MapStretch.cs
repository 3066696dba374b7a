namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>A piece of a map's route. With foes or a boss it is a zone, walled at both ends until it is cleared.</summary>
public sealed record MapStretch
{
    public float Left { get; init; }
    public float Length { get; init; }

    /// <summary>Groups, which enter <see cref="Pace"/> seconds apart.</summary>
    public Foe[][] Foes { get; init; } = [];

    public float Pace { get; init; }

    /// <summary>They wait in stand-by, and get an introduction.</summary>
    public Foe[] Boss { get; init; } = [];

    /// <summary>The boss's later forms, each entering when the one before falls.</summary>
    public Foe[] Forms { get; init; } = [];

    /// <summary>The introduction is a full cut-scene.</summary>
    public bool IsCinematic { get; init; }

    /// <summary>
    /// The half height of the close shot of the boss's entrance, and how high over the floor it looks, when the boss does not stand on
    /// the floor as most do: a flyer's is drawn back and raised to hold her whole between the bars.
    /// </summary>
    public (float Size, float Height)? Shot { get; init; }

    /// <summary>Foes that spring out here, and may be run past.</summary>
    public Foe[] Ambush { get; init; } = [];

    /// <summary>An endless mode's waves, walked in order for ever; the zone never clears.</summary>
    public Foe[][] Waves { get; init; } = [];

    /// <summary>The levels each enemy type of the waves gains with every wave.</summary>
    public Dictionary<UnitType, float> Growth { get; init; } = [];

    public MapThing[] Things { get; init; } = [];
    public List<DailogData> Talk { get; init; } = [];

    public float Right => Left + Length;
    public bool IsZone => Foes.Length > 0 || Boss.Length > 0 || Waves.Length > 0;

    /// <summary>A place given from the stretch's left end and from the floor.</summary>
    public Vector2 At(float x, float y = 0) => new(Left + x, MapDefinition.FloorY + y);

    public static MapStretch Read(Yaml yaml)
    {
        if (yaml.IsScalar) return new() { Length = yaml.Float() };
        yaml.Only("length", "foes", "pace", "boss", "forms", "cinematic", "shot", "ambush", "waves", "growth", "things", "talk");
        return new()
        {
            Length = yaml.Require("length").Float(),
            Foes = Foe.ReadGroups(yaml["foes"]),
            Pace = yaml["pace"]?.Float() ?? 7,
            Boss = Foe.ReadGroup(yaml["boss"]),
            Forms = Foe.ReadGroup(yaml["forms"]),
            IsCinematic = yaml["cinematic"]?.Bool() ?? false,
            Shot = yaml["shot"] is { } shot ? (shot.Require("size").Float(), shot.Require("height").Float()) : null,
            Ambush = Foe.ReadGroup(yaml["ambush"]),
            Waves = Foe.ReadGroups(yaml["waves"]),
            Growth = yaml["growth"]?.Entries.ToDictionary(entry => entry.Key.Enum<UnitType>(), entry => entry.Value.Float()) ?? [],
            Things = [.. yaml["things"]?.Items.Select(thing => new MapThing(thing)) ?? []],
            Talk = [.. yaml["talk"]?.Items.Select(ReadLine) ?? []],
        };
    }

    // Cedric speaks from the left, everyone else from the right.
    private static DailogData ReadLine(Yaml yaml) =>
        yaml.Text().Split(' ') is [var name, var key] && DailogSpeakers.TryParse(name, out var speaker)
            ? new(speaker, speaker == DailogStepType.Cedric, key)
            : throw yaml.Error("expected a speaker and a term of the tutorial tab");
}
