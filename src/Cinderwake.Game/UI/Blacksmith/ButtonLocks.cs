namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>The look of an action that cannot be taken yet.</summary>
public static class ButtonLocks
{
    private static readonly Color Cold = new(0.55f, 0.5f, 0.62f, 1);

    /// <summary>How much of its words and glyph a dulled button keeps: on a dark plate they would read as live at full strength.</summary>
    private const float DulledInk = 0.45f;

    /// <summary>Dulls the button's plate, words and glyph. It still takes the click, so that it can say what is missing.</summary>
    public static void ShowLocked(this Button button, bool isLocked)
    {
        button.Color = isLocked ? Cold : Color.White;
        foreach (var ink in new Widget?[] { button.Caption, button.Icon })
            if (ink != null)
                ink.Alpha = isLocked ? DulledInk : 1;
    }
}
