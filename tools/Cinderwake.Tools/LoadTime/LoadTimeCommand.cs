using System.Diagnostics;
using Cinderwake.Desktop;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tools.LoadTime;

/// <summary>
/// Opens battles one after another in the real window, each from the home screen as its play button does, and measures how long
/// each takes from the press to the fight's first moving frame: when its scene was built, what was parsed and rasterised behind
/// the loading screen (how many drawings, for how long, and of which families most), the longest wait for a picture meanwhile and
/// every wait long enough for a player to see the picture stop, and the most memory the process has held.
/// </summary>
public sealed class LoadTimeCommand : ICommand
{
    private const double PatienceSeconds = 120, MenuRestSeconds = 2, FightSeconds = 2;

    // A wait between two pictures that a player sees as the picture stopping, unless --frozen gives another.
    private const int FrozenMs = 100;

    public string Usage => "loadtime [STAGE|tower:FLOOR|survival,...] [--level LOW|MEDIUM|HIGH] [--size WxH] [--frozen MS] [--fight SECONDS]";

    public CommandResult Run(Arguments arguments)
    {
        Vector2? size = arguments.Size("size");
        GraphicsLevel? level = arguments.Option("level") is not { } name ? null
            : Enum.TryParse<GraphicsLevel>(name, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) ? parsed
            : throw new UsageException("--level takes LOW, MEDIUM or HIGH");
        int frozenMs = arguments.Option("frozen", FrozenMs);
        double fightSeconds = arguments.Option("fight", (int)FightSeconds);
        string[] targets = (arguments.Word(0) ?? "1-5,1-6").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (string target in targets) _ = Starter(target);

        using var game = HeadlessGame.Booted();
        RichPlayer.Load();
        game.Boot();
        if (level is { } chosen) DeviceUtility.SetUpQualityLevel(chosen);
        var watch = new Watch(game, targets, frozenMs, fightSeconds);
        using (var window = new MainWindow(() => { })
        {
            AfterDraw = () => watch.FrameDrawn(),
            BeforeFirstPicture = size is { } given ? opened => opened.Resize((int)given.X, (int)given.Y) : null,
        })
        {
            watch.Window = window;
            window.Run();
        }
        return new(watch.Battles.Count == targets.Length && watch.Battles.All(battle => battle.Revealed), new
        {
            Size = $"{Display.Size.X}x{Display.Size.Y}",
            Level = level?.ToString(),
            watch.Battles,
        });
    }

    private static Action Starter(string target)
    {
        if (target == "survival")
        {
            return () =>
            {
                BattleStartData start = BattleStartData.Instance;
                (start.GameMode, start.SurvivalStageId) = (GameMode.Survival, SurvivalService.Instance.GetStageId());
            };
        }
        if (target.StartsWith("tower:") && int.TryParse(target["tower:".Length..], out int floor) && floor > 0)
            return () => (BattleStartData.Instance.GameMode, BattleStartData.Instance.TowerStageID) = (GameMode.Tower, floor - 1);
        if (target.Split('-') is [var chapterText, var stageText] && int.TryParse(chapterText, out int chapter) && int.TryParse(stageText, out int stage))
        {
            return () =>
            {
                BattleStartData start = BattleStartData.Instance;
                (start.GameMode, start.CampaignType, start.ChapterMode) = (GameMode.Campaign, CampaignType.Normal, ChapterMode.Normal);
                (start.MapID, start.StageID) = (chapter - 1, stage - 1);
                start.StartBattle();
            };
        }
        throw new UsageException($"'{target}' is no stage such as 1-5, tower:FLOOR or survival");
    }

    /// <param name="SceneMs">From the press to the battle's scene being there.</param>
    /// <param name="RevealMs">From the press to the first frame in which the fight moves, as the loading screen fades.</param>
    /// <param name="RasterizingMs">Time spent on the game thread rasterising and placing drawings, parallel painting included.</param>
    /// <param name="LongestFrameMs">The longest wait between two pictures from the press to the reveal.</param>
    /// <param name="Families">The families of drawings rasterised most, with their count.</param>
    /// <param name="MidFight">Drawings rasterised for the first time in the fight's first seconds.</param>
    /// <param name="ReadyMs">From the press to the battle being built and warmed, when the fade to black begins.</param>
    /// <param name="Screens">How many times over a frame of the loading painted the window, on average.</param>
    /// <param name="FrozenFrames">
    /// Each wait for a picture over the frozen span on the way, as "LENGTH at TIME" from the press, then where the loading was
    /// and where the game thread's time went: ticks, composing, sending the world and the interface, rasterising in that frame
    /// (all of it inside the others), and the swap and the world drawn ahead of the frame before; then the drawings first
    /// rasterised in it, and those whose reading was heard of in it (on this thread, or on another since the frame before).
    /// </param>
    /// <param name="PeakMb">The most memory the process had held by the reveal.</param>
    /// <param name="FightCollections">
    /// The collections in the fight's first seconds, by generation (young, middle, full), their pauses, what the middle and full
    /// ones carried up, and the longest wait for a picture meanwhile.
    /// </param>
    public sealed record Battle(string Target, bool Revealed, int SceneMs, int ReadyMs, int RevealMs, int Frames, int LongestFrameMs,
        double Screens, int Parsed, int Rasterized, int RasterizingMs, double Load, IReadOnlyList<string> Families, int MidFight,
        IReadOnlyList<string> FrozenFrames, long PeakMb, string? FightCollections = null);

    private sealed class Watch(HeadlessGame game, string[] targets, int frozenMs, double fightSeconds)
    {
        // The collector's counts and pauses as the fight was revealed, the middle and full collections' promotions since, and the
        // longest wait for a picture in the fight.
        private readonly int[] collectedBefore = new int[3];
        private TimeSpan pausedBefore;
        private long promoted;
        private long lastMiddle;
        private int longestInFight;

        private readonly Stopwatch clock = Stopwatch.StartNew(), since = new();
        private readonly Dictionary<string, int> families = [];
        private readonly List<string> frozen = [], rasterizedInFrame = [], parsedInFrame = [];
        private double lastFrame;
        private double screens;
        private int next, frames, longest, sceneMs, readyMs, parsed, rasterizedBefore, midFight;
        private TimeSpan rasterizingBefore, rasterizingInFrame;
        private Stage stage = Stage.Menu;
        private Battle? revealed;

        public MainWindow Window { get; set; } = null!;

        public List<Battle> Battles { get; } = [];

        private enum Stage { Menu, Loading, Fighting, Leaving }

        public void FrameDrawn()
        {
            double now = clock.Elapsed.TotalMilliseconds;
            game.Clock.Advance(TimeSpan.FromMilliseconds(now - lastFrame));
            int gap = (int)(now - lastFrame);
            lastFrame = now;
            switch (stage)
            {
                case Stage.Menu:
                    // The home screen stands a while before each press, as a player's would.
                    if (SceneManager.Active.Name != SceneNames.Menu || PanelLoading.InstanceOrNull is not { IsLoadingShowing: false })
                        since.Reset();
                    else if (!since.IsRunning)
                        since.Start();
                    if (since.Elapsed.TotalSeconds < MenuRestSeconds)
                        break;
                    if (next == targets.Length)
                    {
                        GameLoop.RequestQuit();
                        break;
                    }
                    Press();
                    break;
                case Stage.Loading:
                    frames++;
                    Track(gap);
                    break;
                case Stage.Fighting when since.Elapsed.TotalSeconds < fightSeconds:
                    longestInFight = Math.Max(longestInFight, gap);
                    Promotions();
                    break;
                case Stage.Fighting:
                    Promotions();
                    Battles.Add(revealed! with { MidFight = midFight, FightCollections = Collections() });
                    Art.FirstUsed -= Count;
                    stage = Stage.Leaving;
                    PanelLoading.Instance.LoadScene(SceneNames.Menu);
                    since.Restart();
                    break;
                case Stage.Leaving when SceneManager.Active.Name == SceneNames.Menu:
                    stage = Stage.Menu;
                    since.Reset();
                    break;
            }
            // Each frame's parts are told apart from the next's.
            Window.Presenter.Parts.Reset();
            rasterizingInFrame = Window.Presenter.Atlas.RasterizingTime;
            timesInFrame = Window.Presenter.Atlas.Times.Snapshot();
        }

        private Dictionary<string, (TimeSpan Time, int Count)> timesInFrame = [];

        // What the atlas's time in the frame went on, where it was a few milliseconds or more.
        private string AtlasTimesOfFrame() => string.Join(" ", Window.Presenter.Atlas.Times.Snapshot()
            .Select(each => (each.Key, Ms: (each.Value.Time - timesInFrame.GetValueOrDefault(each.Key).Time).TotalMilliseconds,
                Count: each.Value.Count - timesInFrame.GetValueOrDefault(each.Key).Count))
            .Where(each => each.Ms >= 2).Select(each => $"{each.Key} {each.Ms:0}/{each.Count}"));

        private void Track(int gap)
        {
            longest = Math.Max(longest, gap);
            if (gap > frozenMs)
            {
                string firsts = rasterizedInFrame.Count == 0 ? ""
                    : $" {rasterizedInFrame.Count} rasterised: {string.Join(", ", rasterizedInFrame.Take(4))}";
                string read = parsedInFrame.Count == 0 ? "" : $" {parsedInFrame.Count} parsed: {string.Join(", ", parsedInFrame.Take(4))}";
                frozen.Add($"{gap} at {(int)since.Elapsed.TotalMilliseconds} {Where()} {PartsOfFrame()}{firsts}{read}");
            }
            rasterizedInFrame.Clear();
            parsedInFrame.Clear();
            screens += Window.Presenter.Screens;
            if (sceneMs == 0 && BattleManager.InstanceOrNull != null) sceneMs = (int)since.Elapsed.TotalMilliseconds;
            if (readyMs == 0 && BattleManager.InstanceOrNull is { IsReadyToReveal: true }) readyMs = (int)since.Elapsed.TotalMilliseconds;
            if (BattleManager.InstanceOrNull is { LoadTime.Ticks: > 0 })
                Reveal();
            else if (since.Elapsed.TotalSeconds > PatienceSeconds)
                Reveal(failed: true);
        }

        // How far the battle's loading had come by this frame.
        private static string Where() =>
            SceneManager.Active.Name != SceneNames.Battle ? "leaving"
            : BattleManager.InstanceOrNull is not { } battle ? "scene"
            : MapController.InstanceOrNull is not { } map ? "environment"
            : map.Zones.Count == 0 ? "layout"
            : !battle.IsReadyToReveal ? (Art.IsWarming ? "warming" : "preparing")
            : "fading";

        private string PartsOfFrame()
        {
            FrameParts parts = Window.Presenter.Parts;
            TimeSpan rasterizing = Window.Presenter.Atlas.RasterizingTime;
            return $"(tick {parts[FrameParts.Part.Ticks]:0} compose {parts[FrameParts.Part.Compose]:0} world {parts[FrameParts.Part.World]:0} "
                + $"interface {parts[FrameParts.Part.Interface]:0} rasterising {(rasterizing - rasterizingInFrame).TotalMilliseconds:0} "
                + $"swap {parts[FrameParts.Part.Swap]:0} ahead {parts[FrameParts.Part.Ahead]:0}) [{AtlasTimesOfFrame()}]";
        }

        private void Press()
        {
            Atlas atlas = Window.Presenter.Atlas;
            (frames, longest, sceneMs, readyMs, parsed, midFight, screens) = (0, 0, 0, 0, 0, 0, 0);
            (rasterizedBefore, rasterizingBefore) = (atlas.Rasterized, atlas.RasterizingTime);
            families.Clear();
            frozen.Clear();
            rasterizedInFrame.Clear();
            parsedInFrame.Clear();
            Art.FirstUsed += Count;
            Starter(targets[next])();
            MenuManager.Instance.CloseAllMenu();
            PanelLoading.Instance.LoadScene(SceneNames.Battle);
            stage = Stage.Loading;
            since.Restart();
        }

        private void Reveal(bool failed = false)
        {
            Atlas atlas = Window.Presenter.Atlas;
            List<string> most = [.. families.OrderByDescending(family => family.Value).Take(12).Select(family => $"{family.Key} {family.Value}")];
            double load = double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            revealed = new Battle(targets[next], !failed, sceneMs, readyMs, (int)since.Elapsed.TotalMilliseconds, frames, longest,
                Math.Round(screens / Math.Max(1, frames), 2), parsed,
                atlas.Rasterized - rasterizedBefore, (int)(atlas.RasterizingTime - rasterizingBefore).TotalMilliseconds, load, most, 0,
                [.. frozen], Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
            next++;
            stage = Stage.Fighting;
            for (int generation = 0; generation < 3; generation++) collectedBefore[generation] = GC.CollectionCount(generation);
            (pausedBefore, promoted, longestInFight) = (GC.GetTotalPauseDuration(), 0, 0);
            lastMiddle = GC.GetGCMemoryInfo(GCKind.Any).Index;
            since.Restart();
        }

        // What the latest collection carried up, when it was a middle or full one not yet counted.
        private void Promotions()
        {
            GCMemoryInfo info = GC.GetGCMemoryInfo(GCKind.Any);
            if (info.Index == lastMiddle) return;
            lastMiddle = info.Index;
            if (info.Generation > 0) promoted += info.PromotedBytes;
        }

        private string Collections()
        {
            int[] made = [.. Enumerable.Range(0, 3).Select(generation => GC.CollectionCount(generation) - collectedBefore[generation])];
            // A count of a generation takes in the deeper collections' too.
            return $"{made[0] - made[1]}/{made[1] - made[2]}/{made[2]} in {fightSeconds:0.#} s, paused " +
                $"{(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:0} ms, carried up {promoted >> 10} KB, longest frame {longestInFight} ms";
        }

        private void Count(FirstUse use)
        {
            if (use.Kind == "parsed")
            {
                parsed++;
                parsedInFrame.Add(use.Key);
                return;
            }
            if (stage == Stage.Fighting)
            {
                midFight++;
                return;
            }
            // A drawing's family is its file, or a typeface's characters.
            string key = use.Key;
            rasterizedInFrame.Add(key);
            int end = key.IndexOfAny(['#', '@', ' ']);
            string family = end > 0 ? key[..end] : key;
            families[family] = families.GetValueOrDefault(family) + 1;
        }
    }
}
