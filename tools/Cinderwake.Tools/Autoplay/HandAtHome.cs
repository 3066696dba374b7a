using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay;

/// <summary>
/// The hand before the first fight, where the menus are the pointer's. The home screen that the game opens on raises screens of its
/// own, such as the Summon screen for a save with draws to spend; until the pointer is first pressed, the hand puts them back with
/// the back key, one a glance, as a player would, so that the pointer finds the home screen bare and not another screen's buttons
/// where it looked for the home's. A screen that the back key does not close is left to the pointer, and so is every screen once the
/// pointer has been pressed, or the home screen has stayed bare a while: a return from a fight to the mode it was fought in is the
/// pointer's to go on with.
/// </summary>
public sealed class HandAtHome(Keyboard keys)
{
    private const int GlanceTicks = Time.TicksPerSecond / 2, PopupTicks = 2 * Time.TicksPerSecond;

    private bool isClearing = true;
    private int bareSince = -1, lastPutBack = int.MinValue / 2;

    /// <summary>Whether it still looks after the home screen.</summary>
    public bool IsClearing => isClearing;

    /// <summary>Call once a frame while no battle is up.</summary>
    public void Look()
    {
        keys.Lift();
        if (!isClearing)
            return;
        if (Input.WasPressed(Key.Pointer))
        {
            isClearing = false;
            return;
        }
        if (!MenuSceneManager.IsValidInstance || PanelLoading.Instance.IsLoadingShowing)
            return;

        var now = Time.FrameCount;
        if (MenuManager.Instance.GetPanelTop() is not { } top)
        {
            // The home screen may raise its next screen a moment after the last is put back.
            bareSince = bareSince < 0 ? now : bareSince;
            isClearing = now - bareSince < PopupTicks;
            return;
        }
        bareSince = -1;
        if (now - lastPutBack < GlanceTicks)
            return;
        if (!top.CanEscapeKeyClose)
        {
            isClearing = false;
            return;
        }
        lastPutBack = now;
        keys.Tap(Key.Escape);
    }
}
