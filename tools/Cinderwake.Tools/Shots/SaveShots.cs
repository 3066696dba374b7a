namespace Cinderwake.Tools.Shots;

/// <summary>What the player is told about the save file, as the boot object tells it.</summary>
public sealed class SaveShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
        Enum.GetValues<SaveProblem>().Select(problem => ScreenShot.Of($"save-{problem}".ToLowerInvariant(), game =>
        {
            SaveStore.Current.Problems.Enqueue(problem);
            game.Tick();
        }));
}
