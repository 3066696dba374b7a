using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Hubs;

/// <summary>The hub of the modes in which players are ranked against each other.</summary>
[Panel(PanelType.PanelPvP)]
public sealed class PanelPvP : IBasePanel
{
    private readonly UIAdventureFeature uiSurvival = new("campaign/hub_survival", "gallowfen@sundown", "atlas/Menu/Survival_Mode");
    private readonly UIAdventureFeature pvp = new("campaign/hub_arena", "iron_hall@vigil", "atlas/Menu/Arena_Mode");

    public string SurvivalShown => uiSurvival.NameShown;
    public string ArenaShown => pvp.NameShown;

    public override Node View() =>
        Screen("campaign/tournament", Make<UICurrency>(), Row(Space.XL, Make(uiSurvival), Make(pvp)).Centered());

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var (survival, arena) = (SurvivalService.Instance, ArenaService.Instance);
        // The stage that unlocks a mode is told only while it is locked.
        uiSurvival.SetData(DataUtility.OpenPanelSurvival, survival.IsUnlock() ? "" : survival.UnlockAtFormat(), survival.IsUnlock());
        uiSurvival.SetActiveNoti(survival.IsUnlock());
        pvp.SetData(DataUtility.OpenPanelArena, arena.IsUnlock() ? "" : arena.UnlockAtFormat(), arena.IsUnlock());
        pvp.SetActiveNoti(arena.IsUnlock());
    }
}
