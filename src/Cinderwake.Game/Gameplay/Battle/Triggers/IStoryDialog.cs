namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>The battle's dialog box, as a story trigger asks for it: lines to say, and when to stop.</summary>
public interface IStoryDialog
{
    bool IsActive { get; }
    void SetData(IReadOnlyList<DailogData> lines, Action? complete);
    void Show();
    void Hide();
}

/// <summary>The dialog box of the battle's display, once it is made; null until then.</summary>
public static class StoryDialog
{
    private static Func<IStoryDialog?> find = static () => null;

    public static IStoryDialog? Current => find();

    /// <summary>Called by the holder of the dialog box, before its first instance exists.</summary>
    public static void Serve(Func<IStoryDialog?> finder) => find = finder;
}
