using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Monkey;

/// <summary>
/// What it watches between its inputs so that a stuck game fails the run even though it quits now and then: a loading screen or
/// spinner that stays, and a screen that stays on top however it is pressed.
/// </summary>
public sealed partial class Monkey
{
    // Half a minute of play under a spinner is a spinner for ever; so many inputs on one screen outside a fight must find a way out.
    const int MostLoadingTicks = 30 * 60, MostInputsOnOneScreen = 400;

    int loadingTicks, inputsOnScreen;
    IBasePanel? screen;

    void WatchTick()
    {
        Screens.Watch();
        loadingTicks = PanelLoading.InstanceOrNull is { IsLoadingShowing: true } ? loadingTicks + 1 : 0;
    }

    /// <summary>Fails on a spinner that has stayed; leaves for home, or fails, when one screen has held it too long.</summary>
    void CheckResponding()
    {
        if (loadingTicks > MostLoadingTicks)
            throw new StuckException($"the loading screen has shown for {loadingTicks / Time.TicksPerSecond} s (on top: {Top})");
        var top = InBattle ? null : MenuManager.InstanceOrNull?.GetPanelTop();
        inputsOnScreen = top is not null && top == screen ? inputsOnScreen + 1 : 0;
        screen = top;
        if (inputsOnScreen <= MostInputsOnOneScreen)
            return;
        Count("held");
        EscapeToHome();
        inputsOnScreen = 0;
    }
}
