/*
 * Plays the quest battle pass through its panels and popups by pointer, then checks the saved
 * record and the purse. A test first puts points straight into the record with AddPoint, opens the
 * panel, and clicks from there. One level is 1000 points, and rows count from zero, so 2,999
 * points stand on row 2. Claims and purchases end in a reward popup that TakeRewards must close
 * before the next click. A paid reward that is a choice needs Choose first, or the claim is held
 * back.
 */
using Cinderwake.Game.UI.Shop.QuestPass;

namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class QuestPassTests : ShopScreenFixture
{
    /// <summary>
    /// Read anew at each use rather than kept in a field, so a check after Restart or a new season
    /// asks the running game for its record.
    /// </summary>
    private static BattlePassLevelUserData Pass => QuestPass.Record;

    /// <summary>
    /// Runs after the fixture's constructor, so the game is already booted and at home. Without an
    /// open season the tests would fail later, with a less telling message.
    /// </summary>
    public QuestPassTests() =>
        Assert.True(Player.EventOnlineRoamingData.EventQuestBattlePass.IsOpen(), "the schedule always has a season of the pass running");

    /// <summary>Makes the first choice of a row's paid reward, as the player would in its picker.</summary>
    private static void Choose(int row)
    {
        // Looks only at the first paid reward of the row, and stores the pick under the pass's
        // key, the row and index 0. A later call for the same row replaces the earlier pick.
        var choice = QuestPass.Rows[row].ItemRewardPaids[0];
        // Only this kind of choice carries its equipment slot in BranchType; the others are looked
        // up with no slot.
        var slot = choice.ItemType == ItemType.EquipmentsSelectionNotWeapon ? (EquipmentType)choice.BranchType : EquipmentType.None;
        Player.ItemSelectRoamingData.SetItem(DataUtility.GetKeyItemSelect(QuestPass.Key, row, 0), DataUtility.GetDataSelect(choice, slot)[0]);
    }

    [Fact]
    public void LevelsBoughtWithGemsKeepThePointsInsideTheLevelAndStopAtTheLastRow()
    {
        // 2,999 points are two full levels and 999 towards the next, hence "999/1000" and a shown
        // level of 3 from the zero-based 2.
        Pass.AddPoint(2_999, canSave: true);
        MenuManager.Instance.ShowPanel(PanelType.PanelQuestBattlePass);
        game.Run(0.6f);
        Assert.True(UIDriver.Shows("999/1000"));
        Assert.Equal(3, QuestPass.Level + 1);

        var gems = Purse.Gem;
        Click("BuyLevels");
        var popup = MenuManager.Instance.GetPanel<PopupQuestBattlePassLevel>()!;
        Click("Plus");
        Assert.Equal(2, popup.LevelPlus);
        Click("Buy");
        // Two levels add 2 × 1000 points and cost 500 gems each. The 999 inside the level survive,
        // since 2,999 becomes 4,999, which is shown as level 5.
        Assert.Equal((4_999, gems - 1000), (Pass.Point, Purse.Gem));
        Assert.Equal(PanelType.PanelQuestBattlePass, Top);
        Assert.True(UIDriver.Shows("5"));

        // Three levels before the last row, plus stops at three; at the last row the popup does not open.
        var lastRow = QuestPass.Rows.Count - 1;
        // AddPoint adds to what is there, so the present points are taken off to land at exactly
        // 500 past the third row before the last.
        Pass.AddPoint((lastRow - 3) * 1000 - Pass.Point + 500, canSave: true);
        Assert.Equal(3, popup.InitLevelPlus(7));
        Pass.AddPoint(3000, canSave: true);
        Assert.Equal(0, popup.InitLevelPlus(1));
        Click("BuyLevels");
        Assert.Equal(PanelType.PanelQuestBattlePass, Top);
        Restart();
        // Exactly the 500 beyond the last row remain, which shows that the refused click on
        // BuyLevels added nothing and that the points were saved.
        Assert.Equal(lastRow * 1000 + 500, Pass.Point);
    }

    [Fact]
    public void ThePlusPassAddsTenLevelsAndClaimAllThenPaysEveryReachedRewardOnce()
    {
        // 1,500 points reach rows 0 and 1, so the free rewards of just these two are paid and
        // flagged below, and row 2 stays unclaimed.
        Pass.AddPoint(1_500, canSave: true);
        MenuManager.Instance.ShowPanel(PanelType.PanelQuestBattlePass);
        game.Run(0.6f);
        var (gold, gems) = (Purse.Gold, Purse.Gem);
        Click("ClaimAll");
        TakeRewards();
        Assert.Equal((gold + 6000, gems + 20), (Purse.Gold, Purse.Gem));

        // The pass's quests still have something to claim, so the home screen's banner stays lit; the button to them says so.
        Assert.True(IsLit(BadgeType.BattlePassDailyQuest) && !IsLit(BadgeType.BattlePassQuestReward));
        var quests = UIDriver.All<Button>().Single(button => button.Node.Name == "Quests");
        Assert.True(quests.Node.GetInChildren<UIBaseBadge>()?.IsLit);
        Assert.True(Pass.IsClaimedFree[0] && Pass.IsClaimedFree[1] && !Pass.IsClaimedFree[2]);

        Click("GetPremium");
        var offer = MenuManager.Instance.GetPanel<PopupQuestBattlePassBundle>()!;
        Click(offer.Plus, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.True(Pass.IsBuy);
        // Ten levels on top of 1,500 points give 11,500, which reaches row 11 but not row 12.
        Assert.Equal(11_500, Pass.Point);
        Assert.Equal(PanelType.PanelQuestBattlePass, Top);

        // The paid rewards of rows 0 to 11, including the two reached before buying; row 9's rune is the player's choice.
        Choose(9);
        // Measured again because the first claim already changed the purse; the check below is
        // about this second claim alone.
        gems = Purse.Gem;
        Click("ClaimAll");
        TakeRewards();
        Assert.True(Enumerable.Range(0, 12).All(row => Pass.IsClaimedPaid[row] && Pass.IsClaimedFree[row]));
        Assert.False(Pass.IsClaimedPaid[12]);
        Assert.True(Purse.Gem > gems);
        // The button still exists, as Single demands, but the pointer can no longer reach it once
        // the pass is bought.
        Assert.Null(UIDriver.ReachablePoint(UIDriver.All<Button>().Single(button => button.Node.Name == "GetPremium")));

        Restart();
        Assert.True(Pass.IsBuy && Pass.IsClaimedPaid[11]);
    }

    [Theory]
    [InlineData("Normal", 0)]
    [InlineData("Plus", 10)]
    public void WhatAnOfferListsAtOnceIsWhatBuyingItPaysAtOnce(string offer, int levelsGiven)
    {
        // Level 5, its free rewards taken, so that the purchase and the claim after it pay only what the offer brings.
        Pass.AddPoint(4_300, canSave: true);
        MenuManager.Instance.ShowPanel(PanelType.PanelQuestBattlePass);
        game.Run(0.6f);
        Click("ClaimAll");
        TakeRewards();
        Click("GetPremium");
        var popup = MenuManager.Instance.GetPanel<PopupQuestBattlePassBundle>()!;
        var card = offer == "Normal" ? popup.Normal : popup.Plus;
        var listed = card.AtOnce;
        // 4,300 points reach five rows, 0 to 4, and the offer adds none or ten more. Each choice
        // among them has to be made, as one left open would hold the whole claim.
        foreach (var row in Enumerable.Range(0, 5 + levelsGiven).Where(row => QuestPass.Rows[row].ItemRewardPaids[0].ItemType.IsItemSelect()))
            Choose(row);

        var (gems, gold) = (Purse.Gem, Purse.Gold);
        Click(card, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.Equal(4_300 + levelsGiven * 1000, Pass.Point);
        Click("ClaimAll");
        TakeRewards();
        // The Normal offer adds no rows, so its Freed sum is zero; Plus adds the free rewards of
        // rows 5 to 14.
        Assert.Equal(Listed(ItemType.Gem) + Freed(ItemType.Gem), Purse.Gem - gems);
        Assert.Equal(Listed(ItemType.Coin) + Freed(ItemType.Coin), Purse.Gold - gold);

        long Listed(ItemType type) => listed.Where(item => item.ItemType == type).Sum(item => (long)item.Quantity);

        // The levels that an offer adds reach the free rewards of their rows too, which are the free track's, not the offer's.
        long Freed(ItemType type) => QuestPass.Rows.Skip(5).Take(levelsGiven).SelectMany(row => row.ItemRewardFrees)
            .Where(item => item.ItemType == type).Sum(item => (long)item.Quantity);
    }

    [Fact]
    public void AChoiceMadeInTheOffersOrTheLevelsIsTheOneThePassShowsAndPays()
    {
        // Row 9's paid rune is a choice; the offers list it, and so does buying the level that reaches it.
        var rune = QuestPass.Rows[9].ItemRewardPaids[0];
        var (first, second) = (DataUtility.GetDataSelect(rune)[0], DataUtility.GetDataSelect(rune)[1]);
        // 8,000 points stop one level short of row 9, so buying a single level is enough to bring
        // its rune into the levels popup.
        Pass.AddPoint(8_000, canSave: true);
        MenuManager.Instance.ShowPanel(PanelType.PanelQuestBattlePass);
        game.Run(0.6f);
        Click("GetPremium");
        // Picks the second option, because Choose further down sets the first; the two steps can
        // then be told apart.
        RuneSlots().First().Pick(second);
        Assert.True(second.IsSame(DataUtility.GetItemSelect(QuestPass.Key, 9, 0)));
        MenuManager.Instance.GetPanel<PopupQuestBattlePassBundle>()!.Refresh();
        Assert.All(RuneSlots(), slot => Assert.True(second.IsSame(slot.DataSelect)));
        Click("Close");
        Assert.True(second.IsSame(Assert.Single(RuneSlots()).DataSelect));

        Choose(9);
        Click("BuyLevels");
        Assert.True(first.IsSame(Assert.Single(RuneSlots()).DataSelect));

        // The slots of the rune on the screen in front.
        IEnumerable<UIBaseItem> RuneSlots() => Shown<UIBaseItem>()
            .Where(slot => slot.Data?.IsSame(rune) == true && Holds(MenuManager.Instance.GetPanelTop()!.Node, slot.Node));
    }

    [Fact]
    public void AChoiceNotYetMadeHoldsTheClaimSoThatNothingIsLost()
    {
        Pass.Buy();
        Pass.AddPoint(19_000, canSave: true);
        var choice = QuestPass.Rows[19].ItemRewardPaids[0];
        Assert.True(choice.ItemType.IsItemSelect());
        // Row 9 is chosen and row 19 is emptied, so one open choice alone accounts for the held
        // claim.
        Choose(9);
        Player.ItemSelectRoamingData.CleanItem(DataUtility.GetKeyItemSelect(QuestPass.Key, 19, 0));
        MenuManager.Instance.ShowPanel(PanelType.PanelQuestBattlePass);
        game.Run(0.6f);
        Click("ClaimAll");
        Assert.Equal(PanelType.PanelQuestBattlePass, Top);
        // Even row 0, which needs no choice, stays unpaid: the claim is held as a whole, not row
        // by row.
        Assert.False(Pass.IsClaimedPaid[0]);

        Choose(9);
        Choose(19);
        Click("ClaimAll");
        TakeRewards();
        Assert.True(Pass.IsClaimedPaid[19]);
    }

    [Fact]
    public void PassQuestsGivePointsAndANewSeasonClearsThePass()
    {
        MenuManager.Instance.ShowPanel(PanelType.PanelQuestBattlePass);
        game.Run(0.6f);
        Click("Quests");
        Assert.Equal(PanelType.PanelQuestBattlePassQuest, Top);
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.ObtainGem, 50);
        var quests = MenuManager.Instance.GetPanel<PanelQuestBattlePassQuest>()!;
        quests.Refresh();
        var gemQuest = quests.Datas.First(quest => quest.Taget == QuestTagetType.ObtainGem);
        Assert.True(gemQuest.CanReceive);
        Click("Claim");
        TakeRewards();
        Assert.Equal(120, Pass.Point);

        // Bought and holding points, the pass has something of both kinds for the season's reset
        // to clear.
        Pass.Buy();
        Player.EventOnlineRoamingData.EventQuestBattlePass.ResetData(null);
        Assert.Equal((0, false), (Pass.Point, Pass.IsBuy));
    }
}
