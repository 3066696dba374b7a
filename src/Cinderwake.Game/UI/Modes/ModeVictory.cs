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

/// <summary>
/// A mode's victory screen: it settles its battle once, when it is handed the result, and shows its buttons a moment later, so that
/// the result is seen before it is left.
/// </summary>
public abstract class ModeVictoryPanel : IBasePanel
{
    private const float ButtonDelay = 2;

    private readonly ModeVictory victory = new();

    // The fanfare, played once the result is settled, is the screen's only sound: no popup opening plays over it or on its return.
    protected ModeVictoryPanel() => (canEscapeKeyClose, soundType) = (false, SoundType.None);

    /// <summary>The word under which analytics files the screen's buttons.</summary>
    protected abstract string Category { get; }

    /// <summary>The row of ways on, which comes after the delay.</summary>
    protected abstract Node Buttons { get; }

    // The result comes with its data, once for each won battle; a full screen above enables the panel again without it.
    public override void SetData(object? data)
    {
        UnitManager.InstanceOrNull?.DisableAllEnemy();
        // The screen shows the hero who did most in a likeness of its own.
        UnitManager.InstanceOrNull?.HideHeroes();
        if (data == null || !victory.TrySettle())
            return;
        // The fanfare greets the result, not each return to it from a screen that covered it, such as a hero's level-up.
        GameSound.Play(SoundType.Victory);
        Buttons.SetActive(false);
        RunAfter(ButtonDelay, () => Buttons.SetActive(true));
        Settle();
    }

    /// <summary>Grants the battle's rewards and records its progress, all saved in the same moment.</summary>
    protected abstract void Settle();

    protected void LogClick(string button) => GameAnalytics.Instance.ButtonClick(Category, button);

    /// <summary>Back to the menu, opening the given screens there.</summary>
    protected void Leave(string button, params PanelType[] screens)
    {
        LogClick(button);
        Close(callBack: () => BattleExit.ToMenu(screens));
    }

    /// <summary>The same battle again, as the start data now describes it.</summary>
    protected void Replay(string button)
    {
        LogClick(button);
        Close(callBack: () => PanelLoading.Instance.ReloadScene());
    }
}
