/*
 * Plays the arena mode in a headless game and checks what its panels show against what the
 * player's data holds. Each test starts from a booted, signed-in game; helpers report a fight
 * result to the arena service or open the arena panel, and the tests then click controls and
 * advance game time. Wallet and season state live in singletons that the panels share. A test that
 * restarts the game must store the result in the field, because the helpers and the disposal work
 * on whichever game is there.
 */
using Cinderwake.Game.Gameplay.Heroes.AI;
using Cinderwake.Game.Gameplay.Modes.Arena;
using Cinderwake.Game.UI.Modes.Arena;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class ArenaSeasonTests : IDisposable
{
    /// <summary>
    /// Not readonly: a restart gives back the game to go on with, and the tests put it here.
    /// </summary>
    private HeadlessGame game = HeadlessGame.Booted().SignIn();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, so after a restart the tests read the current instance and not one
    /// kept from before.
    /// </summary>
    private static ArenaService Arena => ArenaService.Instance;
    private static CurrencyRoammingData Wallet => BaseRoamingData.Instance.CurrencyRoammingData;

    private ServerSurvivalUserData Rival() => Cinderwake.Tools.Shots.ArenaShots.AnyRival(game);

    /// <summary>
    /// Turns a rival into a fight record stamped with the game clock, sends it as a score update
    /// and waits for the reply. A refused update fails the test here, before a missing season could
    /// confuse later checks.
    /// </summary>
    private void Report(bool won)
    {
        var fight = ArenaBattleHistory.Clone(Rival());
        (fight.IsWin, fight.Time) = (won, GameSetup.Clock.NowInSeconds);
        var (code, _) = game.Ask<ArenaUpdateScoreResult>(reply => Arena.UpdateScore(fight, reply));
        Assert.True(code.IsSuccess());
    }

    /// <summary>
    /// The player's own record may still be missing when the panel appears, so this waits up to 20
    /// seconds for it to be non-null, then lets two more pass before handing the panel out.
    /// </summary>
    private PanelArena OpenArena()
    {
        MenuManager.Instance.ShowPanel(PanelType.PanelArena);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelArena { Own: not null }, seconds: 20);
        game.Run(2);
        return (PanelArena)MenuManager.Instance.GetPanelTop()!;
    }

    [Fact]
    public void ThePlayersOwnLineBesideTheBoardShowsAHuntersWholeNameAndKeepsItsNumbersInsideItsPlate()
    {
        var panel = OpenArena();
        var own = panel.Own!;
        (own.Name, own.Power) = ("Hunter 2133", 188_520);
        var line = panel.SeasonalRanking.OwnRow;
        line.SetData(own);
        game.Run(0.5f);

        var frame = line.Frame;
        // Inactive and empty labels are passed over, since they show no text that could be cut.
        foreach (var label in line.Node.GetAllInChildren<Label>().Where(label => label.Node.IsActive && label.Text.Length > 0))
        {
            // Compares the laid-out text with its box, allowing half a unit: text 100.4 wide
            // passes in a box of 100, 100.6 does not.
            Assert.True(label.Layout.Size.X <= label.Bounds.Width + 0.5f, $"\"{label.Text}\" is cut: {label.Layout.Size.X} wide in {label.Bounds.Width}");
            // Keeps 4 units free on both sides, so in a plate from 0 to 300 a label must lie
            // between 4 and 296.
            Assert.True(label.Bounds.Left >= frame.Left + 4 && label.Bounds.Right <= frame.Right - 4, $"\"{label.Text}\" at {label.Bounds} leaves its plate {frame}");
        }
        // Without this, a row that shortened the name to make it fit would pass the loop above.
        Assert.Contains(line.Node.GetAllInChildren<Label>(), label => label.Text == "Hunter 2133");
    }

    [Fact]
    public void TwoWaitingSeasonsArePaidTogetherAndOnlyOnce()
    {
        // A win, a skip of 15 days and a restart are done twice, which leaves two ended seasons
        // unclaimed before the panel is opened.
        Report(won: true);
        game.Skip(TimeSpan.FromDays(15));
        game = game.Restart().SignIn();
        Report(won: true);
        game.Skip(TimeSpan.FromDays(15));
        game = game.Restart().SignIn();

        var page = OpenArena().SeasonalRanking;
        Assert.True(page.CanClaimShown);
        int gems = Wallet.Gem, coins = Wallet.ArenaCoin;
        game.Click("ClaimSeason");
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PopupSeasonalReward, seconds: 10);

        // Both seasons ended near the starting rating, in the lowest tier.
        var tier = BaseData.Instance.ArenalData.SeasonalRewards[^1].Rewards;
        // Adds up one item type in the last reward tier and doubles it for the two seasons: a tier
        // with 50 gems would give 100.
        int Paid(ItemType type) => 2 * tier.Where(item => item.ItemType == type).Sum(item => item.Quantity);
        Assert.Equal((gems + Paid(ItemType.Gem), coins + Paid(ItemType.ArenaCoin)), (Wallet.Gem, Wallet.ArenaCoin));
        var popup = (PopupSeasonalReward)MenuManager.Instance.GetPanelTop()!;
        // The popup has to show the sum of both seasons. Its slots can be null; those fail the
        // type comparison and drop out before the sum.
        Assert.Equal(Paid(ItemType.Gem), popup.ItemsShown.Where(item => item?.ItemType == ItemType.Gem).Sum(item => item!.Quantity));
        Assert.False(page.CanClaimShown);

        // Asks the service directly, past the button, so the claim itself must come back empty and
        // not just the panel.
        var (_, again) = game.Ask<List<SurvivalRewardClaim>>(reply => Arena.ClaimReward(reply));
        Assert.Empty(again!);
        // The claimed state has to outlive a restart, and signing in again must not add the gems a
        // second time.
        game = game.Restart().SignIn();
        Assert.False(OpenArena().SeasonalRanking.CanClaimShown);
        Assert.Equal(gems + Paid(ItemType.Gem), Wallet.Gem);
    }

    [Fact]
    public void TheVersusIntroHoldsTheOpponentForTwoAndFiveSecondsThenTheFightBegins()
    {
        var rival = Rival();
        Wallet.ArenaStamina = 1;
        // The opponent and the mode are in place before the battle scene loads, since the intro is
        // expected to name this rival.
        GameData.Instance.ArenaEnemyData = rival;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelBattleStatArena);
        var intro = (PanelBattleStatArena)MenuManager.Instance.GetPanelTop()!;
        Assert.True(intro.IsVersusShown);
        Assert.Equal(rival.Name, intro.EnemyNameShown);
        // Checks stand on both sides of each limit: 1.8 and 2.2 seconds around the 2 second versus
        // display, then 6.7 and 7.3 around the end of the 5 seconds that follow.
        game.Run(1.8f);
        Assert.True(intro.IsVersusShown);
        game.Run(0.4f);
        Assert.True(intro.IsStartShown);
        game.Run(4.5f);
        // The hero's AI component serves as the sign that the fight has begun: it stays disabled
        // for as long as the intro holds.
        var ai = ArenaManager.Instance.unit!.Node.Get<HeroNormalAI>()!;
        Assert.False(ai.Enabled);
        game.Run(0.6f);
        Assert.True(ai.Enabled);
        Assert.False(intro.Node.IsActive);
    }

    /// <summary>
    /// The cases sit on the edges: 3540 seconds still reads as minutes, 3600 turns to hours and
    /// 86400 to days. Only the start of the text is compared, so wording after the unit is free.
    /// </summary>
    [Theory]
    [InlineData(59 * 60, "59 min")]
    [InlineData(60 * 60, "1 h")]
    [InlineData(24 * 60 * 60, "1 d")]
    public void ALogLineSaysHowLongAgoInMinutesHoursOrDays(long secondsAgo, string shown)
    {
        var row = Show(new UIArenaLogItem());
        row.SetData(new ArenaBattleHistory { Name = "Brand", Score = 12, IsWin = true, Time = GameSetup.Clock.NowInSeconds - secondsAgo });
        Assert.StartsWith(shown, row.TimeShown);
    }

    [Fact]
    public void ALogLineShowsTheChangeAndWhetherThePlayerAttacked()
    {
        var row = Show(new UIArenaLogItem());
        var prefs = PrefsRoamingData.Instance.ArenaPrefsData;
        prefs.RefreshData();
        var lost = new ArenaBattleHistory { PlayerId = 7, Name = "Brand", Score = -12, IsWin = false, Time = GameSetup.Clock.NowInSeconds - 90 };
        row.SetData(lost);
        // No attack has been added for this fight, so it reads as a defence, with the loss in red
        // and its own minus sign.
        Assert.Equal(GameLocalize.GetTextTabFormat("deference_format", "arena", "<color=#E53934>-12</color>"), row.LogShown);

        // Same opponent, but 30 seconds later, so the two records can be told apart by time.
        var won = new ArenaBattleHistory { PlayerId = 7, Name = "Brand", Score = 12, IsWin = true, Time = lost.Time + 30 };
        prefs.AddEnemyAttack(won);
        row.SetData(won);
        // Once added as an attack the line changes its wording, and a gain gets a plus sign that
        // the number itself lacks.
        Assert.Equal(GameLocalize.GetTextTabFormat("attack_format", "arena", "<color=#4AE12D>+12</color>"), row.LogShown);
        // Adding a revenge for the lost fight must leave its line a defence.
        prefs.AddEnemyRevenge(lost);
        row.SetData(lost);
        Assert.StartsWith(GameLocalize.GetTextTabFormat("deference_format", "arena", ""), row.LogShown);
    }

    [Fact]
    public void TheRankedPlayersPopupKeepsItsHeroWithinTheRecordAndHidesStaffToolsFromPlayers()
    {
        OpenArena();
        MenuManager.Instance.ShowPanel(PanelType.PopupRankHeroInfo, Rival());
        game.Run(1);
        var popup = (PopupRankHeroInfo)MenuManager.Instance.GetPanelTop()!;
        Assert.False(popup.StaffToolsShown);
        // Asking for 7 has to end on the last hero in the record, so with three heroes the index
        // would be 2.
        popup.HandleOnChangeUnit(7);
        Assert.Equal(popup.HeroesShown.Count - 1, popup.IndexUnit);
    }

    [Fact]
    public void AnArenaPurchaseIsFoundAgainAfterARestartAndAKillKeepsTheCostWithTheItem()
    {
        var rows = BaseData.Instance.ArenalData.ShopItems;
        // Needs a row that costs something, pays in coins and may be bought twice, because the
        // test buys it twice.
        var index = rows.FindIndex(row => row.QuantitySpent > 0 && row.ItemReward.ItemType == ItemType.Coin && row.QuantityLimit >= 2);
        var (price, gold) = (rows[index].QuantitySpent, rows[index].ItemReward.Quantity);
        // Exactly enough for two purchases, so the coins left tell how many were charged.
        Wallet.ArenaCoin = price * 2;
        var before = Wallet.Gold;

        // Lets no time pass after the confirmation, so the caller decides how soon the game is
        // stopped.
        void Buy(PanelArena arena)
        {
            game.Click("arena/tab_shop");
            game.Run(0.5f);
            game.Click(arena.Shop.Items[index].Node.Find($"Buy{index}")!.Require<Button>());
            game.Run(0.5f);
            game.Click("Yes");
        }

        Buy(OpenArena());
        game.Run(1);
        game = game.Restart().SignIn();
        // A function and not a variable, so that it reads the record loaded by the latest restart.
        ArenaUserData Record() => BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;
        Assert.Equal((1, price, before + gold), (Record().GetShopItem(index).Value, Wallet.ArenaCoin, Wallet.Gold));

        Buy(OpenArena());
        // Killed straight after the confirmation, so the second purchase may or may not have been
        // kept; both counts are accepted.
        game = game.Restart(killed: true).SignIn();
        var bought = Record().GetShopItem(index).Value;
        Assert.Contains(bought, new[] { 1, 2 });
        // Whichever count survived, cost and goods must agree with it: one purchase leaves one
        // price and one lot of gold, two leave no coins and two lots.
        Assert.Equal((price * (2 - bought), before + gold * bought), (Wallet.ArenaCoin, Wallet.Gold));
    }

    /// <summary>
    /// Hosts a single view on the scene layer at a width of 1000, so a log line can be tested
    /// without opening the arena panel.
    /// </summary>
    private T Show<T>(T view) where T : Component, IView
    {
        Ui.Layer(CanvasOrder.Scene, Ui.Make(view).Width(1000)).Attach();
        game.Run(0.3f);
        return view;
    }
}
