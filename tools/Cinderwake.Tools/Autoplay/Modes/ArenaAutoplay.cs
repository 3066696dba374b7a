using Cinderwake.Game.Gameplay.Modes.Arena;
using Cinderwake.Game.UI.Modes.Arena;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Modes;

/// <summary>
/// <c>autoplay arena</c>: from the home screen into the arena by pointer, refreshes the opponents, then fights three: a rival of one
/// hero, the player's own team as a mirror, and a rival of two whom it gives up against. Each fight's rating change, coins and log
/// line are checked against the server. With an argument N, fights N rivals of two instead of the last. It fights by keys, as in
/// every other mode.
/// </summary>
public sealed class ArenaAutoplay : IAutoplay
{
    const float FightSeconds = ConfigConstants.timeBattleArena + 30;

    public string Target => "arena";

    static ArenaService Arena => ArenaService.Instance;
    static CurrencyRoammingData Wallet => BaseRoamingData.Instance.CurrencyRoammingData;

    public void Run(AutoplayRun run)
    {
        var rivals = run.Argument is "" ? 1 : int.TryParse(run.Argument, out var count) && count > 0
            ? count
            : throw new UsageException("a number of fights is given as in arena:3");
        using var game = HeadlessGame.Booted(seed: run.Seed, start: run.Home is null ? null : run.Now, folder: run.Home);
        var menus = new MenuPlayer(game);
        var battles = new BattlePlayer(game, new Random(run.Seed), run.Careless, run.PressesSkills);
        if (!Arena.IsUnlock())
            PrepareArena(game);
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
        game.SignIn();
        Wallet.ArenaStamina = Math.Max(Wallet.ArenaStamina, rivals + 2);
        menus.GoHome();
        var step = "home";
        try
        {
            step = "entering";
            menus.Open("home/tournament", PanelType.PanelPvP);
            menus.Click(UIDriver.Clickable().Last(control => control.Node.Name == nameof(Game.UI.Modes.Hubs.UIAdventureFeature)));   // the arena stands right of survival
            var own = AwaitArena(game, menus);
            var logBefore = History(game).Count;
            Console.Error.WriteLine($"power {GameData.Instance.GetPower()}, rating {own.Score}, arena coins {Wallet.ArenaCoin}, stamina {Wallet.ArenaStamina}");

            step = "refreshing";
            var popup = OpenChoice(game, menus);
            var record = BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;
            UIArenaOptionSelectItem? lone = null;
            // The server offers five of the nearest in turn; the free refreshes go on until a rival of one hero is among them.
            while (lone is null && record.CanRefreshOptonFree)
            {
                var refreshes = record.RefreshOptionFree;
                menus.Click("RefreshFree");
                game.RunUntil(() => popup.Items[0].Data != null && record.RefreshOptionFree == refreshes + 1, 20);
                Console.Error.WriteLine($"refreshed: {string.Join(", ", popup.Items.Where(item => item.Node.IsActive).Select(item => $"{item.Data!.Name} ({item.Data.Score})"))}");
                lone = popup.Items.FirstOrDefault(item => item.Node.IsActive && item.Data!.HeroSecondary is null);
            }

            var fought = 0;
            step = "a rival of one hero";
            if (lone is null)
                throw new StuckException("no rival of one hero was offered in the day's free refreshes");
            fought += Fight(game, menus, battles, run, () => menus.Click(lone.Node.GetAllInChildren<Button>().Last()), giveUp: false, step);

            // No rival on the server lacks heroes, so the mirror is a rival's record as it would come without them: the player's
            // own pair stands in for the missing heroes.
            step = "the mirror";
            popup = OpenChoice(game, menus);
            var mirror = new ServerSurvivalUserData { PlayerId = popup.Items[0].Data!.PlayerId, Score = popup.Items[0].Data!.Score };
            mirror.CopyLooks(popup.Items[0].Data!);
            fought += Fight(game, menus, battles, run, () => UIArenaOptionSelectItem.StartBattle(mirror), giveUp: false, step);

            for (var i = 0; i < rivals; i++)
            {
                step = $"a rival of two, {i + 1}";
                popup = OpenChoice(game, menus);
                var pair = popup.Items.FirstOrDefault(item => item.Node.IsActive && item.Data!.HeroSecondary is not null)
                    ?? throw new StuckException("no rival of two heroes was offered");
                fought += Fight(game, menus, battles, run, () => menus.Click(pair.Node.GetAllInChildren<Button>().Last()), giveUp: i == rivals - 1, step);
            }

            step = "the log";
            var logAfter = History(game).Count;
            if (logAfter < Math.Min(logBefore + fought, ArenaLogLimit))
                run.Error($"the battle log holds {logAfter} fights, {logBefore} before and {fought} since");
            var (_, final) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
            Console.Error.WriteLine($"rating {final!.Score}, {final.WinBattle} won of {final.TotalBattle}, streak {final.Streak}, arena coins {Wallet.ArenaCoin}, log {logAfter}");
        }
        catch (Exception exception)
        {
            run.Fail(step, exception);
        }
    }

    /// <summary>
    /// From the home screen: fights up to <paramref name="most"/> of the offered rivals, the lowest rated first, as far as the day's
    /// arena stamina allows, each checked as above; home after. Returns the fights.
    /// </summary>
    public static int FightRivals(HeadlessGame game, MenuPlayer menus, BattlePlayer battles, AutoplayRun run, int most)
    {
        var fought = 0;
        var step = "entering";
        try
        {
            game.SignIn();
            if (Wallet.ArenaStamina < 1)
                return 0;
            menus.Open("home/tournament", PanelType.PanelPvP);
            menus.Click(UIDriver.Clickable().Last(control => control.Node.Name == nameof(Game.UI.Modes.Hubs.UIAdventureFeature)));
            AwaitArena(game, menus);
            while (Wallet.ArenaStamina > 0 && fought < most)
            {
                step = $"rival {fought + 1}";
                var popup = OpenChoice(game, menus);
                var rival = popup.Items.Where(item => item.Node.IsActive).MinBy(item => item.Data!.Score)
                    ?? throw new StuckException("no rival was offered");
                fought += Fight(game, menus, battles, run, () => menus.Click(rival.Node.GetAllInChildren<Button>().Last()), giveUp: false, step);
            }
            menus.GoHome();
        }
        catch (Exception exception)
        {
            run.Fail($"arena, {step}", exception);
        }
        return fought;
    }

    /// <summary>
    /// From the home screen: into the arena's shop, buying in the shop's order what the coins pay for, and saving for the first entry
    /// still on sale that they do not; home after. The first entry, a gift for an ad, is left to the errands. Returns the purchases.
    /// </summary>
    public static int SpendCoins(HeadlessGame game, MenuPlayer menus)
    {
        var entries = BaseData.Instance.ArenalData.ShopItems;
        var record = BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;
        var wanted = Enumerable.Range(1, Math.Max(entries.Count - 1, 0)).FirstOrDefault(index => record.CanBuyShopItem(index));
        if (wanted == 0 || Wallet.ArenaCoin < entries[wanted].QuantitySpent)
            return 0;
        menus.Open("home/tournament", PanelType.PanelPvP);
        menus.Click(UIDriver.Clickable().Last(control => control.Node.Name == nameof(Game.UI.Modes.Hubs.UIAdventureFeature)));
        AwaitArena(game, menus);
        menus.Click("arena/tab_shop");
        var bought = 0;
        for (var index = 1; index < entries.Count; index++)
        {
            while (record.CanBuyShopItem(index) && Wallet.ArenaCoin >= entries[index].QuantitySpent && MenuPlayer.CanClick($"Buy{index}"))
            {
                var coins = Wallet.ArenaCoin;
                menus.Click($"Buy{index}");
                menus.Click("common/yes");
                menus.BackTo(PanelType.PanelArena);
                if (Wallet.ArenaCoin >= coins)
                    break;
                bought++;
                Console.Error.WriteLine($"(the arena's shop: {entries[index].ItemReward} for {coins - Wallet.ArenaCoin} coins)");
            }
            if (record.CanBuyShopItem(index))
                break;
        }
        menus.GoHome();
        return bought;
    }

    const int ArenaLogLimit = 50;
    const int PreparedExp = 300_000;   // a pair about twice the power of the rivals at the starting rating, with the bench one lends them

    /// <summary>A player prepared as one who has cleared the first chapter, and the second up to the stage that opens the arena.</summary>
    static void PrepareArena(HeadlessGame game)
    {
        ModePlayers.PrepareChapterOne(game);
        var unlock = BaseData.Instance.FeatureData.GetOrCreateUnlockFeatureData(UnlockFeatureType.Arena_Mode);
        var campaign = BaseRoamingData.Instance.CampaignRoamingData;
        for (var chapter = 0; chapter <= unlock.ChapterId; chapter++)
            for (var id = 0; id <= (chapter < unlock.ChapterId ? ConfigConstants.MaxStageInMode : unlock.StageId); id++)
            {
                var stage = campaign.GetMode(chapter, ChapterMode.Normal).GetStage(id);
                (stage.IsComplete, stage.Star) = (true, Math.Max(stage.Star, 1));
            }
        foreach (var hero in new[] { UnitType.Cedric, UnitType.Mirianne })
            BaseRoamingData.Instance.UnitRoamingData.GetUnit(hero).AddExp(PreparedExp);
        GameData.Instance.ClearCacheHero();
        Console.Error.WriteLine($"(and the campaign up to the arena's opening, {unlock.ChapterId + 1}-{unlock.StageId + 1})");
        game.Boot();
    }

    /// <summary>A unit's health as a share, none for a beaten one, whose health the last blow took below nothing.</summary>
    static string HealthLeft(IUnit? unit) => unit == null ? "none" : $"{Math.Max(0, unit.HealthPercent):P0}";

    static List<ArenaBattleHistory> History(HeadlessGame game) =>
        game.Ask<List<ArenaBattleHistory>>(reply => Arena.GetBattleHistory(reply)).Data ?? [];

    static ServerSurvivalUserData AwaitArena(HeadlessGame game, MenuPlayer menus)
    {
        menus.BackTo(PanelType.PanelArena);
        game.RunUntil(() => MenuPlayer.Top is PanelArena { Own: not null }, 20);
        return ((PanelArena)MenuPlayer.Top!).Own!;
    }

    static PopupArenaOptionSelect OpenChoice(HeadlessGame game, MenuPlayer menus)
    {
        menus.Click("FindOpponent");
        game.RunUntil(() => MenuPlayer.Top is PopupArenaOptionSelect popup && popup.Items[0].Data != null, 20);
        return (PopupArenaOptionSelect)MenuPlayer.Top!;
    }

    /// <summary>One fight from the opponent choice to the arena again; checks what the result screen reported.</summary>
    static int Fight(HeadlessGame game, MenuPlayer menus, BattlePlayer battles, AutoplayRun run, Action start, bool giveUp, string what)
    {
        var (_, before) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        int coins = Wallet.ArenaCoin, stamina = Wallet.ArenaStamina;
        start();
        game.RunUntil(() => ArenaManager.InstanceOrNull?.unit is not null, 60);
        var rival = GameData.Instance.ArenaEnemyData!;
        var team = string.Join(" and ", ArenaManager.Instance.UnitDatas.Select(hero => hero.UnitType));
        if (giveUp)
        {
            game.Run(8);
            menus.Click("GiveUp");
            menus.Click("common/yes");
        }
        else
        {
            battles.Play(what);
        }

        game.RunUntil(() => MenuPlayer.Top is PanelVictoryArena { IsPostTaken: true }, FightSeconds);
        var result = (PanelVictoryArena)MenuPlayer.Top!;
        var (_, after) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        int paid = Wallet.ArenaCoin - coins, change = after!.Score - before!.Score;
        run.Battles++;
        run.Won += result.IsVictory ? 1 : 0;
        Console.Error.WriteLine($"{what}: {rival.Name} ({team}) {(result.IsVictory ? "won" : "lost")}{(giveUp ? " by giving up" : "")} at {ArenaManager.Instance.TimePlaying} s " +
            $"(health left {HealthLeft(BattleManager.Instance.Player)} to {HealthLeft(ArenaManager.Instance.unit)}), " +
            $"rating {before.Score} -> {after.Score}, coins +{paid}, stamina {stamina} -> {Wallet.ArenaStamina}");
        if (paid != (result.IsVictory ? PanelVictoryArena.WinCoins : PanelVictoryArena.LossCoins))
            run.Error($"{what}: paid {paid} coins");
        if (result.IsVictory ? change <= 0 : change >= 0)
            run.Error($"{what}: the rating moved by {change}");
        if (!result.RatingShown.StartsWith($"{after.Score}", StringComparison.Ordinal))
            run.Error($"{what}: the result showed {result.RatingShown} for a rating of {after.Score}");
        if (Wallet.ArenaStamina != stamina - 1)
            run.Error($"{what}: stamina went from {stamina} to {Wallet.ArenaStamina}");
        game.RunUntil(() => MenuPlayer.CanClick("BackToArena"), 10);
        menus.Click("BackToArena");
        AwaitArena(game, menus);
        return 1;
    }
}
