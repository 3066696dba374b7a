/*
 * Measures the ink box of each sprite in each art file: it must not be empty, nor wider or taller
 * than MaxSide. The tries are nested, so a file or sprite that throws becomes an error and the
 * rest are still checked.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>Every drawing parses and paints something.</summary>
public sealed class ArtCheck : IContentCheck
{
    const float MaxSide = 8000;

    public void Run(CheckReport report)
    {
        foreach (var file in Art.Files())
            report.Try(file, () =>
            {
                foreach (var sprite in Art.AllIn(file))
                    report.Try(sprite.Name, () => Check(sprite, report));
            });
    }

    static void Check(Sprite sprite, CheckReport report)
    {
        var ink = sprite.InkBounds;
        if (ink.IsEmpty)
            report.Error($"art/{sprite.Name} paints nothing");
        if (ink.Width > MaxSide || ink.Height > MaxSide)
            report.Error($"art/{sprite.Name} has no edge: look for a percentage length or an unbounded filter");
    }
}
