namespace Cinderwake.Engine.Physics;

/// <summary>Gravity, and which layers meet, from <c>settings/physics.yaml</c>.</summary>
internal static class PhysicsSettings
{
    public const int LayerCount = 31;

    private static readonly Yaml file = Yaml.Load("settings/physics.yaml").Only("gravity", "solid", "triggers");

    public static float Gravity { get; } = file.Require("gravity").Float();

    /// <summary>For each layer, the mask of the layers it is solid against.</summary>
    public static int[] Solid { get; } = ReadPairs(file.Require("solid"));

    public static int[] Triggers { get; } = ReadPairs(file.Require("triggers"));

    private static int[] ReadPairs(Yaml pairs)
    {
        var masks = new int[LayerCount];
        foreach ((Yaml layer, Yaml others) in pairs.Entries)
        {
            foreach (Yaml other in others.Items)
            {
                masks[layer.Int()] |= 1 << other.Int();
                masks[other.Int()] |= 1 << layer.Int();
            }
        }

        return masks;
    }
}
