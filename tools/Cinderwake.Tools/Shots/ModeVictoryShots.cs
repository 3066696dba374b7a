using Cinderwake.Game.UI.Modes.Survival;

namespace Cinderwake.Tools.Shots;

/// <summary>The victory screens of the raid and the boss hunt, as their battles leave them.</summary>
public sealed class ModeVictoryShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelVictoryBossRaid, () =>
        {
            GameData.Instance.RaidBossIndex = 0;
            BaseRoamingData.Instance.BossRaidRoamingData.GetBossRaid(0).Summon(UnitType.Knight_Of_Vengeance, ChapterMode.Hard);
            return true;
        }, then: game => game.Run(2)),
        ScreenShot.Of(PanelType.PanelVictoryBossFight, () =>
        {
            var data = GameData.Instance;
            (data.BossFightUnitType, data.BossFightChapterMode) = (UnitType.Erika, ChapterMode.Normal);
            data.BossFightIndexSelect = [1, 0, -1, 2];
            return true;
        }, then: game => game.Run(2)),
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
}
