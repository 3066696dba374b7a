/*
 * Wraps the shared quest row with a plain text count in place of a bar, and redraws itself after
 * telling its list of a change.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

/// <summary>A cell of the daily, weekly and pass lists: the description with its count under it.</summary>
public sealed class UIDailyQuestItem : Component, IView
{
    private UIBaseQuestItem baseQuestItem = null!;
    private Label textProgression = null!;
    private Action? onRefresh;

    public IQuest Data { get; private set; } = null!;

    public Node View() => Stack(Make(baseQuestItem = new UIBaseQuestItem(Label(out textProgression, Styles.Note).OneLine())));

    public void SetData(IQuest quest, Action? onChanged)
    {
        (Data, onRefresh) = (quest, onChanged);
        Refresh();
    }

    public void Refresh()
    {
        // The row gets this cell's handler, not the list's callback, so that the cell is redrawn
        // too.
        baseQuestItem.SetData(Data, HandleOnRefresh);
        // Has to follow SetData, which turns the title on or off by HasOwnTitle.
        baseQuestItem.SetActiveTextTitle(false);
        var progress = QuestProgressBar.Format(Data.GetCount(), Data.GetMaxCount());
        textProgression.Text = Data.IsComplete ? $"<color=#C5A144>{progress}</color>" : progress;
    }

    private void HandleOnRefresh()
    {
        // The list goes first and may bind this cell to another quest; Refresh then reads whatever
        // Data holds by that time.
        onRefresh?.Invoke();
        Refresh();
    }
}
