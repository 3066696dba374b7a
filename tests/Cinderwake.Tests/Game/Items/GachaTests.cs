/*
 * Checks the gacha's random draws, its guarantee counters, its milestone rewards and the clearing
 * of its progress. The weight tests draw many times through AssertShares and compare the counts
 * with the weights in the game data, while the others step the saved records and expect exact
 * values. Each test runs on its own data-only game, which Dispose ends.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Items;

public sealed class GachaTests : IDisposable
{
    const int Draws = 20_000;

    readonly HeadlessGame game = HeadlessGame.DataOnly();

    /// <summary>
    /// Both properties look up the singleton on each use, so a call made after a restart reaches
    /// the current instance.
    /// </summary>
    static GachaScriptableObject Gacha => BaseData.Instance.GachaData;
    static GachaRoamingData Record => BaseRoamingData.Instance.GachaRoamingData;

    public void Dispose() => game.Dispose();

    /// <summary>Each outcome's count lies within four standard deviations of its weight's share.</summary>
    static void AssertShares(List<float> weights, Func<int> draw)
    {
        // The draw must return an index into weights. An IndexOf that finds nothing gives -1 and
        // throws here, so an item from outside the pool fails the test too.
        var counts = new int[weights.Count];
        for (var i = 0; i < Draws; i++)
            counts[draw()]++;
        foreach (var (index, weight) in weights.Index())
        {
            var share = weight / weights.Sum();
            // A share of 0.25 expects 5,000 of 20,000 draws, give or take 4 * sqrt(20,000 * 0.25 *
            // 0.75), about 245. A weight of zero has no tolerance, so its outcome must not turn up
            // once.
            Assert.Equal(share * Draws, counts[index], 4 * Math.Sqrt(Draws * share * (1 - share)));
        }
    }

    [Fact]
    public void DrawsFollowTheSheetsWeights()
    {
        foreach (var ticket in new[] { TicketType.Normal, TicketType.Premium })
        {
            // The weights are read from one banner and the draws made on another, so the test also
            // requires both banners to share their grade weights.
            var weights = Gacha.GetGachaTicket(ticket, EventGachaType.Deridod).Points;
            AssertShares(weights, () => (int)Gacha.GetRandomItem(ticket, EventGachaType.Wighard, GachaType.All)!.GradeType);
        }

        var top = Gacha.GetGachaTicket(TicketType.Skull, EventGachaType.Asphodel).GetGachaGrade(GradeType.Ultimate);
        var weapons = top.GetGachaItem(GachaType.Weapon);
        var ids = weapons.ConvertAll(item => item.Id);
        AssertShares(weapons.ConvertAll(item => item.Point), () => ids.IndexOf(top.GetRandom(GachaType.Weapon)));
        AssertShares(BaseData.Instance.RuneData.Rates, () => (int)BaseData.Instance.AccessoryData.GetRandomRune()!.GradeType);
    }

    [Fact]
    public void GearPoolsAndFarmDropsFollowTheSheetsWeights()
    {
        var pool = BaseData.Instance.RandomEquipmentData.Entries.FindAll(entry => entry.GradeType == GradeType.Epic);
        var ids = pool.ConvertAll(entry => entry.EquipmentID);
        AssertShares(pool.ConvertAll(entry => entry.Point), () => ids.IndexOf(BaseData.Instance.RandomEquipmentData.GetRandom(GradeType.Epic)!.Id));

        var drop = BaseData.Instance.CampaignData.GetOrCreateChapter(1).GetOrCreateMode(ChapterMode.Normal).StageFarm.EquipmentDrop!;
        AssertShares(drop.RateGrades.ConvertAll(rate => rate.Rate), () => (int)drop.GetRandomGradeType());
        var farm = Sheet.Rows("campaign/farms").First(row => row.Int("chapter_id") == 1 && row.Text("chapter_mode") == "Normal");
        List<float> countWeights = [.. Enumerable.Range(0, 3).Select(index => farm.Float($"EquipmentQuantity{index}"))];
        // The three weights stand for one, two and three pieces, so a count of 1 belongs to index
        // 0.
        AssertShares(countWeights, () => drop.GetRandomEquipment().Count - 1);
    }

    [Fact]
    public void SkullDrawsKeepToTheirBannerAndVariantAndNeverRunDryForLong()
    {
        foreach (var banner in DataUtility.EnumToList<EventGachaType>())
        {
            var pieces = Enumerable.Range(0, 500).Select(_ => Gacha.GetRandomItem(TicketType.Skull, banner, GachaType.NotWeapon)!).ToList();
            Assert.DoesNotContain(pieces, piece => piece.EquipmentType == EquipmentType.Weapon);
            // The pro pieces must all be of the banner's own set, numbered one above the banner's
            // value, and at least one must turn up in the 500 draws.
            Assert.Equal([(int)banner + 1], pieces.Where(piece => piece.IsProSet).Select(piece => piece.Set).Distinct());
            // Each draw becomes a '-' below Unique or a '+' from Unique up, so ten dashes in a row
            // would mean that a guarantee was missed.
            Assert.DoesNotContain(
                new string('-', 10), string.Concat(pieces.Select(piece => piece.GradeType < GradeType.Unique ? '-' : '+')));
        }
    }

    [Fact]
    public void GuaranteesForceEveryTenthAndHundredthDrawAcrossARestart()
    {
        for (var draw = 1; draw <= 101; draw++)
        {
            // The roll passed in is Rare each time, so anything better comes from the counters. At
            // draw 100 the Legendary takes precedence over the tenth-draw Unique, which is still
            // due and comes at 101.
            var expected = draw == 100 ? GradeType.Legendary : draw % 10 == 0 || draw == 101 ? GradeType.Unique : GradeType.Rare;
            Assert.Equal(expected, Record.GetRandomGradeType(TicketType.Skull, EventGachaType.Isembert, GachaType.Weapon, GradeType.Rare));
            if (draw != 55)
                continue;
            Record.AddTicket(TicketType.Skull, draw, EventGachaType.Isembert, GachaType.Weapon);
            // The restart falls midway between guarantees, so the Unique at 60 and the Legendary
            // at 100 arrive on time only if both counters were restored.
            game.Restart();
        }
    }

    [Theory]
    [InlineData(GradeType.Unique, 0, 51)]
    [InlineData(GradeType.Legendary, 0, 0)]
    [InlineData(GradeType.Epic, 9, 51)]
    public void ALuckyRollResetsTheCountersItSatisfies(GradeType rolled, int sinceUnique, int sinceLegendary)
    {
        // From 8 and 50, an Epic roll raises both counters to 9 and 51, a Unique clears only the
        // first, and a Legendary clears both.
        var counters = new GachaInsuranceUserData { NumberRandomNotUnipue = 8, NumberRandomNotLegendary = 50 };
        Assert.Equal(rolled, counters.GetGradeTypeItem(rolled));
        Assert.Equal((sinceUnique, sinceLegendary), (counters.NumberRandomNotUnipue, counters.NumberRandomNotLegendary));
    }

    [Fact]
    public void MilestonesPayOnceAndRepeatEveryHundredTickets()
    {
        var milestones = Gacha.GetPitySystemDatas(TicketType.Premium, GachaType.All).PitySystems;
        var entry = Record.GetGachaUserData(TicketType.Premium, EventGachaType.Deridod, GachaType.All);
        // The running totals are 29, 30, 95 and 135. The last one passes 100 and starts a new
        // round at 35, so 10 and 30 are paid again; adding no tickets pays nothing.
        foreach (var (tickets, paid) in new (int, int[])[] { (29, [10]), (1, [30]), (65, [60]), (40, [100, 10, 30]), (0, []) })
        {
            entry.AddTicket(tickets);
            Assert.Equal(paid, entry.GetItemReward().Select(reward => milestones.Find(m => m.ItemReward == reward)!.Point));
            // Claiming comes after the rewards are read, and it keeps them from being listed again
            // in the next step.
            entry.ClaimData();
        }
        Assert.Equal(35, entry.UsedTicket);
    }

    [Fact]
    public void ASkullGachaIsClearedOnlyOnceItsEventIsKnownToHaveClosed()
    {
        var record = BaseRoamingData.Instance.GachaRoamingData;
        var now = GameSetup.Clock.NowInSeconds;
        var run = new BaseEventOnlineUserData { EventType = EventOnlineType.GachaIsembert, StartTime = now - 1, EndTime = now + 60 };
        run.IsOpenEvent = true;
        // Only Isembert gets an event that opens and closes. Wighard has none set here, so its 7
        // tickets must outlast both checks.
        BaseRoamingData.Instance.EventOnlineRoamingData.GetEventData(EventGachaType.Isembert)!.SetData(run);
        EventGachaType[] banners = [EventGachaType.Isembert, EventGachaType.Wighard];
        foreach (var banner in banners)
            record.AddTicket(TicketType.Skull, 7, banner, GachaType.Weapon);

        Assert.Equal([7, 7], UsedAfterCheck());
        game.Skip(TimeSpan.FromMinutes(2));
        Assert.Equal([0, 7], UsedAfterCheck());

        IEnumerable<int> UsedAfterCheck()
        {
            record.CheckAndResetProgressionEndEvent();
            return banners.Select(banner => record.GetKeyUsed(TicketType.Skull, banner, GachaType.Weapon));
        }
    }

    [Fact]
    public void OldCountersMoveIntoTheEntriesOnceAndANewSeasonClearsThem()
    {
        var record = SaveJson.Read<GachaRoamingData>("""{"04":45,"05":30}""")!;
        record.RefreshData();
        var entry = record.GetGachaUserData(TicketType.Skull, EventGachaType.Deridod, GachaType.NotWeapon);
        entry.UsedTicket++;
        entry.GachaInsurances.NumberRandomNotLegendary = 40;
        // The first refresh brought in 45 and 30, and the increment made 46. The second refresh
        // must neither put 45 back nor add it again.
        record.RefreshData();
        Assert.Equal((46, 30), (entry.UsedTicket, entry.UsedTicketOld));

        record.ResetProgressionEndEvent(EventGachaType.Deridod);
        Assert.Equal((0, 0, 0), (entry.UsedTicket, entry.UsedTicketOld, entry.GachaInsurances.NumberRandomNotLegendary));
    }
}
