namespace Cinderwake.Game.UI.Modes;

/// <summary>
/// Lets a victory screen settle its battle once. The screen grants as it is given the battle's result, never as it is merely enabled
/// again when a full screen above it (a level-up, a reward) closes; and the battle it has settled is remembered, so that a result
/// handed twice for one battle grants once.
/// </summary>
public sealed class ModeVictory
{
    private readonly WeakReference<object?> settled = new(null);
    private static readonly object Menus = new();

    /// <summary>True the first time it is asked during a battle; false while the same battle is asked again.</summary>
    public bool TrySettle()
    {
        // A screen opened with no battle behind it, as in a picture, is its own result each time it is given one.
        object battle = (object?)BattleManager.InstanceOrNull ?? Menus;
        if (settled.TryGetTarget(out var last) && ReferenceEquals(last, battle) && battle != Menus)
            return false;
        settled.SetTarget(battle);
        return true;
    }
}
