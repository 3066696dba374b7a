/*
 * Pins how NameFilter reads a list of words: a word equal to a name, ignoring case, takes that
 * name alone, and any other word takes whatever names contain it.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Tools;

public sealed class NameFilterTests
{
    static readonly string[] Names = ["map-1_Stage_1", "map-1_Stage_10", "map-1_Stage_15", "Goblin", "GoblinKing", "screen-Home"];

    /// <summary>
    /// An empty filter splits into one empty word, which every name contains, so all six names come
    /// back.
    /// </summary>
    [Theory]
    [InlineData("map-1_Stage_1", "map-1_Stage_1")]
    [InlineData("MAP-1_stage_1", "map-1_Stage_1")]
    [InlineData("map-1_Stage", "map-1_Stage_1,map-1_Stage_10,map-1_Stage_15")]
    [InlineData("Goblin", "Goblin")]
    [InlineData("goblink", "GoblinKing")]
    [InlineData("Goblin,screen-", "Goblin,screen-Home")]
    [InlineData("Stage_10,Goblin", "map-1_Stage_10,Goblin")]
    [InlineData("", "map-1_Stage_1,map-1_Stage_10,map-1_Stage_15,Goblin,GoblinKing,screen-Home")]
    [InlineData("Orc", "")]
    public void AnExactNameWinsAndAnyOtherWordTakesWhatContainsIt(string filter, string picked) =>
        Assert.Equal(picked, string.Join(',', NameFilter.Pick(Names, name => name, filter.Split(','))));

    [Fact]
    public void UnitTrialsTellAnExactNameByAllUnitNames()
    {
        string[] units = ["Goblin", "GoblinKing", "Cedric"];
        // GoblinKing contains the word, yet is refused because units holds a name equal to it;
        // King equals no unit, so containing it is enough.
        Assert.False(NameFilter.Picks("GoblinKing", ["Goblin"], units));
        Assert.True(NameFilter.Picks("Goblin", ["Goblin"], units));
        Assert.True(NameFilter.Picks("GoblinKing", ["King"], units));
    }
}
