/*
 * Claims a gift code and a season reward, adds the items with saveData: true inside the reply, and
 * restarts the game as if it had been killed. The server remembers each claim, so the items have
 * to survive the restart and a second claim must bring nothing. No tick may be needed between
 * granting and killing, because that gap is what the test is about.
 */
using static Cinderwake.Game.Backend.Http.GameClientCode;

namespace Cinderwake.Tests.Game.Backend;

/// <summary>What the server has paid it never pays again, so the game must not lose it to a crash straight after.</summary>
public sealed class PaidRewardTests : BackendFixture
{
    [Fact]
    public void AGiftCodeAndASeasonRewardAreOnDiskAsSoonAsTheyAreGranted()
    {
        BecomeStaff();
        // Items of several records, which the save queue would write one a tick.
        var gift = Gift("KEEPSAFE", uses: 5);
        gift.Data!.Add(new() { Type = (int)ItemType.RandomRune, Quantity = 2 });
        Succeed<GiftCodeCreateItem>(reply => Staff.CreateGiftCode(Player, gift, reply));
        var (gems, runes) = (Player.CurrencyRoammingData.Gem, Player.RuneRoamingData.Runes.Count);
        Assert.Equal(SUCCESS, Claim(reply => PlayerService.Instance.ClaimGiftCode("KEEPSAFE", "", reply)));
        game.Restart(killed: true).SignIn();
        Assert.Equal((gems + 50, runes + 2), (Player.CurrencyRoammingData.Gem, Player.RuneRoamingData.Runes.Count));
        Assert.Equal(DATA_IS_RECEIVED, game.Ask<List<BaseItem>>(reply => PlayerService.Instance.ClaimGiftCode("KEEPSAFE", "", reply)).Code);

        // A score has to stand before the 30 days pass, or the ended season would have nothing to
        // claim.
        var record = SurvivalRecord();
        (record.Score, record.Wave) = (4000, 12);
        Succeed<bool>(reply => Survival.UpdateScore(record, reply));
        game.Skip(TimeSpan.FromDays(30));
        game.Restart().SignIn();
        Assert.True(SurvivalRecord().CanClaimReward);
        (var coins, runes) = (Player.CurrencyRoammingData.GloryBadge, Player.RuneRoamingData.Runes.Count);
        List<SurvivalRewardClaim>? claims = null;
        Survival.ClaimReward((code, paid) =>
        {
            claims = paid;
            // Grants fixed items instead of the paid list, again spread over two kinds of data.
            DataUtility.AddData([new BaseItem(1, ItemType.RandomRune), new BaseItem(9, ItemType.GloryBadge)], "season", saveData: true);
        });
        game.RunUntil(() => claims != null);
        game.Restart(killed: true).SignIn();
        Assert.Equal((coins + 9, runes + 1), (Player.CurrencyRoammingData.GloryBadge, Player.RuneRoamingData.Runes.Count));
        // A repeated season claim succeeds with an empty list, whereas a repeated gift code
        // answers DATA_IS_RECEIVED.
        Assert.Empty(Succeed<List<SurvivalRewardClaim>>(reply => Survival.ClaimReward(reply)));
    }

    /// <summary>
    /// Adds the items before passing the reply on, so Ask returns only after the grant and the kill
    /// can follow directly.
    /// </summary>
    private GameClientCode Claim(Action<Reply<List<BaseItem>>> call) => game.Ask<List<BaseItem>>(reply => call((code, items) =>
    {
        if (code.IsSuccess())
            DataUtility.AddData(items!, "code", saveData: true);
        reply(code, items);
    })).Code;
}
