using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

/// <summary>A cell of the survival, arena and event lists. It can show any one level of a chain.</summary>
public class UISurvivalQuestItem : Component, IView
{
    private QuestProgressBar progress = null!;
    private Node cantClaim = null!;
    private Action? onRefresh;
    private int index;

    public IQuest Data { get; private set; } = null!;

    protected UIBaseQuestItem BaseQuestItem { get; private set; } = null!;

    public virtual Node View() => Stack(Make(BaseQuestItem = new UIBaseQuestItem(
        Row(Space.S, Make(out progress), Icon(Glyph.Hourglass, IconSize.Tiny).Tint(Palette.Muted).As(out cantClaim)))));

    public virtual void SetData(IQuest quest, Action? onChanged, int level = UIBaseQuestItem.CurrentLevel)
    {
        (Data, onRefresh, index) = (quest, onChanged, level);
        Refresh();
    }

    public void Refresh()
    {
        cantClaim.SetActive(!Data.IsComplete);
        BaseQuestItem.SetData(Data, onRefresh, index);

        // A campaign goal names a stage, so there is nothing to count.
        if (Data.Taget == QuestTagetType.ClearCampaign)
            progress.SetData(Data, Data.IsComplete ? 1 : 0, 1);
        else if (index == UIBaseQuestItem.CurrentLevel)
            progress.SetData(Data, Data.GetCount(), Data.GetMaxCount());
        else
            progress.SetData(Data, Data.GetCount(), Data.LocalData.Levels[index].Count);
    }
}
