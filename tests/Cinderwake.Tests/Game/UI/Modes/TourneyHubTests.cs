/*
 * Compares the unlock text on the PvP panel's survival and arena cards with the services' own
 * wording, first on a fresh game and then once chapters have been prepared.
 */
using Cinderwake.Game.UI.Modes.Hubs;
using Cinderwake.Tools.Autoplay.Modes;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class TourneyHubTests
{
    [Fact]
    public void ACardTellsTheStageThatUnlocksItsModeOnlyWhileTheModeIsLocked()
    {
        using var game = HeadlessGame.Booted();
        MenuManager.Instance.ShowPanel(PanelType.PanelPvP);
        game.Run(0.5f);
        var hub = MenuManager.Instance.GetPanel<PanelPvP>()!;
        Assert.False(SurvivalService.Instance.IsUnlock());
        Assert.Equal((SurvivalService.Instance.UnlockAtFormat(), ArenaService.Instance.UnlockAtFormat()), (hub.SurvivalShown, hub.ArenaShown));

        MenuManager.Instance.CloseAllMenu();
        ModePlayers.PrepareChapters(game, 2);
        MenuManager.Instance.ShowPanel(PanelType.PanelPvP);
        game.Run(0.5f);
        // The menus were closed in between, so the panel is fetched again instead of reusing the
        // earlier reference.
        hub = MenuManager.Instance.GetPanel<PanelPvP>()!;
        Assert.True(SurvivalService.Instance.IsUnlock() && ArenaService.Instance.IsUnlock());
        Assert.Equal(("", ""), (hub.SurvivalShown, hub.ArenaShown));
    }
}
