/*
 * Reads computer players from a comma-separated file whose first line names the columns. Load
 * pairs each later line with those names, and Parse turns the pairs into a rival with its profile
 * and heroes. One bad line stops the whole load, with an error that gives the path and line.
 */
namespace Cinderwake.Server.Features;

/// <summary>A computer player from the rivals' file. Rivals keep their scores, so every band always has somebody to fight.</summary>
internal sealed record Rival(long Id, Profile Profile, int Rating, int Battles, int Wins, int Wave, int Points)
{
    /// <exception cref="InvalidDataException">A line is malformed.</exception>
    public static List<Rival> Load(string path)
    {
        var lines = File.ReadAllLines(path);
        var columns = lines.FirstOrDefault("").Split(',');
        List<Rival> rivals = [];
        // Lines are numbered before the heading and empty ones are dropped, so index + 1 is the
        // line's place in the file.
        foreach (var (index, line) in lines.Index().Skip(1).Where(entry => entry.Item.Length > 0))
        {
            try
            {
                // Cells pair up by position, and a quoted comma still splits. A short line lacks
                // its last columns, which Parse then meets as KeyNotFoundException; surplus cells
                // are ignored.
                var rival = Parse(columns.Zip(line.Split(',')).ToDictionary());
                if (rival.Id <= 0 || !Players.IsRival(rival.Id) || rivals.Exists(other => other.Id == rival.Id))
                    throw new FormatException($"Each rival needs an id of its own, from 1 to {Players.FirstId - 1}.");
                rivals.Add(rival);
            }
            catch (Exception exception) when (exception is FormatException or OverflowException or KeyNotFoundException)
            {
                throw new InvalidDataException($"{path}:{index + 1}: {exception.Message}", exception);
            }
        }
        return rivals;
    }

    private static Rival Parse(Dictionary<string, string> cells)
    {
        int Number(string column) => int.Parse(cells[column], CultureInfo.InvariantCulture);

        // Both heroes of a rival share its level and gear; only the number under "01" differs.
        byte[] Hero(string column) => Nrbf.Wrap(JsonSerializer.Serialize(new
        {
            hero = new Dictionary<string, object> { ["00"] = Number("hero_level"), ["01"] = Number(column), ["04"] = true },
            kit = new { grade = Number("gear_grade"), level = Number("gear_level") },
        }));

        // A rival whose second column is empty fields one hero.
        var profile = new Profile(cells["name"], cells["country"], Number("icon"), Number("level"), Number("power"), Hero("primary"),
            cells["secondary"].Length == 0 ? null : Hero("secondary"));
        return new(Number("id"), profile, Number("rating"), Number("battles"), Number("wins"), Number("wave"), Number("points"));
    }
}
