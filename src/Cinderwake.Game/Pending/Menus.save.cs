/*
 * Adds panel, popup and toast calls to the menu classes with empty bodies, so the yes, no and tick
 * callbacks are not invoked. C# picks an applicable instance method before an extension, so
 * callers need no change when one is added.
 */
namespace Cinderwake.Game.Pending;

// Extension methods, so that the real members take over as soon as they exist.
public static class MenusStandIn
{
    public static void ShowPanel(this MenuManager menus, PanelType type) { }
    public static void ShowNotEnough(this MenuManager menus, ItemType type, bool goToStore, Action? yes, int id, Action? no) { }
    public static void ShowPopupYesNoNew(this MenuManager menus, string title, string text, bool ticked, Action<bool> tick, Action yes, Action no) { }
    public static void SetDataReward(this NotificationManager toasts, IEnumerable<BaseItem> items) { }
    public static void OwnedHunter(this NotificationManager toasts, UnitType hero) { }
    public static void OwnedSkin(this NotificationManager toasts, int id) { }
}
