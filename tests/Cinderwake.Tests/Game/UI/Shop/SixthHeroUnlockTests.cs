using Cinderwake.Game.UI.Shop.Packs;

namespace Cinderwake.Tests.Game.UI.Shop;

/// <summary>Winning the last stage of the first chapter, by play, and then landing at home, offers Aasmund to one who lacks him.</summary>
public sealed class SixthHeroUnlockTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Booted();

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static IEnumerable<PanelType> Stack => MenuManager.Instance.OpenPanels.Select(panel => panel.PanelType);

    public void Dispose() => game.Dispose();

    // The home screen looks for its popup only as it comes in: one who goes on to the campaign map meets the offer on the next
    // landing with nothing open, such as the next start; it is offered once, and never to one who owns him.
    [Theory]
    [InlineData("campaign/main_menu", false, true, false)]
    [InlineData("common/campaign", false, false, true)]
    [InlineData("campaign/next_stage", false, false, true)]
    [InlineData("campaign/main_menu", true, false, false)]
    public void WinningTheFirstChaptersLastStageOffersAasmundAtHome(string way, bool owned, bool atOnce, bool afterRestart)
    {
        for (var stage = 0; stage < ConfigConstants.MaxStageInMode; stage++)
            UICheatCamapgin.CompleteStage(0, ChapterMode.Normal, stage, ConfigConstants.LimitStageStar);
        Player.UnitRoamingData.GetUnit(UnitType.Aasmund).IsUnlocked = owned;
        game.EnterStage(1, ConfigConstants.MaxStageInMode + 1);
        game.Run(0.5f);
        BattleManager.Instance.CompleteEnd(BattleResultType.Win);
        // The victory's own popups come first: the level gained, better gear, and the survival mode that this stage opens.
        var unlocks = new List<PanelType>();
        for (var step = 0; step < 14; step++)
        {
            game.Run(0.5f);
            if (MenuManager.Instance.GetPanelTop()?.PanelType is { } top and not PanelType.PanelVictory)
            {
                unlocks.Add(top);
                MenuManager.Instance.CloseTopPanel();
            }
        }
        Assert.Contains(PanelType.PopupUnlockFeatureNew, unlocks);
        Assert.True(DataUtility.IsUnlock(0, ChapterMode.Normal, ConfigConstants.MaxStageInMode));

        game.Click(way);
        game.Run(6);
        Assert.Equal(atOnce, Stack.Contains(PanelType.PopupUnlockHero6));

        MenuManager.Instance.CloseAllMenu();
        game.Run(1);
        var again = game.Restart();
        again.Run(8);
        Assert.Equal(afterRestart, Stack.SequenceEqual([PanelType.PopupUnlockHero6]));
        Assert.Equal(atOnce || afterRestart ? 1 : 0, Player.AnalyticsRoamingData.GetNumberShowPopup(PopupUnlockHero6.ShowingKey));
    }
}
