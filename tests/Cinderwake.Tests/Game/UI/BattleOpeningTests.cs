/*
 * Checks the change from the loading screen to a battle, for the tutorial and for an ordinary
 * campaign stage. The test starts the battle, then ticks frame by frame until a hero exists,
 * recording how dark the screen gets and for how long.
 */
namespace Cinderwake.Tests.Game.UI;

public sealed class BattleOpeningTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABattleFadesInFromTheLoadingScreenOnlyOnceItIsReadyAndLeavesTheBlackAtOnce(bool isTutorial)
    {
        using var game = HeadlessGame.Booted(skipTutorial: !isTutorial);
        if (isTutorial)
        {
            game.RunUntil(() => PanelLoading.Instance is { CanClick: true, IsTutorial: true });
            game.Press(Key.Space);
        }
        else
        {
            BattleStartData start = BattleStartData.Instance;
            (start.GameMode, start.MapID, start.StageID) = (GameMode.Campaign, 0, 0);
            start.StartBattle();
            PanelLoading.Instance.LoadScene(SceneNames.Battle);
        }

        int ticksInBlack = 0;
        float darkest = 0;
        for (int tick = 0; BattleManager.InstanceOrNull?.Player is null; tick++)
        {
            // Gives up after 1,200 ticks, so a battle that never starts fails instead of looping
            // forever.
            Assert.True(tick < 60 * 20, "the battle never showed its hero");
            game.Tick();
            float darkness = PanelLoading.Instance.Darkness;
            if (darkness > 0) Assert.True(BattleManager.Instance.IsReadyToReveal, "the screen darkened before the battle was ready");
            if (darkness >= 1) ticksInBlack++;
            darkest = Math.Max(darkest, darkness);
        }

        Assert.True(darkest > 0.9f, "the battle opened with no fade");
        // Full black may last six ticks at most; the check above makes sure that there was a fade
        // at all.
        Assert.InRange(ticksInBlack, 0, 6);
    }
}
