/*
 * Adds reward and level-up popups to MenuManager as extensions that show nothing and invoke
 * neither onClose nor onComplete.
 */
namespace Cinderwake.Game.Pending;

public sealed record PopupLevelUpData(UnitType UnitType, int OldLevel, int NewLevel);

public static class RewardPopupsStandIn
{
    public static void ShowPopupGetReward(this MenuManager menus, List<BaseItem> items, Action? onClose, string decription, string title) { }
    public static void ShowPopupLevelUp(this MenuManager menus, List<PopupLevelUpData> levels, Action? onComplete) { }
}
