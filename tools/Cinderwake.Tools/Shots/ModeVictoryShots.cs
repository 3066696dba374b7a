using Cinderwake.Tools.Autoplay.Modes;
using Cinderwake.Game.UI.Modes.Survival;

namespace Cinderwake.Tools.Shots;

/// <summary>The victory screens of the raid and the boss hunt, as battles fought to their end leave them.</summary>
public sealed class ModeVictoryShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        Fought(PanelType.PanelVictoryBossRaid, 4, () =>
        {
            BaseRoamingData.Instance.BossRaidRoamingData.GetBossRaid(0).Summon(UnitType.Knight_Of_Vengeance, ChapterMode.Normal);
            (GameData.Instance.RaidBossIndex, GameData.Instance.RaidBossUnitType) = (0, UnitType.Knight_Of_Vengeance);
            return GameMode.BossRaid;
        }),
        Fought(PanelType.PanelVictoryBossFight, 4, () =>
        {
            var data = GameData.Instance;
            (data.BossFightUnitType, data.BossFightChapterMode) = (UnitType.Erika, ChapterMode.Normal);
            data.BossFightIndexSelect = [1, 0, -1, 2];
            return GameMode.BossFight;
        }),
        // The survival shop's page and leaderboard lines, which its screens will hold.
        ScreenShot.Of("survival-rows", _ =>
        {
            BaseRoamingData.Instance.CurrencyRoammingData.GloryBadge = 420;
            BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData.BuyShopItem(1);
            var lines = Enumerable.Range(0, 2).Select(_ => new UISurvivalUserRanking()).ToList();
            Ui.Layer(CanvasOrder.Scene, Ui.Column(Space.M,
                Ui.Card([.. lines.Select(line => Ui.Make(line))]),
                Ui.Card(Ui.Make(new UISurvivalShop()).Height(250))).Pad(Space.L)).Attach();
            foreach (var (place, line) in lines.Index())
                line.SetData(new ServerSurvivalUserData { Index = place * 30 - 1, Score = 900 - place * 300, Wave = 30 - place * 7, Name = $"Ember {place}", Level = 20 });
        }),
    ];

    /// <summary>
    /// The victory of a battle that <paramref name="setUp"/> prepares, fought by keys to its end by a player who has cleared as many
    /// chapters as a player who meets it would have.
    /// </summary>
    private static Shot Fought(PanelType victory, int chapters, Func<GameMode> setUp) => PlayedOut.Victory(victory, $"{victory}", () =>
    {
        ModePlayers.Season(chapters);
        BattleStartData.Instance.GameMode = setUp();
    });
}
