/*
 * Offers two large cards, the campaign and a mode not yet open. The cards are built once with the
 * panel and filled at each enabling, so the progress shown is up to date whenever the player comes
 * back.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Hubs;

/// <summary>The hub of the story modes.</summary>
[Panel(PanelType.PanelAdventure)]
public sealed class PanelAdventure : IBasePanel
{
    private readonly UIAdventureFeature uiCampaign = new("common/campaign", "emberwood@dusk", "icons/home#campaign");
    private readonly UIAdventureFeature uiSurvival = new("campaign/beyond", "gallowfen@night", "campaign/marks#boss");

    public override Node View() =>
        Screen("campaign/adventure", Make<UICurrency>(), Row(Space.XL, Make(uiCampaign), Make(uiSurvival)).Centered());

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Chapter and stage count from zero and are shown from one: chapter 0 and stage 4 read as
        // 1 and 5.
        var (chapter, mode, stage) = Player.CampaignRoamingData.GetStageUnlock();
        var furthest = GameLocalize.GetTextFormat("campaign/campaign_desc", chapter + 1, stage + 1, GameLocalize.GetChapterMode(mode));
        uiCampaign.SetData(OpenCampaign, furthest, isOpen: true);
        // The closed card still answers a tap, but only with the notice.
        uiSurvival.SetData(NotificationManager.Instance.CommingSoon, GameLocalize.CommingSoon, isOpen: false);
    }

    private static void OpenCampaign()
    {
        // The mode is stored before the campaign panel opens, so that it is already in place when
        // that panel reads it.
        BattleStartData.Instance.GameMode = GameMode.Campaign;
        Menus.ShowPanel(PanelType.PanelCampaign);
    }
}
