namespace Cinderwake.Tools.Shots;

/// <summary>
/// Pictures of screens. Each is taken with the sample player, and fails, here and in <c>check</c>, on a layout fault or a number
/// written in another language's form.
/// </summary>
public static class ScreenShot
{
    public const string Prefix = "screen-";

    private const float SettleSeconds = 0.7f;

    /// <summary>A panel, opened with the data that <paramref name="data"/> makes; it may also change the player first.</summary>
    public static Shot Of(PanelType type, Func<object?>? data = null, string? variant = null, Action<HeadlessGame>? then = null) =>
        Of(variant == null ? $"{type}" : $"{type}-{variant}", game =>
        {
            _ = MenuManager.Instance.ShowPanel(type, data?.Invoke()) ?? throw new InvalidOperationException($"{type} is not built.");
            if (then == null)
                return;
            game.Run(SettleSeconds);
            then(game);
        });

    /// <summary>Whatever <paramref name="setUp"/> puts on screen, over plain scenery.</summary>
    public static Shot Of(string name, Action<HeadlessGame> setUp) => new(Prefix + name, stage =>
    {
        var game = stage.Start(HeadlessGame.WithMenus());
        SamplePlayer.Load();
        Ui.Layer(CanvasOrder.Scene - 1, Ui.Backdrop("ui/dusk")).Attach();
        setUp(game);
        game.Run(SettleSeconds);
        stage.Capture();
        Lint(Prefix + name);
    });

    /// <summary>Fails the picture of that name on a layout fault, or a number written in another language's form, on the screen.</summary>
    public static void Lint(string name)
    {
        if (LayoutLint.Check().Concat(ShownNumbers.Check()).ToList() is { Count: > 0 } faults)
            throw new ContentException(name, 0, "layout faults:\n  " + string.Join("\n  ", faults));
    }
}
