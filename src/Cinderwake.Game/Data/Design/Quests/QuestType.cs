namespace Cinderwake.Game.Data.Design.Quests;

/// <summary>How a quest counts: by adding its reports up, or by keeping the best of them.</summary>
public enum QuestType
{
    COUNT = 0,
    Max = 1,
}
