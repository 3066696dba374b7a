namespace Cinderwake.Game.Data.Design.Packs;

/// <summary>The numbered properties of an attack. No shipped feature reads it.</summary>
public sealed class AttackScriptableObject
{
    public Dictionary<int, float> Properties { get; private set; } = [];

    public void FillData(List<SheetRow> rows)
    {
        Properties = [];
        foreach (var row in rows)
        {
            if (!Properties.TryAdd(row.Required<int>("properties"), row.Required<float>("value")))
                throw row.Error("properties", "listed twice.");
        }
    }
}

/// <summary>The chance that an attack applies a status effect, and for how long.</summary>
public sealed record EffectDataConfig(EffectType EffectType, float Chance = 1, float Duration = 1, int Stack = 1);
