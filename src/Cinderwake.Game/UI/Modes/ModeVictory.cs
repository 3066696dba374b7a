namespace Cinderwake.Game.UI.Modes;

/// <summary>
/// Lets a victory screen settle its battle once. The screen grants as it is enabled, and a full screen opened above it (a level-up,
/// a reward) enables it again as it closes: the battle it has settled is remembered, so that only a new battle grants again.
/// </summary>
public sealed class ModeVictory
{
    private readonly WeakReference<object?> settled = new(null);
    private static readonly object Menus = new();

    /// <summary>True the first time it is asked during a battle; false while the same battle is asked again.</summary>
    public bool TrySettle()
    {
        // A screen opened with no battle behind it, as in a test or a picture, is its own result each time it is given data.
        object battle = (object?)BattleManager.InstanceOrNull ?? Menus;
        if (settled.TryGetTarget(out var last) && ReferenceEquals(last, battle) && battle != Menus)
            return false;
        settled.SetTarget(battle);
        return true;
    }
}
