namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>One camera shake: the noise it sets, and for how many seconds.</summary>
public sealed record ShakeCameraOption(float Amplitude, float Frequency, Vector3 Pivot, float Duration)
{
    static readonly Lazy<ShakeCameraOption[]> Loaded = new(() => [.. Yaml.Load("settings/camera_shakes.yaml").Items.Select(Read)]);

    /// <summary>Light, normal and hard.</summary>
    public static IReadOnlyList<ShakeCameraOption> Presets => Loaded.Value;

    static ShakeCameraOption Read(Yaml yaml) => new(
        yaml.Only("amplitude", "frequency", "pivot", "duration").Require("amplitude").Float(),
        yaml.Require("frequency").Float(),
        new Vector3(yaml["pivot"]?.Vector() ?? default, 0),
        yaml.Require("duration").Float());
}
