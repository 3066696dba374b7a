/*
 * Pins down how sheet text becomes data: CSVReader makes rows that remember their line, CSVHelper
 * groups them by tag, and As binds a row to a record or throws a ContentException. The last test
 * feeds weights to the drop lists and counts the draws.
 */
namespace Cinderwake.Tests.Game.Data;

public sealed class SheetTests
{
    /// <summary>
    /// Parameters match snake_case columns. Rate has a default and may lack its column, whereas a
    /// missing stat cell throws.
    /// </summary>
    private sealed record Offer(int MinLevel, GradeType Grade, List<BaseItem> Rewards, CustomStatItemData Stat, float Rate = 1);

    [Fact]
    public void ReadsQuotesBarsShortLinesAndEveryLineEnding()
    {
        var rows = CSVReader.Read("id,name\r\n5,\"a|b\",extra\n\r,,\r7\n");

        Assert.Equal([(5, "a,b", 2), (7, "", 4)], rows.Select(row => (row.Int("id"), row.Text("name"), row.Line)));
        Assert.False(rows[1].HasColumn("name"));
        Assert.Equal([(1, 3), (2, 0)], CSVReader.ReadColumn("x\na,1,2\nb,3").Select(row => (row.Int("a"), row.Int("b"))));
    }

    [Theory]
    [InlineData("1,,,2,", "3 2")]
    [InlineData("1,2,1", "1 1 1")]
    [InlineData(",1,2", "2 1")]
    public void GroupsRowsUnderTheirTag(string tags, string sizes)
    {
        // Column x keeps rows with a blank tag from being empty. A blank joins the group before
        // it, or the first group when it leads; a tag that returns, as in 1,2,1, opens a new
        // group.
        var rows = CSVReader.Read("tag,x\n" + string.Join('\n', tags.Split(',').Select(tag => tag + ",0")));

        Assert.Equal(sizes, string.Join(' ', CSVHelper.GetListGroupCSV(rows, "tag").Select(group => group.Count)));
        Assert.Equal(sizes, string.Join(' ', CSVHelper.getListGroupCSV(rows, "tag").Select(group => group.Count)));
    }

    [Fact]
    public void BindsARowToARecord()
    {
        const string Line = ",Epic,Gem*50 Rune:Epic:Burn EquipmentPiece:Rare:None*3,crit_percent=5..8%";
        var offer = CSVReader.Read("min_level,grade,rewards,stat\n" + Line)[0].As<Offer>();

        Assert.Equal((0, GradeType.Epic, 1f), (offer.MinLevel, offer.Grade, offer.Rate));
        Assert.Equal(["Gem:0:0*50", "Rune:2:8*1", "EquipmentPiece:1:-1*3"], offer.Rewards.Select(item => item.ToString()));
        Assert.Equal((0.05f, 0.08f, "5%"), (offer.Stat.Value, offer.Stat.MaxValue, offer.Stat.GetValue()));
    }

    [Theory]
    [InlineData("4.5,Epic,Gem,armor=1", "min_level")]
    [InlineData("99999999999,Epic,Gem,armor=1", "min_level")]
    [InlineData("1,Shiny,Gem,armor=1", "grade")]
    [InlineData("1,Epic,Gem Ticket:Gold,armor=1", "rewards")]
    [InlineData("1,Epic,Gem,armor", "stat")]
    [InlineData("1,Epic,Gem", "stat")]
    public void ABadCellNamesItsSheetLineAndColumn(string line, string column)
    {
        var row = CSVReader.Read("min_level,grade,rewards,stat\n\n" + line, "offers.csv")[0];

        var error = Assert.Throws<ContentException>(() => row.As<Offer>());

        Assert.Equal(("offers.csv", 3), (error.File, error.Line));
        Assert.Contains($"\"{column}\"", error.Message);
    }

    [Fact]
    public void DropListsFollowTheirWeights()
    {
        using var host = new HeadlessHost();
        var rates = new ListItemRewardRate();
        CSVReader.Read("reward_rate,reward\n1,Gem*2\n0,Gem*99\n3,Gem*7").ForEach(rates.ParseData);
        var list = new ListRandomItem();
        list.AddItem(new(ItemType.Gem), 10);
        list.AddItem(new(ItemType.Coin), 90);

        // A weight of 1 in 4 gives about 1000 of 4000 draws, and 10 in 100 about 400. The row of
        // weight 0 is left out of the maximum, and the drop index counts from 1.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => rates.GetReward()!.Quantity == 2), 900, 1100);
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => list.RandomReward()!.ItemType == ItemType.Gem), 330, 470);
        Assert.Equal((2, 7), (rates.GetQuantityMin(), rates.GetQuantityMax()));
        Assert.Equal(2, list.RandomRewards(5).Count);
        Assert.Equal(3, new ListItemDropData([0, 0, 5]).GetRandomItem());
    }
}
