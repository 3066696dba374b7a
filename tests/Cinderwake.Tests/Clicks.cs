namespace Cinderwake.Tests;

/// <summary>How the screen tests press a run of buttons: one after another, letting the screen settle after each.</summary>
public static class Clicks
{
    public static void ClickEach(this HeadlessHost game, float settle, IEnumerable<string> namesOrTexts)
    {
        foreach (var nameOrText in namesOrTexts)
        {
            game.Click(nameOrText);
            game.Run(settle);
        }
    }
}
