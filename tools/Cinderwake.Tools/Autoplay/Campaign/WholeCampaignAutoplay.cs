namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>
/// <c>autoplay campaign</c>: from a fresh save, or the one in the home folder, the tutorial and every open chapter at Normal, then at
/// Hard once it opens after the last Normal chapter, then at Nightmare once it opens after the last Hard one. Stages the save has
/// cleared are passed over. After each chapter and difficulty a line tells the time its battles took, the battles fought and won, the
/// replays (battles beyond one a stage), and the hero's level and the team's power as it began and as it ended.
/// </summary>
public sealed class WholeCampaignAutoplay : IAutoplay
{
    const int StagesPerChapter = ConfigConstants.MaxStageInMode + 1;

    public const string Heading = "chapter  difficulty  stages  battles  won  replays  time     level      power";

    public string Target => "campaign";

    public void Run(AutoplayRun run)
    {
        if (run.Argument != "")
            throw new UsageException("campaign takes nothing after it");
        using var game = CampaignPlayer.Boot(run);
        var player = new CampaignPlayer(game, run, new Random(run.Seed));
        var lines = new List<string> { Heading };
        Console.Error.WriteLine(BattleReport.Heading);
        try
        {
            player.Begin();
            foreach (var mode in Enum.GetValues<ChapterMode>())
            {
                if (!DataUtility.CanPlayChapterMode(mode))
                {
                    run.Error($"{mode} did not open after the difficulty before it");
                    break;
                }
                for (var chapter = 0; chapter < GameSetup.Instance.LimitUnlockChapter; chapter++)
                {
                    var line = PlayChapter(player, chapter, mode);
                    lines.Add(line.Text);
                    Console.Error.WriteLine(line.Text);
                    if (!line.Won)
                        return;
                }
            }
        }
        catch (Exception exception)
        {
            player.Report(exception);
        }
        finally
        {
            foreach (var line in lines)
                Console.WriteLine(line);
        }
    }

    static (string Text, bool Won) PlayChapter(CampaignPlayer player, int chapter, ChapterMode mode)
    {
        var (battles, wins, seconds) = (player.Battles, player.Wins, player.Seconds);
        var (level, power) = (Level(), GameData.Instance.GetPower());
        var stages = 0;
        var won = true;
        for (var stage = 0; stage < StagesPerChapter && won; stage++)
        {
            if (BaseRoamingData.Instance.CampaignRoamingData.GetMode(chapter, mode).GetStage(stage).IsComplete)
                continue;
            won = player.Clear(chapter + 1, stage + 1, mode);
            stages += won ? 1 : 0;
        }
        var fought = player.Battles - battles;
        var time = TimeSpan.FromSeconds(player.Seconds - seconds);
        var text = $"{chapter + 1,-8} {mode,-11} {stages,6} {fought,8} {player.Wins - wins,4} {fought - stages,8}  " +
            $"{(int)time.TotalMinutes,3}:{time.Seconds:00}  {level,3} to {Level(),-3} {power,5} to {GameData.Instance.GetPower()}";
        return (won ? text : text + "  (not cleared)", won);
    }

    static int Level() => BaseRoamingData.Instance.CampaignRoamingData.UnitPrimary!.Level + 1;
}
