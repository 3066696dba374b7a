using Cinderwake.Game.Gameplay.Modes.Arena;
using Cinderwake.Game.UI.Modes.Arena;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class ArenaResultTests : IDisposable
{
    private HeadlessGame game = HeadlessGame.Booted().SignIn();

    public void Dispose() => game.Dispose();

    private static ArenaService Arena => ArenaService.Instance;
    private static CurrencyRoammingData Wallet => BaseRoamingData.Instance.CurrencyRoammingData;
    private static ArenaPrefsData Prefs => PrefsRoamingData.Instance.ArenaPrefsData;

    private ServerSurvivalUserData Rival()
    {
        var (_, found) = game.Ask<List<ServerSurvivalUserData>>(reply => Arena.BattleFind(true, reply));
        var (_, full) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetDataPlayerBattle(found![0].PlayerId, reply));
        return full!;
    }

    private PanelVictoryArena Fight(ServerSurvivalUserData rival, BattleResultType result)
    {
        Wallet.ArenaStamina = Math.Max(Wallet.ArenaStamina, 1);
        GameData.Instance.ArenaEnemyData = rival;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        game.EnterBattle();
        game.RunUntil(() => ArenaManager.InstanceOrNull?.unit is not null, seconds: 10);
        ArenaManager.Instance.OnComplete(result);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelVictoryArena { IsPostTaken: true }, seconds: 20);
        return (PanelVictoryArena)MenuManager.Instance.GetPanelTop()!;
    }

    [Fact]
    public void AWinPaysFortyAndShowsItsStreakALossPaysFifteenAndBreaksIt()
    {
        var (_, before) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        int score = before!.Score, coins = Wallet.ArenaCoin;

        var rival = Rival();
        PanelVictoryArena won = Fight(rival, BattleResultType.Win);
        Assert.Equal(coins + PanelVictoryArena.WinCoins, Wallet.ArenaCoin);
        Assert.Equal("1", won.StreakShown);
        Assert.Equal(-1, Prefs.NearestPlayerIdFight);
        var (_, afterWin) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        Assert.True(afterWin!.Score > score);
        Assert.Equal(1, afterWin.Streak);
        Assert.True(won.IsVictory);

        PanelVictoryArena lost = Fight(Rival(), BattleResultType.Lose);
        Assert.Equal(coins + PanelVictoryArena.WinCoins + PanelVictoryArena.LossCoins, Wallet.ArenaCoin);
        Assert.Equal("0", lost.StreakShown);
        Assert.Contains("(-", lost.RatingShown);
        var (_, afterLoss) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        Assert.Equal((2, 1, 0), (afterLoss!.TotalBattle, afterLoss.WinBattle, afterLoss.Streak));
    }

    [Fact]
    public void AGameKilledMidFightPostsOneLossAtTheNextOpening()
    {
        var rival = Rival();
        Wallet.ArenaStamina = 3;
        GameData.Instance.ArenaEnemyData = rival;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        game.EnterBattle();
        game.RunUntil(() => ArenaManager.InstanceOrNull?.unit is not null, seconds: 10);
        Assert.Equal(2, Wallet.ArenaStamina);   // paid as the fight began

        game = game.Restart(killed: true).SignIn();
        Assert.Equal((rival.PlayerId, 2), (Prefs.NearestPlayerIdFight, Wallet.ArenaStamina));
        var answers = 0;
        Arena.CheckUpdateScore(() => answers++);
        game.RunUntil(() => answers == 1);
        Arena.CheckUpdateScore(() => answers++);
        game.RunUntil(() => answers == 2);
        var (_, own) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        Assert.Equal((1, 0, -1L), (own!.TotalBattle, own.WinBattle, Prefs.NearestPlayerIdFight));
    }
}
