namespace Cinderwake.Tools.Checks;

/// <summary>Every scenery loads at each of its hours, and the music that it names is a loop.</summary>
public sealed class SceneryCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        foreach (var name in Scenery.Names)
            report.Try(name, () =>
            {
                var scenery = Scenery.Get(name);
                foreach (var hour in scenery.Hours)
                    report.Try($"{name}@{hour}", () => Scenery.Get($"{name}@{hour}"));
                if (scenery.Music is { } music)
                    report.Require(SoundLibrary.Find(music) is { Recipe.Loop: > 0 }, $"scenery '{name}' plays '{music}', which is no music");
            });
    }
}
