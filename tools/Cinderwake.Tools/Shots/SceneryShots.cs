/*
 * Lists the sceneries and their hours at once, but builds a scene only when a shot's set-up runs
 * on its stage. Neither set-up captures, so the picture is taken once it returns.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Each scenery at each hour, and once from afar with all of its props, at a lower quality level.</summary>
public sealed class SceneryShots : IShotSource
{
    public IEnumerable<Shot> Shots() => Scenery.Names.SelectMany(name => Scenery.Get(name).Hours
        .Select((hour, index) => new Shot($"scenery-{name}-{hour}", stage => AtHour(stage, Scenery.Get($"{name}@{hour}"), index)))
        .Append(new Shot($"scenery-{name}-props", stage => WithProps(stage, Scenery.Get(name)))));

    static void AtHour(ShotStage stage, Scenery scenery, int index)
    {
        // Hour 2 is seen from x = 46, with its ground running from 16 to 76.
        var x = 23f * index;
        // Ground styles wrap round: with three of them, hour 4 gets style 1.
        var ground = scenery.Grounds.ElementAt(index % scenery.Grounds.Count());
        stage.Look(x, Scenery.EyeLevel);
        scenery.Backdrop(index).Attach();
        scenery.Ground(x - 30, x + 30, style: ground).Attach();
        if (index > 0)
            scenery.Platform(x - 5, x, 3, ground).Attach();
        stage.Host.Run(1);
    }

    static void WithProps(ShotStage stage, Scenery scenery)
    {
        stage.Look(13, 5, orthographicSize: 8);
        (Display.WorldResolution, Display.SparesDetail) = (0.75f, true);
        scenery.Backdrop().Attach();
        scenery.Ground(-30, 60).Attach();
        // Each prop stands in the middle of its equal share of 26 units: four stand at 3.25, 9.75,
        // 16.25 and 22.75.
        foreach (var (index, prop) in scenery.Props.Index())
            scenery.Prop(prop, 26 * (index + 0.5f) / scenery.Props.Count()).Attach();
    }
}
