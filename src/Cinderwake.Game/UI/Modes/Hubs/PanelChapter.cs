/*
 * Lists a card for each chapter map and switches the campaign map to the one chosen. The cards are
 * filled again at each enabling, and a click comes back to HandleOnClick with the chapter's index.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Hubs;

/// <summary>The list of chapters, opened from the campaign map.</summary>
[Panel(PanelType.PanelChapter)]
public sealed class PanelChapter : IBasePanel
{
    private ViewList<UIChapterItem> chapters = null!;

    public override Node View() => Screen("campaign/chapters", Make<UICurrency>(), Row().AlignChildren(Align.Center).Listing(out chapters));

    public void HandleOnClick(int chapter)
    {
        if (UIChapterItem.IsLocked(chapter))
        {
            NotificationManager.Instance.CommingSoon();
            return;
        }
        // Init runs from the close callback, after MapID has changed; if there is no campaign
        // panel, only the MapID is kept.
        BattleStartData.Instance.MapID = chapter;
        Close(callBack: () => Menus.GetPanel<PanelCampaign>()?.Init());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        chapters.Show(BaseData.Instance.ChapterMaps.Maps.Count, (item, index) => item.SetData(index, HandleOnClick));
    }
}
