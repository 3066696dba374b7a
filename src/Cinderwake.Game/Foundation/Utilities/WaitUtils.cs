namespace Cinderwake.Game.Foundation.Utilities;

/// <summary>Shared waits, so that a routine that loops allocates nothing.</summary>
public static class WaitUtils
{
    static readonly Dictionary<float, Wait> waitForSecondsDict = [];

    static WaitUtils() => Statics.OnReset(waitForSecondsDict.Clear);

    public static Wait WAIT_FOR_END_OF_FRAME => Engine.Timing.Wait.EndOfFrame;

    /// <summary>A wait in game seconds; with no delay, null, which waits one tick.</summary>
    public static Wait? Wait(float delay)
    {
        if (delay <= 0)
            return null;
        if (!waitForSecondsDict.TryGetValue(delay, out var wait))
            waitForSecondsDict[delay] = wait = Engine.Timing.Wait.Seconds(delay);
        return wait;
    }
}
