/*
 * Checks equipment from its first roll through levelling, refining, promotion, sockets, sets,
 * sorting, filtering and saving, along with the random pools it is drawn from. Roll makes a loose
 * piece from a definition, Own puts such a piece into the player's inventory, and Socket adds a
 * rune and links it with a piece. The inventory, the player's records and the filter settings are
 * reached through static singletons, so each test starts its own data-only game and disposes of it
 * afterwards.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Items;

public sealed class GearTests : IDisposable
{
    const int CommonSword = 100003;
    const int EpicHelm = 121000;
    const int FrostHelm = 121100;
    const int LegendaryBoots = 143000;
    const int DivineRing = 155110;
    const int DeridodSword = 150213;

    readonly HeadlessGame game = HeadlessGame.DataOnly();

    static BaseRoamingData Player => BaseRoamingData.Instance;
    static AccessoryRoamingData Inventory => Player.AccessoryRoamingData;

    public void Dispose() => game.Dispose();

    static AccessoryItem Roll(int id) => new(BaseData.Instance.AccessoryData.GetEquipment(id)!, save: false);
    /// <summary>
    /// Returns what the inventory hands back rather than the rolled piece, so later changes are
    /// made to the stored one.
    /// </summary>
    static AccessoryItem Own(int id) => Inventory.AddAccessory(Roll(id));

    /// <summary>
    /// The rune joins the player's runes first and is linked to the piece only if the piece accepts
    /// it. A full piece leaves the rune owned but unequipped, and it is returned either way.
    /// </summary>
    static RuneUserData Socket(AccessoryItem piece, RuneType type)
    {
        var rune = Player.RuneRoamingData.AddRune(new BaseItem((int)GradeType.Epic, 1, ItemType.Rune, (int)type))!;
        if (piece.AddRune(rune))
            rune.AddEquipment(piece);
        return rune;
    }

    [Fact]
    public void EveryDefinitionRollsWithinItsRowsAndCanBeMaxedOut()
    {
        (int Min, int Max)[] subStatCounts = [(0, 1), (0, 2), (1, 3), (2, 3), (3, 4), (4, 4)];
        foreach (var definition in BaseData.Instance.AccessoryData.Equipments)
        {
            var piece = Roll(definition.Id);
            // The grade's number is the index, so grade 3 rolls two or three sub stats and grade 5
            // exactly four.
            var (min, max) = subStatCounts[(int)piece.GradeType];
            Assert.InRange(piece.MainStats.Value, definition.MainStat.Value, definition.MainStat.MaxValue);
            Assert.InRange(piece.SubStats.Count, min, max);
            Assert.Distinct(piece.SubStats.Select(stat => stat.Key));
            Assert.InRange(piece.GetNumberRuneLimit(), 0, BaseData.Instance.RuneData.GetMaxSocket(piece.GradeType));

            // Far more levels than the caps of 39, 49 and 59 tested below, to push the piece to
            // its end, where ExpPercent reads 1.
            piece.AddLevel(100);
            Assert.Equal(1, piece.ExpPercent);
            foreach (var stat in piece.SubStats)
            {
                Assert.InRange(stat.Value, stat.LocalValue, stat.MaxValue);
                // Thirteen refinings are asked for but only ten count, and the tenth brings the
                // total to the stat's maximum.
                stat.Refining(13);
                Assert.Equal((10, stat.MaxValue), (stat.NumberRefining, stat.TotalValue));
            }
            Assert.False(piece.CanRefinging);
        }
    }

    [Theory]
    [InlineData(LegendaryBoots, 39)]
    [InlineData(DivineRing, 49)]
    [InlineData(DeridodSword, 59)]
    public void LevelsStopAtTheCapAndDropLeftoverExperience(int id, int cap)
    {
        var piece = Roll(id);
        // One level short of the cap the 5 experience is kept. For a cap of 39, five more levels
        // from 38 stop at 39 and the experience falls to 0.
        piece.AddLevel(cap - 1);
        piece.AddExp(5);
        Assert.False(piece.IsMaxLevel);
        piece.AddLevel(5);
        Assert.Equal((cap, 0, true), (piece.Level, piece.Exp, piece.IsMaxLevel));
    }

    [Fact]
    public void SubStatsWakeEveryTenLevelsAndRefiningUnlocksAtLevelFour()
    {
        var piece = Roll(DivineRing);
        (int, int, bool)[] steps = [(3, 1, false), (4, 1, true), (8, 1, true), (9, 2, true), (38, 4, true), (39, 5, true)];
        // Each step gives a level, the number of stats expected there and whether refining is
        // unlocked. The steps sit on both sides of a threshold: 3 and 4 for refining, 8 and 9 for
        // the first sub stat, 38 and 39 for the last.
        foreach (var (level, stats, unlocked) in steps)
        {
            piece.Level = level;
            piece.AddExp(1);
            Assert.Equal((stats, unlocked), (piece.GetStatChangeData().Count, Player.GearRoamingData.IsUnlockRefining));
            // The stat count includes the main stat, so with two stats only sub stat 0 may be
            // refined.
            Assert.All(piece.GetSubCanRefining(), index => Assert.True(index < stats - 1));
        }
    }

    [Fact]
    public void PercentStatsGrowInPointsAndFailedPromotionsRaiseTheChance()
    {
        var ring = Roll(DivineRing);
        var rolled = ring.MainStats.Value;
        ring.AddLevel(10);
        ring.Promote(success: true);
        ring.Promote(success: true);
        // Upgrades and promotions are in percentage points while the rolled value is a fraction,
        // hence the division by 100. An Upgrade of 1 and two promotions of 5 would add (10 + 10) /
        // 100 = 0.2.
        Assert.Equal(
            rolled + (10 * ring.LocalData.Upgrade + ring.LocalData.Promotes.Take(2).Sum()) / 100, ring.MainStats.ValuePromote(), 1e-6);

        // Two promotions have succeeded, so row 2 sets the chance of the third, and one failure
        // adds its increase once.
        var row = BaseData.Instance.BlacksmithData.GetPromote(2, 0)!;
        ring.Promote(success: false);
        Assert.Equal(row.SuccessPercent + row.SuccessPercentIncrease, ring.MainStats.GetTotalSuccessRate(0));
        // Enough failures to pass 100 percent, where the rate must stop; the next success then
        // clears the count.
        ring.MainStats.NumberPromote = 50;
        Assert.Equal(100, ring.MainStats.GetTotalSuccessRate(0));
        ring.Promote(success: true);
        Assert.Equal((3, 0), (ring.MainStats.Promote, ring.MainStats.NumberPromote));
    }

    [Fact]
    public void RunesFillSocketsAndPerishWithTheirPiece()
    {
        var twin = Own(EpicHelm);
        var piece = Own(DeridodSword);
        // Makes one rune more than the piece has sockets, so that the last is refused. ToList runs
        // the socketing at once and only once.
        var runes = Enumerable.Range(0, piece.GetNumberRuneLimit() + 1).Select(type => Socket(piece, (RuneType)type)).ToList();
        Assert.False(runes[^1].IsEquiped);
        // The helm and the sword share an ItemId, so finding a rune's holder takes more than that
        // number.
        Assert.Equal(twin.ItemId, runes[0].IdItemEquiped);
        Assert.Same(piece, Inventory.GetEquipmentHolding(runes[0]));

        Assert.True(piece.RemoveRune(runes[0]));
        Assert.False(piece.RemoveRune(runes[0]));
        Assert.Same(piece, Inventory.RemoveAccessory(new BaseItem(piece)));
        // Only the rune taken out beforehand and the one never accepted are left; those still in
        // the sword went with it.
        Assert.Equal([runes[0], runes[^1]], Player.RuneRoamingData.Runes);
        Assert.Equal((0, 1), (Inventory.GetGradeCache(GradeType.Ultimate), Inventory.GetGradeCount()));
        // The removed sword was the only one, yet the next gets 2: numbering goes on rather than
        // starting again.
        Assert.Equal(2, Own(DeridodSword).ItemId);
    }

    [Fact]
    public void WearingGearFreesItsSlotAndWakesSets()
    {
        var frost = BaseData.Instance.AccessoryData.GetEquipmentSetData(12000).Equipments.ConvertAll(definition => Own(definition.Id));
        Assert.True(Player.GearRoamingData.CanGetItem(45));
        // With the set unworn, 45 more pieces fit and 46 do not. Once it is worn 50 fit, because
        // worn gear takes no room.
        Assert.False(Player.GearRoamingData.CanGetItem(46));
        // Worn in reverse, so the order checked afterwards can't simply be the order of dressing.
        // The set wakes with its fourth piece and stays awake.
        foreach (var (index, piece) in frost.AsEnumerable().Reverse().Index())
        {
            piece.HeroEquipment = UnitType.Cedric;
            Assert.Equal(index + 1 >= 4, DataUtility.IsUnitEquipedActiveSet(UnitType.Cedric, 12000));
        }
        Assert.Equal(frost, Inventory.GetEquipmentEquiped(UnitType.Cedric));
        Assert.Empty(Inventory.GetEquipmentEquiped(UnitType.Mirianne));
        Assert.True(Player.GearRoamingData.CanGetItem(50));
    }

    [Fact]
    public void GearSurvivesARestartAndABackup()
    {
        var piece = Own(DeridodSword);
        piece.HeroEquipment = UnitType.Leonard;
        piece.AddLevel(25);
        piece.Promote(success: true);
        piece.SubStats[0].Refining(3);
        Socket(piece, RuneType.Burn);
        // Taken after the last change, so the text covers the level, promotion, refining, rune and
        // wearer together. The stats are compared as well because they are worked out from the
        // loaded piece.
        var saved = SaveJson.Write(Inventory);
        var stats = piece.GetStatChangeData();

        game.Restart();
        Assert.Equal(saved, SaveJson.Write(Inventory));
        Assert.Equal(stats, Inventory.GetEquipmentEquiped(UnitType.Leonard).Single().GetStatChangeData());
        Assert.Equal(saved, SaveJson.Write(BackupPayload.Read(BackupPayload.Write(Player))!.AccessoryRoamingData));
    }

    [Fact]
    public void AnOldSaveIsRepairedOnce()
    {
        // Announced before the record is read, since its first entry has an id without a
        // definition.
        game.ExpectError("unknown id 999");
        var record = SaveJson.Read<AccessoryRoamingData>("""
            {"00":{"70000":{"01":3,"00":[
              {"00":999,"02":7,"03":2},
              {"00":150213,"01":1,"02":7,"03":7,"10":-1,"11":10,"13":{"01":150213,"02":250},
               "14":[{"01":1650001,"02":0.5},{"01":250005,"02":9},{"01":250999,"02":1},{"01":250006,"02":0.08,"04":5}]}]}}}
            """)!;
        record.RefreshData();

        // The unknown entry is dropped and the sword kept.
        var piece = Assert.Single(record.GetEquipments(ItemType.Equipment, UnitType.All));
        Assert.Equal(21, piece.Level);
        Assert.InRange(piece.GetNumberRuneLimit(), 2, 3);
        // The first sub stat's id 1650001 is brought to 250001, while 250005 was already valid.
        // Values out of range, such as the 9, are brought within their limits.
        Assert.Equal((250001, 250005), (piece.SubStats[0].Id, piece.SubStats[1].Id));
        Assert.All(piece.SubStats, stat => Assert.InRange(stat.Value, stat.LocalValue, stat.MaxValue));
        Assert.Equal(0.09f, piece.SubStats[3].TotalValue, 1e-6);
        Assert.Equal(8, record.AddAccessory(Roll(CommonSword)).ItemId);

        // A level set by hand must outlast a second refresh, which shows that the repair does not
        // run again on a repaired record.
        piece.Level = 5;
        record.RefreshData();
        Assert.Equal(5, piece.Level);
    }

    [Fact]
    public void TheInventorySortsWornGearFirstThenByGradeSlotStarsAndPoints()
    {
        AccessoryItem worn = Own(CommonSword), common = Own(CommonSword), plain = Own(EpicHelm), frost = Own(FrostHelm);
        AccessoryItem starred = Own(EpicHelm), weapon = Own(120001), pro = Own(DeridodSword), ring = Own(DivineRing);
        worn.HeroEquipment = UnitType.Leonard;
        starred.Promote(success: true);
        plain.Level = 12;
        ring.Level = 7;
        // Deliberately out of order, so that a sort that does nothing fails.
        List<AccessoryItem> all = [ring, plain, common, frost, pro, worn, starred, weapon];

        // The worn piece leads despite its low grade. Among the Epics the weapon precedes the
        // helms, the promoted helm comes next, and frost stays ahead of plain although plain is at
        // level 12.
        Assert.Equal([worn, pro, ring, weapon, starred, frost, plain, common], DataUtility.SortEquipment(all, SortType.RarityDown));
        // Only the grades turn round: the worn piece stays first and the Epics keep the order they
        // had among themselves.
        Assert.Equal([worn, common, weapon, starred, frost, plain, pro, ring], DataUtility.SortEquipment(all, SortType.RarityUp));
        Assert.Equal([plain, ring], DataUtility.SortEquipment(all, SortType.EnhanceLeveUp).Take(2));
        Assert.Equal([ring, plain], DataUtility.SortEquipment(all, SortType.EnhanceLeveDown).TakeLast(2));

        plain.AddLevel(20);
        Assert.True(DataUtility.CanShowUpStrength(starred, plain));
        Assert.False(DataUtility.CanShowUpStrength(frost, plain));
    }

    [Fact]
    public void FiltersHideGearButLetCapesPass()
    {
        var helm = Own(EpicHelm);
        List<AccessoryItem> Shown() => Inventory.GetEquipmentsFilter(ItemType.Equipment, EquipmentType.Helm, UnitType.All);
        Assert.Equal([helm], Shown());
        GameData.Instance.UnselectAllSort();
        Assert.Empty(Shown());

        // SelectAllSort does not bring back the promotion filter, and IsSelectAllSort still
        // answers true, so the helm stays hidden until ResetSort.
        GameData.Instance.SortPromote[0] = false;
        GameData.Instance.SelectAllSort();
        Assert.True(GameData.Instance.IsSelectAllSort());
        Assert.Empty(Shown());
        GameData.Instance.ResetSort();
        Assert.Equal([helm], Shown());

        helm.LocalData.BranchType = (int)EquipmentType.Capes;
        Assert.True(GameData.Instance.IsSortAll(helm));
    }

    /// <summary>
    /// Stones are listed from the highest id down. 19 is too little for even one stone and refunds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(19, "")]
    [InlineData(14_095, "5x2 4x1 1x1 0x1")]
    public void ExperienceIsRefundedInTheLargestStones(int exp, string stones) =>
        Assert.Equal(
            stones, string.Join(' ', DataUtility.ConvertExpRefundToEnhanceStone(exp).Select(stone => $"{stone.Id}x{stone.Quantity}")));

    [Fact]
    public void UltimateSetDrawsKeepToTheHeroesClassWhenTheyCan()
    {
        static List<BaseEquipmentItemData> Draw(EquipmentType slot, WeaponType weapon) =>
            [.. Enumerable.Range(0, 60)
                .Select(_ => BaseData.Instance.RandomEquipmentTypeData.GetRandom(GradeType.Ultimate, slot, true, (int)weapon)!)];

        // Without this hero the Axe draws no longer keep to one class and spread over six weapon
        // types, while the Book draws still keep to theirs.
        GameSetup.Instance.UnlockHeroes.Remove(UnitType.Aasmund);
        Assert.All(
            Draw(EquipmentType.Weapon, WeaponType.Book), piece => Assert.True(piece is { IsProSet: true, WeaponType: WeaponType.Book }));
        Assert.All(Draw(EquipmentType.Helm, WeaponType.Book), piece => Assert.True(piece.IsProSet));
        Assert.Equal(6, Draw(EquipmentType.Weapon, WeaponType.Axe).DistinctBy(piece => piece.WeaponType).Count());
    }

    [Fact]
    public void AStageDropsByItsGradeAndQuantityWeights()
    {
        // One grade and one quantity carry the only weights, so the random result is certain:
        // three Epic pieces.
        var drop = new EquipmentDropData(CSVReader.Read("EquipmentEpic,EquipmentQuantity2\n4,5")[0], 3);
        Assert.Equal([GradeType.Epic, GradeType.Epic, GradeType.Epic], drop.GetRandomEquipment().Select(piece => piece.GradeType));
        Assert.False(drop.HasGradeType(GradeType.Legendary));
    }

    [Fact]
    public void OwningARewardDropsOnlyThePicksOfExactlyThatReward()
    {
        var picks = Player.ItemSelectRoamingData;
        picks.SetItem("one", new BaseItem(1, 1, ItemType.Hero));
        picks.SetItem("two", new BaseItem(1, 2, ItemType.Hero));
        // The two picks differ only in their second number, so a removal that matched just the
        // type and the first number would drop both.
        picks.RemoveDataSelect(new BaseItem(1, 1, ItemType.Hero));
        game.Restart();
        Assert.Equal(["two"], Player.ItemSelectRoamingData.MapItems.Keys);
    }
}
