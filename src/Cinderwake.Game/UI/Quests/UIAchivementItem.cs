using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

/// <summary>A cell of the achievement list: title, description and a bar towards the current level.</summary>
public sealed class UIAchivementItem : Component, IView
{
    private UIBaseQuestItem baseQuestItem = null!;
    private QuestProgressBar progress = null!;
    private Action? onRefresh;

    public IQuest Data { get; private set; } = null!;

    public Node View() => Stack(Make(baseQuestItem = new UIBaseQuestItem(Make(out progress))));

    public void SetData(IQuest quest, Action? onChanged)
    {
        (Data, onRefresh) = (quest, onChanged);
        Refresh();
    }

    public void Refresh()
    {
        baseQuestItem.SetData(Data, onRefresh);
        progress.SetData(Data, Data.GetCount(), Data.GetMaxCount());
    }
}
