namespace Cinderwake.Tests.Game.UI.Battle;

/// <summary>A booted game, and short names for the parts of its battle.</summary>
public abstract class BattleScreenTest : IDisposable
{
    protected HeadlessGame game = HeadlessGame.Booted();

    protected static BaseRoamingData Player => BaseRoamingData.Instance;
    protected static BattleManager Battle => BattleManager.Instance;
    protected static BaseHero Hero => Battle.Player!;
    protected static BattleSceneManager Hud => Battle.BattleSceneManager;
    protected static UIInputController Controls => Hud.InputController;
    protected static PanelType? Top => MenuManager.Instance.GetPanelTop()?.PanelType;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Enter(int stage = 1)
    {
        game.EnterStage(1, stage);
        game.Run(0.5f);
    }

    protected void Click(string control)
    {
        game.Click(control);
        game.Run(0.4f);
    }

    protected void Escape()
    {
        game.Press(Key.Escape);
        game.Run(0.4f);
    }

    /// <summary>How far the hero gets while a key is held for a third of a second.</summary>
    protected float Walk(Key key)
    {
        var from = Hero.Position.X;
        game.Press(key, ticks: 20);
        game.Run(0.2f);
        return Hero.Position.X - from;
    }
}
