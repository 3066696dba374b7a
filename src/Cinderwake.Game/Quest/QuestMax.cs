namespace Cinderwake.Game.Quest;

/// <summary>A quest that keeps its best report.</summary>
public sealed class QuestMax : IQuest
{
    protected override bool HandleEvent(int quantity)
    {
        if (quantity <= Count)
            return false;

        Count = quantity;
        return true;
    }
}
