/*
 * Renders the recipes in parallel, then reports one by one in library order those that fail,
 * together with loops whose notes start too late.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>Every recipe loads and makes a sound, and every loop's notes fit its length.</summary>
public sealed class SoundCheck : IContentCheck
{
    public void Run(CheckReport report) => report.Try("sound", () =>
    {
        var silent = SoundLibrary.All.AsParallel().Where(clip => !IsAudible(Synthesiser.Render(clip.Recipe))).ToHashSet();
        foreach (var clip in SoundLibrary.All)
        {
            report.Require(!silent.Contains(clip), $"sound '{clip.Name}' is silent or broken");
            if (clip.Recipe.Loop > 0)
            {
                var overruns = clip.Recipe.Layers.SelectMany(Score.Read).Any(note => note.Start > clip.Recipe.Loop - 0.001f);
                report.Require(!overruns, $"sound '{clip.Name}' has notes that start after the end of its loop");
            }
        }
    });

    /// <summary>
    /// Finiteness is tested separately because Max passes over NaN, and an infinite sample would
    /// count as loud.
    /// </summary>
    static bool IsAudible(float[] samples) => samples.All(float.IsFinite) && samples.Max(MathF.Abs) > 0.01f;
}
