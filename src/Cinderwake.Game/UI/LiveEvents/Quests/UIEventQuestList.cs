using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Quests;

/// <summary>The quests of an event, those that can be claimed first. A claim redraws the list and the badges.</summary>
public sealed class UIEventQuestList : Component, IView
{
    private RecyclingList<UISurvivalQuestItem> scrollRect = null!;

    public Func<BaseQuest>? Set { get; set; }
    public event Action? Claimed;

    public Node View() => RecyclingList(out scrollRect, "event/no_quests").Gap(Space.S);

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        if (Set?.Invoke() is not { } set)
            return;
        set.RefreshSort();
        scrollRect.Show(set.Quests, (row, quest) => row.SetData(quest, HandleOnRefresh));
    }

    private void HandleOnRefresh()
    {
        Refresh();
        Claimed?.Invoke();
        EventID.RefreshBadge.Post();
    }
}
