/*
 * Follows the popups that open by themselves at home after a win. The battle is won and its panels
 * closed until the victory panel is on top, then the menu scene is loaded three times and the top
 * panel noted on each visit.
 */
namespace Cinderwake.Tests.Game.UI;

public sealed class HomePopupChainTests : Battle.BattleScreenTest
{
    [Fact]
    public void TheSummonOpensByItselfOnceInARunWhileItsBadgeIsLitAndNotAgainOnTheWayHomeFromAWin()
    {
        Enter(stage: 2);
        Battle.CompleteEnd(BattleResultType.Win);
        for (var step = 0; step < 10; step++)
        {
            game.Run(0.5f);
            if (Top != PanelType.PanelVictory)
                MenuManager.Instance.CloseTopPanel();
        }
        // These checks make sure the summon had cause to open, so its absence on later visits
        // means something.
        Assert.True(DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha) && GameData.Instance.SetIdEquipmentTrial != 0);
        Assert.True(Lit(BadgeType.EventEquipmentTraial), "the trial of the promoted set offers its first win's gems");
        Assert.True(Lit(BadgeType.GachaFlashSale));

        var shown = new List<PanelType?>();
        for (var visit = 0; visit < 3; visit++)
        {
            PanelLoading.Instance.LoadScene(SceneNames.Menu);
            game.Run(8);
            shown.Add(Top);
            MenuManager.Instance.CloseAllMenu();
            game.Run(0.5f);
        }
        Assert.Equal(PanelType.PanelGacha, shown[0]);
        Assert.DoesNotContain((PanelType?)PanelType.PanelGacha, shown.Skip(1));
    }

    private static bool Lit(BadgeType type)
    {
        var lit = false;
        // The answer comes through a callback; one that had not run by now would read as unlit.
        BadgeRules.CanShowBadge(type, answer => lit = answer);
        return lit;
    }
}
