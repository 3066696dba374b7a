namespace Cinderwake.Game.UI.Quests;

/// <summary>The quest screen. It opens on the daily quests, and after that on whichever tab was left open.</summary>
[Panel(PanelType.PanelQuest)]
public sealed partial class PanelQuest : IBasePanel
{
    public void Refresh()
    {
        foreach (var (index, content) in goQuests.Index())
            content.SetActive(index == tabs.Selected);
        RefreshNoti();
    }

    public void RefreshNoti() => badges.ForEach(badge => badge.Refresh());

    protected override void OnCreated()
    {
        base.OnCreated();
        tabs.Changed += _ => Refresh();
        this.Listen(EventID.RefreshNotiPanelQuest, RefreshNoti);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Player.DailyQuestRoamingData.RefreshData();
        Refresh();
    }
}
