using Cinderwake.Tools.Autoplay.Modes;

namespace Cinderwake.Tests.Tools;

/// <summary>The whole game's raid player climbs the difficulties as he wins, and does not stay where a boss keeps beating him.</summary>
public sealed class RaidClimbTests
{
    [Fact]
    public void HeClimbsOnceSettledTriesHigherOnceAnEveningAndDropsBelowALoss()
    {
        var climb = new RaidAutoplay.RaidClimb();
        // Fights of one evening each, as (difficulty chosen, won), and the one chosen after them.
        (ChapterMode Mode, bool Won)[][] evenings =
        [
            [(ChapterMode.Normal, true), (ChapterMode.Normal, true), (ChapterMode.Normal, true)],
            [(ChapterMode.Hard, false), (ChapterMode.Normal, true), (ChapterMode.Normal, true)],
            [(ChapterMode.Hard, true), (ChapterMode.Normal, true), (ChapterMode.Normal, true)],
            [(ChapterMode.Hard, true), (ChapterMode.Normal, true)],
            [(ChapterMode.Hard, true), (ChapterMode.Hard, true), (ChapterMode.Hard, true)],
            [(ChapterMode.Nightmare, true), (ChapterMode.Hard, false), (ChapterMode.Normal, true)],
        ];
        ChapterMode[] afterFirst = [ChapterMode.Normal, ChapterMode.Normal, ChapterMode.Normal, ChapterMode.Normal, ChapterMode.Hard, ChapterMode.Hard];
        foreach (var (day, fights) in evenings.Index())
        {
            foreach (var (index, (mode, won)) in fights.Index())
            {
                Assert.Equal((day, index, mode), (day, index, climb.Next()));
                climb.Fought(mode, won);
                if (index == 0)
                    Assert.Equal((day, afterFirst[day]), (day, climb.Next()));
            }
            climb.NewDay();
        }
        // Three wins at Hard settle him there; a win above it is counted, and a loss at Hard sends the rest of that evening to Normal.
        Assert.Equal(ChapterMode.Nightmare, climb.Next());
    }
}
