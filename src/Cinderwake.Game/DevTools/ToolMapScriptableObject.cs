namespace Cinderwake.Game.DevTools;

/// <summary>Where one object of a map stands: world position (z is depth), world rotation about z, local scale.</summary>
public sealed record ToolMapItemData(Vector3 Position, Quaternion Rotation, Vector3 Scale);

/// <summary>The map tool: the placements of a map's objects, captured from the map as the game builds it.</summary>
public sealed class ToolMapScriptableObject
{
    public List<ToolMapItemData> items = [];

    /// <summary>Replaces the list with the object itself and then each active descendant, depth first.</summary>
    public void SaveData(Node root) => items = [.. Active(root).Select(node => new ToolMapItemData(
        new Vector3(node.Position, node.Z),
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, node.Rotation * MathF.PI / 180),
        new Vector3(node.LocalScale, 1)))];

    private static IEnumerable<Node> Active(Node node) =>
        node.ActiveSelf ? node.Children.SelectMany(Active).Prepend(node) : [];
}

/// <summary>One-press fixes of the player's records for testers. None of them saves.</summary>
public static class QAScriptableObject
{
    private const int CooldownSeconds = 90;
    private const int ReforgingStones = 3;

    public static void LogDataLength()
    {
        var root = BaseRoamingData.Instance;
        foreach (var record in root.Records)
            Log.Error($"{DesignChecks.Tag}{record.GetType().Name}: {SaveJson.Write(record).Length}");
        Log.Error($"{DesignChecks.Tag}Total length: {SaveJson.Write(root).Length}");
    }

    public static void ResetTimeEnergyCooldown() =>
        BaseRoamingData.Instance.CurrencyRoammingData.TimeCooldowStamina = GameSetup.Clock.NowInSeconds + CooldownSeconds;

    public static void QuantityReforgIs3() => BaseRoamingData.Instance.CurrencyRoammingData.ReforgingStone = ReforgingStones;
}

/// <summary>Checks of the design tables: many random draws, and what came of them, logged.</summary>
public static class DesignChecks
{
    public const string Tag = "[Design] ";
    public const int Draws = 10_000;

    /// <summary>The grades from Common to Ultimate.</summary>
    public static IEnumerable<GradeType> Grades => Enum.GetValues<GradeType>().Where(grade => grade >= GradeType.Common);

    /// <summary>Draws of a random piece of a grade; one line for each.</summary>
    public static List<BaseEquipmentItemData?> RandomEquipmentTest(GradeType rarityTest) =>
        LogDraws(() => BaseData.Instance.RandomEquipmentData.GetRandom(rarityTest));

    /// <summary>Draws of a random piece of a grade for a slot, of any class; one line for each.</summary>
    public static List<BaseEquipmentItemData?> RandomEquipmentTypeTest(GradeType rarityTest, EquipmentType equipmentTest) =>
        LogDraws(() => BaseData.Instance.RandomEquipmentTypeData.GetRandom(rarityTest, equipmentTest, false, -1));

    public static Dictionary<GradeType, float> TestRandomNormal() => TestGacha(TicketType.Normal, GachaType.All);

    public static Dictionary<GradeType, float> TestRandomPremium() => TestGacha(TicketType.Premium, GachaType.All);

    public static Dictionary<GradeType, float> TestRandomSkull() => TestGacha(TicketType.Skull, GachaType.Weapon);

    /// <summary>The share, in percent, of each grade among the gacha's draws.</summary>
    public static Dictionary<GradeType, float> TestGacha(TicketType ticket, GachaType gacha)
    {
        var counts = Grades.ToDictionary(grade => grade, _ => 0);
        for (var draw = 0; draw < Draws; draw++)
        {
            if (BaseData.Instance.GachaData.GetRandomItem(ticket, EventGachaType.Deridod, gacha) is { } item && counts.ContainsKey(item.GradeType))
                counts[item.GradeType]++;
        }
        var rates = counts.ToDictionary(pair => pair.Key, pair => pair.Value / (float)Draws * 100);
        foreach (var (grade, rate) in rates)
            Log.Error($"{Tag}Rate {grade}: {rate}");
        return rates;
    }

    /// <summary>For each grade and each slot but capes, the share of each sub-stat key among the draws, in order of first draw.</summary>
    public static List<(GradeType Grade, EquipmentType Type, List<(CustomStatKeyType Key, float Rate)> Rates)> RandomSubStatTest()
    {
        var results = new List<(GradeType, EquipmentType, List<(CustomStatKeyType, float)>)>();
        foreach (var grade in Grades)
        {
            for (var type = EquipmentType.Weapon; type <= EquipmentType.Rings; type++)
            {
                var rates = new List<SubStatRate>();
                for (var draw = 0; draw < Draws; draw++)
                {
                    var key = BaseData.Instance.StatData.GetRandomSubStatNew(grade, type).Key;
                    if (rates.Find(rate => rate.key == key) is { } found)
                        found.rate++;
                    else
                        rates.Add(new SubStatRate { key = key, rate = 1 });
                }
                Log.Error($"{Tag}{grade} {type}-------------------------------");
                foreach (var rate in rates)
                    Log.Error($"{Tag}{rate.key}: {rate.rate / Draws * 100}%");
                results.Add((grade, type, rates.ConvertAll(rate => (rate.key, rate.rate / Draws * 100))));
            }
        }
        return results;
    }

    private static List<BaseEquipmentItemData?> LogDraws(Func<BaseEquipmentItemData?> draw)
    {
        var drawn = new List<BaseEquipmentItemData?>(Draws);
        for (var i = 0; i < Draws; i++)
        {
            var piece = draw();
            drawn.Add(piece);
            Log.Error(piece == null ? $"{Tag}nothing" : $"{Tag}{piece.GradeType} {piece.EquipmentType} {piece.Name} {piece.Id}");
        }
        return drawn;
    }

    private sealed class SubStatRate
    {
        public CustomStatKeyType key;
        public float rate;
    }
}
