using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Shop;

/// <summary>A game killed at any tick of a purchase, a draw or a victory keeps both the cost and the reward, or neither.</summary>
public sealed class KilledMidwayTests : ShopScreenFixture
{
    private const int MostTicks = 40;

    private static int Gear => Player.GearRoamingData.GetItemCount();

    [Fact]
    public void ADrawKeepsItsTicketAndItsCardTogether()
    {
        Give(TicketType.Normal.Item(MostTicks + 1));
        KillAtEachTick(
            () =>
            {
                // Prizes that a killed reveal left are shown on the next visit.
                Click("home/gacha", "gacha/tab_normal");
                game.Run(1);
                while (Top == PanelType.PopupGetReward)
                    Click("Close");
            },
            () => game.Click("OpenOne"),
            () => (Held(TicketType.Normal), Gear));
    }

    [Fact]
    public void APurchaseKeepsItsGemsAndItsGoldTogether()
    {
        Give(new BaseItem(100_000, ItemType.Gem));
        KillAtEachTick(
            () => Click("MoreCoin"),
            () =>
            {
                Click(Shown<UIShopItem>()[2], "Buy");
                game.Click("Yes");
            },
            () => (Purse.Gem, Purse.Gold));
    }

    [Fact]
    public void AVictoryKeepsItsStaminaAndItsRewardTogether()
    {
        KillAtEachTick(
            () => game.EnterStage(1, 1),
            () => BattleManager.Instance.CompleteEnd(BattleResultType.Win),
            () => (Purse.Stamina, Purse.Gold),
            seconds: 4);
    }

    private static int Held(TicketType ticket) => (int)Purse.GetQuantityCurrency(ticket.Item());

    /// <summary>
    /// Sets the scene, acts, and kills the game after 0, 1, 2 … ticks, then reads the cost and the reward on the save that
    /// survived. Each changes exactly when the other does, and the kills fall on both sides of the moment they are written.
    /// </summary>
    private void KillAtEachTick(Action prepare, Action act, Func<(int Cost, int Reward)> read, float seconds = 1)
    {
        var (kept, lost) = (0, 0);
        for (var ticks = 0; ticks <= seconds * Time.TicksPerSecond; ticks += ticks < MostTicks ? 1 : 10)
        {
            prepare();
            var before = read();
            act();
            game.Tick(ticks);
            Restart();
            var after = read();
            Assert.True((after.Cost != before.Cost) == (after.Reward != before.Reward),
                $"killed {ticks} ticks in: the cost went from {before.Cost} to {after.Cost}, the reward from {before.Reward} to {after.Reward}");
            (kept, lost) = after == before ? (kept, lost + 1) : (kept + 1, lost);
        }
        Assert.True(kept > 0 && lost > 0, $"the kills fell on one side only: {kept} kept, {lost} lost");
    }
}
