namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>
/// Plays from a fresh save, or the one in the home folder, through the tutorial unless it is done and on, up to a last stage, passing
/// over the stages that the save has cleared. Each battle is a line on the error stream.
/// </summary>
public abstract class CampaignAutoplay : IAutoplay
{
    internal const int StagesPerChapter = 15;

    public abstract string Target { get; }

    public void Run(AutoplayRun run)
    {
        var stages = CountStages(run.Argument);
        using var game = CampaignPlayer.Boot(run);
        var player = new CampaignPlayer(game, run, new Random(run.Seed));
        Console.Error.WriteLine(BattleReport.Heading);
        try
        {
            player.Begin();
            // A stage that the save has already cleared is not played again.
            for (var cleared = 0; cleared < stages; cleared++)
            {
                var (chapter, stage) = (cleared / StagesPerChapter, cleared % StagesPerChapter);
                if (!IsCleared(chapter, stage) && !player.Clear(chapter + 1, stage + 1))
                    break;
            }
        }
        catch (Exception exception)
        {
            player.Report(exception);
        }
        // Whatever a fight of the tutorial or the campaign first draws mid-fight, its loading should have warmed.
        if (!run.DrawsFrames) return;
        run.FirstUses.AddRange(MidFightFirstUses.Seen);
        if (MidFightFirstUses.Seen.Count > 0)
            run.Error($"{MidFightFirstUses.Seen.Count} drawings were parsed or rasterised for the first time in the middle of a fight");
    }

    static bool IsCleared(int chapter, int stage) =>
        BaseRoamingData.Instance.CampaignRoamingData.GetMode(chapter, ChapterMode.Normal).GetStage(stage).IsComplete;

    /// <summary>How many stages the argument asks for.</summary>
    protected abstract int CountStages(string argument);
}

/// <summary><c>autoplay tutorial</c>.</summary>
public sealed class TutorialAutoplay : CampaignAutoplay
{
    public override string Target => "tutorial";

    protected override int CountStages(string argument) => 0;
}

/// <summary><c>autoplay chapter:1</c>.</summary>
public sealed class ChapterAutoplay : CampaignAutoplay
{
    public override string Target => "chapter";

    protected override int CountStages(string argument) => int.TryParse(argument, out var chapter) && chapter > 0
        ? chapter * StagesPerChapter
        : throw new UsageException("a chapter is given as in chapter:1");
}

/// <summary><c>autoplay stage:1-7</c>.</summary>
public sealed class StageAutoplay : CampaignAutoplay
{
    public override string Target => "stage";

    protected override int CountStages(string argument) =>
        argument.Split('-') is [var first, var second] && int.TryParse(first, out var chapter) && int.TryParse(second, out var stage)
        && chapter > 0 && stage is > 0 and <= StagesPerChapter
            ? (chapter - 1) * StagesPerChapter + stage
            : throw new UsageException("a stage is given as in stage:1-7");
}
