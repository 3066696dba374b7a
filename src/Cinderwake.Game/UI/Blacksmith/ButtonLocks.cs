namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>The look of an action that cannot be taken yet.</summary>
public static class ButtonLocks
{
    private static readonly Color Cold = new(0.55f, 0.5f, 0.62f, 1);

    /// <summary>Dulls the button's plate. It still takes the click, so that it can say what is missing.</summary>
    public static void ShowLocked(this Button button, bool isLocked) => button.Color = isLocked ? Cold : Color.White;
}
