namespace Cinderwake.Tools.Checks;

/// <summary>Every stage of every chapter that the build opens, at every difficulty, has its map, and the chapter its picture.</summary>
public sealed class UnlockedChapterCheck : IContentCheck
{
    const string Setting = "limitUnlockChapter";

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        foreach (string fault in Faults())
            report.Error(fault);
    }

    /// <summary>What the running game's build opens and its content lacks, each with the build file's place.</summary>
    /// <param name="maps">The maps there are; by default, those in content/maps.</param>
    public static IEnumerable<string> Faults(IEnumerable<string>? maps = null)
    {
        string place = PlaceOfSetting();
        int chapters = GameSetup.Instance.LimitUnlockChapter;
        HashSet<string> names = [.. maps ?? MapCatalog.Names];
        for (int chapter = 0; chapter < chapters; chapter++)
        {
            if (chapter >= BaseData.Instance.ChapterMaps.Maps.Count)
                yield return $"{place}: chapter {chapter + 1} is unlocked, but the chapter screen has no picture of it";
            if (chapter >= BaseData.Instance.CampaignData.Chapters.Count)
            {
                yield return $"{place}: chapter {chapter + 1} is unlocked, but the campaign sheets have no stage of it";
                continue;
            }

            foreach (ChapterMode difficulty in Enum.GetValues<ChapterMode>())
            {
                ChapterModeData mode = BaseData.Instance.CampaignData.GetOrCreateChapter(chapter).GetOrCreateMode(difficulty);
                IEnumerable<(string Stage, string Map)> stages = mode.Stages
                    .Select((_, stage) => ($"stage {stage + 1}", MapPaths.CampaignName(chapter, stage, CampaignType.Normal)))
                    .Append(("farm stage", MapPaths.CampaignName(chapter, 0, CampaignType.Farm)));
                foreach (var (stage, map) in stages.Where(stage => !names.Contains(stage.Map)))
                    yield return $"{place}: chapter {chapter + 1} is unlocked, but its {difficulty} {stage} has no map {map} in content/maps";
            }
        }
    }

    /// <summary>The build file and the line that sets how many chapters it opens.</summary>
    static string PlaceOfSetting()
    {
        string[] lines = ContentFiles.ReadText(BuildSetup.File).Split('\n');
        int line = Array.FindIndex(lines, text => text.Contains($"\"{Setting}\"")) + 1;
        return line > 0 ? $"{BuildSetup.File}:{line}" : BuildSetup.File;
    }
}
