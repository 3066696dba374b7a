namespace Cinderwake.Game.Gameplay.Units;

/// <summary>The battle's resting units. They are handed out inactive.</summary>
public sealed class UnitPool() : IPoolObject<UnitPool, IUnit>(Folder)
{
    public const string Folder = "Units/";

    private const float TimeToDecreasePool = 20, TimeToRepeat = 60;

    public void ResetPool() => DecreasePoolSize(TimeToDecreasePool);

    // Only an endless battle lives long enough to gather units that it will never need again.
    protected override void OnStarted()
    {
        if (BattleStartData.Instance.Kit.IsEndless) InvokeRepeating(ResetPool, TimeToRepeat, TimeToRepeat);
    }
}
