/*
 * Loads the cue sheets, a floating-text style and the camera shakes, each in its own try, then
 * looks for templates that share a name. Only those groups are built, since a name used once
 * cannot clash.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>Cue sheets, floating-text styles and camera shakes load, and no two templates of one pool share a name.</summary>
public sealed class CombatLookCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        foreach (var name in CueSheet.Names)
            report.Try($"cues {name}", () => CueSheet.Get(name));
        report.Try("floating text", () => FloatingTextStyle.Get("Physic"));
        report.Try("camera shakes", () => report.Require(ShakeCameraOption.Presets.Count >= 3, "there must be three camera shakes"));
        foreach (var namesakes in Templates.All.GroupBy(template => template.Name).Where(group => group.Count() > 1))
            report.Try($"templates named {namesakes.Key}", () => CheckPools([.. namesakes], report));
    }

    static void CheckPools(Template[] namesakes, CheckReport report)
    {
        var nodes = namesakes.Select(template => template.Build()).ToList();
        // Namesakes may differ in kind: one effect and one bullet pass, two effects or two bullets
        // do not.
        var clash = nodes.Count(node => node.Get<IEffect>()) > 1 || nodes.Count(node => node.Get<IBullet>()) > 1;
        report.Require(!clash, $"a pool cannot tell these apart: {string.Join(", ", namesakes.Select(template => template.Path))}");
    }
}
