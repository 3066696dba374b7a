namespace Cinderwake.Game.Gameplay.Battle.Zones;

/// <summary>What a unit remembers of the point it came from. The level counts from 0.</summary>
public sealed record SpawnUnitData(
    float DelayTime = 0, UnitType EnemyType = default, AppearType AppearType = default, int Level = 0,
    bool IsLeft = false, bool IsNeutral = false)
{
    public string GetLog() => $"{EnemyType} {AppearType} delayTime:{DelayTime} level:{Level} isLeft:{IsLeft}  isNeutral:{IsNeutral}";
}

/// <summary>Where, when and how one enemy enters.</summary>
public sealed class SpawnEnemyPoint : Component
{
    /// <summary>Seconds from the zone's start until the enemy enters, or leaves stand-by.</summary>
    public float DelayTime { get; set; } = 1;

    public UnitType EnemyType { get; set; } = UnitType.None;
    public AppearType AppearType { get; set; }

    /// <summary>By difficulty, counted from 1.</summary>
    public int[] Levels { get; init; } = [0, 0, 0];

    public bool IsLeft { get; set; }

    /// <summary>The battle can be won while it lives.</summary>
    public bool IsNeutral { get; set; }

    /// <summary>It is on the map from the start, and waits for its zone.</summary>
    public bool IsStandBy => AppearType == AppearType.Type_2 || (EnemyType == UnitType.Demon_Wing && AppearType == AppearType.Type_3);

    /// <summary>The level counted from 0.</summary>
    public int GetLevel(int index) => Levels[index is 1 or 2 ? index : 0] - 1;

    /// <summary>Stores a level counted from 1.</summary>
    public void SetLevel(int index, int value)
    {
        if (index is >= 0 and <= 2) Levels[index] = value;
    }

    public SpawnUnitData GetSpawmData(int index) => new(DelayTime, EnemyType, AppearType, GetLevel(index), IsLeft, IsNeutral);

    public UnitData GetUnitData() => BaseData.Instance.GetUnitData(EnemyType);
}
