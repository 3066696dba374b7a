namespace Cinderwake.Game.UI.Theme;

public static partial class Ui
{
    /// <summary>A red dot for its parent's corner that follows the player's records by itself.</summary>
    public static Node Badge(params BadgeType[] kinds) => Badge(out _, kinds);

    public static Node Badge(out UIBaseBadge badge, params BadgeType[] kinds) => Make(badge = new UIBaseBadge(kinds));
}
