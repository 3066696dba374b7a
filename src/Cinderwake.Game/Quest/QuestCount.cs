namespace Cinderwake.Game.Quest;

/// <summary>A quest whose reports add up.</summary>
public sealed class QuestCount : IQuest
{
    protected override bool HandleEvent(int quantity)
    {
        // A chain counts for good, and a lifetime of gold must not wrap round to a debt.
        Count = (int)Math.Min((long)Count + quantity, int.MaxValue);
        return true;
    }
}
