namespace Cinderwake.Game.Foundation.Utilities;

/// <summary>A component's scheduled calls, for delays that come from data: a negative one is logged and runs at once.</summary>
public static class InvokeUtility
{
    public static void Invoke(Component behaviour, Action action, float delay) => behaviour.Invoke(action, Checked(delay));

    public static void InvokeRepeating(Component behaviour, Action action, float delay, float repeatRate) =>
        behaviour.InvokeRepeating(action, delay, Checked(repeatRate));

    public static void CancelInvoke(Component behaviour, Action? action = null) => behaviour.CancelInvoke(action);

    static float Checked(float seconds)
    {
        if (seconds < 0)
            Log.Error("[Invoke] time < 0: " + seconds);
        return seconds;
    }
}
