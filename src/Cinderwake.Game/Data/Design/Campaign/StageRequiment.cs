/*
 * Tracks one challenge during a battle: Clean sets the starting value, Trigger takes in reported
 * events of the matching type, and IsComplete compares the result with Count.
 */
namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>One star challenge of a stage, and how far the battle being played has come with it.</summary>
public sealed class StageRequiment
{
    const int FullHealthPercent = 100;

    public StageRequiment(StageRequimentType type, int count)
    {
        Type = type;
        Count = count;
        // Has to follow the assignment of Type, which decides the starting value.
        Clean();
    }

    public StageRequimentType Type { get; }
    public int Count { get; }
    public int Quantity { get; private set; }
    public string Title => GameLocalize.GetTextTabFormat(Type.ToString().ToLowerInvariant(), "campaign", Count);

    /// <summary>
    /// Time and hit limits hold from the start and can still be broken, so their answer is final
    /// only when the battle ends.
    /// </summary>
    public bool IsComplete => Type switch
    {
        StageRequimentType.WinStage => true,
        StageRequimentType.ClearStageLimitTime or StageRequimentType.NotReceiveMoreThanHit => Quantity <= Count,
        _ => Quantity >= Count,
    };

    public void Trigger(StageRequimentType type, int value)
    {
        if (type != Type)
            return;

        // Time and combo keep the highest value, health the lowest, and the rest add up. Health
        // reports of 60 and then 75 leave 60, which meets a Count of 50.
        Quantity = Type switch
        {
            StageRequimentType.WinStage => Quantity,
            StageRequimentType.ClearStageLimitTime or StageRequimentType.AchieveCombo => Math.Max(Quantity, value),
            StageRequimentType.HPNeverLower => Math.Min(Quantity, value),
            _ => Quantity + value,
        };
    }

    /// <summary>
    /// Health starts at 100 because Math.Min could never rise from 0.
    /// </summary>
    public void Clean() => Quantity = Type == StageRequimentType.HPNeverLower ? FullHealthPercent : 0;
}
