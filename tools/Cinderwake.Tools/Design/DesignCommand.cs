/*
 * Runs one of three designer jobs, chosen by the first argument, inside a data-only game that
 * lasts as long as the command. Each job returns a pass or fail verdict together with the figures
 * behind it. Map writes a file, Draws also prints its distributions to the console, and Qa changes
 * the records of the fresh player and then measures them.
 */
using System.Text.Json;

namespace Cinderwake.Tools.Design;

/// <summary>
/// The designers' tools: <c>map NAME FILE</c> captures where a map's objects stand, as the game builds it, into a file;
/// <c>draws</c> makes many random draws of the gear, gacha and sub-stat tables and reports their distribution; <c>qa</c> runs the
/// testers' record fixes on a fresh player and reports the length of each record.
/// </summary>
public sealed class DesignCommand : ICommand
{
    /// <summary>
    /// The first word is also the name that CommandLine matches against the first argument, so
    /// changing it renames the command.
    /// </summary>
    public string Usage => "design map NAME FILE | design draws [--grade GRADE] [--slot SLOT] | design qa";

    public CommandResult Run(Arguments arguments)
    {
        var what = arguments.Word(0);
        using var game = HeadlessGame.DataOnly();
        // A logged error fails a headless run unless it was announced, so this has to come before
        // any job that logs under the tag.
        game.ExpectError(DesignChecks.Tag);
        // A missing or unknown job name ends in the last arm as a usage error. Without options,
        // draws uses Epic and Weapon; option values must match the enum names, including case.
        return what switch
        {
            "map" => Map(arguments.Word(1) ?? throw new UsageException("design map needs a map's name"),
                arguments.Word(2) ?? throw new UsageException("design map needs a file to write")),
            "draws" => Draws(Enum.Parse<GradeType>(arguments.Option("grade") ?? "Epic"), Enum.Parse<EquipmentType>(arguments.Option("slot") ?? "Weapon")),
            "qa" => Qa(),
            _ => throw new UsageException("design map, draws or qa"),
        };
    }

    static CommandResult Map(string name, string file)
    {
        var tool = new ToolMapScriptableObject();
        var map = MapCatalog.BuildWhole(MapCatalog.Get(name));
        tool.SaveData(map);
        // Vectors are written as plain number arrays, with rotation in x, y, z, w order. An
        // existing file is overwritten, and the file is written even when the capture is empty and
        // the verdict below is a failure.
        File.WriteAllText(file, JsonSerializer.Serialize(tool.items.Select(item => new
        {
            Position = new[] { item.Position.X, item.Position.Y, item.Position.Z },
            Rotation = new[] { item.Rotation.X, item.Rotation.Y, item.Rotation.Z, item.Rotation.W },
            Scale = new[] { item.Scale.X, item.Scale.Y, item.Scale.Z },
        }), new JsonSerializerOptions { WriteIndented = true }));
        // Counted before the map is destroyed, since the result still reports the size of the
        // whole tree.
        var nodes = map.Subtree().Count();
        map.Destroy();
        return new(tool.items.Count > 0, new { Map = name, File = file, Items = tool.items.Count, Nodes = nodes });
    }

    static CommandResult Draws(GradeType grade, EquipmentType slot)
    {
        // A draw that yields no piece is counted under "nothing", the key that the verdict at the
        // end looks for.
        static Dictionary<string, int> Count(IEnumerable<BaseEquipmentItemData?> pieces) => pieces
            .GroupBy(piece => piece == null ? "nothing" : $"{piece.GradeType} {piece.EquipmentType}")
            .ToDictionary(group => group.Key, group => group.Count());

        var pieces = Count(DesignChecks.RandomEquipmentTest(grade));
        var slotPieces = Count(DesignChecks.RandomEquipmentTypeTest(grade, slot));
        var gacha = new
        {
            Normal = DesignChecks.TestRandomNormal(),
            Premium = DesignChecks.TestRandomPremium(),
            Skull = DesignChecks.TestRandomSkull(),
        };
        // Each pair of grade and type must occur once, as a repeated key makes ToDictionary throw.
        var subStats = DesignChecks.RandomSubStatTest().ToDictionary(pair => $"{pair.Grade} {pair.Type}",
            pair => pair.Rates.ToDictionary(rate => $"{rate.Key}", rate => rate.Rate));
        foreach (var (name, rates) in new[] { ("normal", gacha.Normal), ("premium", gacha.Premium), ("skull", gacha.Skull) })
            Console.WriteLine($"gacha {name}: " + string.Join(", ", rates.Select(rate => $"{rate.Key} {rate.Value:0.##}%")));
        Console.WriteLine($"{grade} pieces: " + string.Join(", ", pieces.Select(pair => $"{pair.Key} {pair.Value}")));
        Console.WriteLine($"{grade} {slot} pieces: " + string.Join(", ", slotPieces.Select(pair => $"{pair.Key} {pair.Value}")));
        // The verdict rests on the grade draws and the normal gacha; the other tables are only
        // reported. The tolerance absorbs float rounding: a sum of 99.95 passes and 99.8 fails.
        var fine = !pieces.ContainsKey("nothing") && gacha.Normal.Values.Sum() is > 99.9f and < 100.1f;
        return new(fine, new { Draws = DesignChecks.Draws, Pieces = pieces, SlotPieces = slotPieces, Gacha = gacha, SubStats = subStats.Count });
    }

    static CommandResult Qa()
    {
        var currency = BaseRoamingData.Instance.CurrencyRoammingData;
        QAScriptableObject.LogDataLength();
        QAScriptableObject.ResetTimeEnergyCooldown();
        QAScriptableObject.QuantityReforgIs3();
        // Measured after both changes above, so the lengths describe the altered records. They are
        // keyed by type name, which must therefore be unique among the records.
        var lengths = BaseRoamingData.Instance.Records.ToDictionary(record => record.GetType().Name, record => SaveJson.Write(record).Length);
        // Passes only if the stone count reads exactly 3 after the change. CooldownIn is the
        // stored time less the game clock's current seconds, so it is negative once that time has
        // passed.
        return new(currency.ReforgingStone == 3, new
        {
            Lengths = lengths,
            Total = SaveJson.Write(BaseRoamingData.Instance).Length,
            CooldownIn = currency.TimeCooldowStamina - GameSetup.Clock.NowInSeconds,
            currency.ReforgingStone,
        });
    }
}
