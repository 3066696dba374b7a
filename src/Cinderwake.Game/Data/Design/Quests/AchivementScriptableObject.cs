namespace Cinderwake.Game.Data.Design.Quests;

/// <summary>The achievement chains. A chain's group is its tab: battle, hunter, equipment or resource.</summary>
public sealed class AchivementScriptableObject
{
    public const int GroupCount = 4;

    public List<QuestData> Quests { get; } = QuestSheet.Load("quests/achievements", QuestChains.ByTargetAndType);

    public QuestData? GetQuest(int index)
    {
        var problem = Quests.Count == 0 ? "index = 0" : index < 0 ? "index < 0" : index >= Quests.Count ? "index >= quests.Count" : null;
        if (problem != null)
            Log.Error($"[AchivementData] GetQuest({problem}) index: {index}");
        return Quests.Count == 0 ? null : Quests.Clamped(index);
    }
}
