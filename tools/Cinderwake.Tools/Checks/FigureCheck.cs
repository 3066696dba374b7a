/*
 * Reads each figure and rig style and reports clips that break the timing rules of fights. Run
 * sends each named figure to Check, which looks at the portraits and then turns each sentence from
 * Problems into an error. Styles are only read, each laid over the goblin figure. The names and
 * time limits that Problems works with are the constants at the top, with times in seconds.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>Every figure reads, with all the poses and motions of its rig, and its clips keep the rules that fights depend on.</summary>
public sealed class FigureCheck : IContentCheck
{
    const string HandBack = "cancel_anim";
    const float EarliestCombo = 0.185f;
    const float LatestCombo = 0.6f;
    const float Tick = 1f / Time.TicksPerSecond;
    /// <summary>
    /// Slack for comparing times, so that float rounding does not fail a box that closes just as
    /// control returns: with a hand-back at 0.5, an end of up to 0.5001 passes.
    /// </summary>
    const float Rounding = 1e-4f;
    static readonly string[] MustHandBack = ["dash", "dash_air", "dash_end", "get_hurt", "get_hurt_1", "get_hurt_2", "stand_up"];
    static readonly string[] ComboSteps = ["attack", "attack_1", "attack_2"];
    static readonly string[] Weightless = ["bounce", "bounce_hold"];

    public void Run(CheckReport report)
    {
        foreach (var name in Figures.Names)
            report.Try(name, () => Check(Figures.Get(name), report));

        // A style is checked on a model figure, whether or not a unit has taken it up.
        foreach (var path in ContentFiles.List("rigs/styles", ".yaml"))
        {
            // The slice drops the leading folder and the extension: rigs/styles/heavy.yaml becomes
            // styles/heavy, which is how the 'from' list names its parts.
            var document = $"from: [figures/goblin, {path["rigs/".Length..^".yaml".Length]}]";
            report.Try(path, () => Figures.Read(path, Yaml.Parse(document, path)));
        }
    }

    static void Check(Figure figure, CheckReport report)
    {
        Figures.WithLibrary(figure.Name);
        foreach (var skin in figure.Wardrobe.Skins)
            report.Require(!figure.Portrait(skin.Name).InkBounds.IsEmpty, $"{Figures.PathOf(figure.Name)}: {skin.Name} has no portrait");

        // What a figure is follows from its content: the skin costume/skin_0 marks a hero, and a
        // 'die' clip marks a fighter. Figures without that clip skip the clip rules altogether.
        var isHero = figure.Wardrobe.FindSkin("costume/skin_0") != null;
        var fights = figure.FindClip("die") != null;
        foreach (var clip in figure.Clips)
        {
            foreach (var problem in fights ? Problems(clip, isHero) : [])
                report.Error($"{clip.Place}: '{clip.Name}' of {figure.Name} {problem}");
        }
    }

    /// <summary>A clip that others follow, or that plays over and over, never ends a move.</summary>
    static bool IsOpeningOrLoop(string name) =>
        name.EndsWith("_start", StringComparison.Ordinal) || name.Contains("_loop", StringComparison.Ordinal)
        || AnimationNames.GetAnimationTag(name) is AnimationTagType.idle or AnimationTagType.move or AnimationTagType.walk;

    /// <summary>
    /// Yields each problem in turn instead of stopping at the first. The sentences have no subject,
    /// because Check puts the clip and figure names in front.
    /// </summary>
    static IEnumerable<string> Problems(Clip clip, bool isHero)
    {
        // The victory pose is played by screens, never through a unit.
        if (!Enum.IsDefined(typeof(AnimationType), clip.Name) && clip.Name != "victory")
            yield return $"is not an {nameof(AnimationType)}: list it under 'motions' if only other clips use it";
        foreach (var raised in clip.Events.Where(raised => !Enum.IsDefined(typeof(AnimationEventType), raised.Name)))
            yield return $"raises '{raised.Name}', which is not an {nameof(AnimationEventType)}";

        // Stays null when the clip has no such event. Comparisons with null are false, so the two
        // "after hand-back" rules below let these clips pass.
        var handBack = clip.Events.LastOrDefault(raised => raised.Name == HandBack)?.Time;
        if (handBack == null && MustHandBack.Contains(clip.Name))
            yield return $"never hands control back with {HandBack}";
        // Both limits are inclusive, and null does not match the pattern, so a hero's combo step
        // without a hand-back is reported here too.
        if (isHero && ComboSteps.Contains(clip.Name) && handBack is not (>= EarliestCombo and <= LatestCombo))
            yield return $"needs {HandBack} between {EarliestCombo} and {LatestCombo} for the combo to go on";
        if (handBack != null && IsOpeningOrLoop(clip.Name))
            yield return $"opens a move or loops, and so must not hand control back with {HandBack}";
        if (clip.Events.Any(raised => Weightless.Contains(raised.Name) && raised.Time > handBack + Rounding))
            yield return $"hangs in the air after {HandBack}, which is what gives the weight back";
        if (clip.Hitboxes.Any(box => box.To > handBack + Rounding))
            yield return $"has a hit box that is still live after {HandBack}";

        foreach (var raised in clip.Events.Where(raised => raised.Name == "hitbox"))
        {
            // A hit named at 0.3 with boxes that open at 0.1 and 0.2 is reported; a box that opens
            // at 0.29995 still counts.
            if (!clip.Hitboxes.Any(box => box.From >= raised.Time - Rounding))
                yield return $"names a hit at {raised.Time}, but no box opens then or later";
        }

        // Once sorted, the closest two starts are neighbours, so comparing adjacent pairs is
        // enough. Equal starts differ by 0 and fail; a single box forms no pair.
        var starts = clip.Hitboxes.Select(box => box.From).Order().ToArray();
        if (starts.Zip(starts.Skip(1)).Any(pair => pair.Second - pair.First < Tick))
            yield return "opens two hit boxes in one tick, which would hit twice at once";
    }
}
