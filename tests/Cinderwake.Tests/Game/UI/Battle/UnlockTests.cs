/*
 * Checks that clearing certain stages opens a feature, announces it in a popup and makes it
 * reachable from home. Both tests force a win with CompleteEnd and then let the game run so that
 * its panels can follow.
 */
namespace Cinderwake.Tests.Game.UI.Battle;

public sealed class UnlockTests : BattleScreenTest
{
    [Theory]
    [InlineData(2, UnlockFeatureType.Gacha)]
    [InlineData(3, UnlockFeatureType.NewComer)]
    [InlineData(8, UnlockFeatureType.Endless_Dungeon_Gold_Easy)]
    public void AFirstClearHailsTheFeatureItOpens(int stage, UnlockFeatureType feature)
    {
        Enter(stage);
        // The stage must promise this feature before the win, or the popup below could be hailing
        // something else.
        Assert.Equal(feature, BaseData.Instance.FeatureData.GetStagePlaying());
        Battle.CompleteEnd(BattleResultType.Win);
        var hailed = false;
        for (var step = 0; step < 12; step++)
        {
            game.Run(0.5f);
            // Noted before the close below, since the popup would be gone by the next step.
            hailed |= Top == PanelType.PopupUnlockFeatureNew;
            if (Top != PanelType.PanelVictory)
                MenuManager.Instance.CloseTopPanel();
        }
        Assert.True(hailed);
        Assert.Equal(PanelType.PanelVictory, Top);
    }

    [Fact]
    public void TheNewcomersWayOnHomeGlowsWithItsCountdownOnceOpenAndLeadsToItsScreen()
    {
        Enter(3);
        Battle.CompleteEnd(BattleResultType.Win);
        game.Run(1);
        PanelLoading.Instance.LoadScene(SceneNames.Menu);
        game.Run(2);
        MenuManager.Instance.CloseAllMenu();
        game.Run(0.2f);
        Assert.True(Player.NewComerRoamingData.IsOpen() && DataUtility.IsUnlockFeature(UnlockFeatureType.NewComer));
        var button = UIDriver.Find("home/newcomer")!.Node.GetInParent<HomeButton>()!;
        Assert.True(button.IsFestive);
        // A colon in a visible label stands for the running countdown, whose exact time would
        // change between runs.
        Assert.Contains(button.Node.GetAllInChildren<Label>(), label => label.Node.IsActive && label.Text.Contains(':'));
        game.Click("home/newcomer");
        game.Run(0.5f);
        Assert.Equal(PanelType.PanelNewComer, Top);
    }
}
