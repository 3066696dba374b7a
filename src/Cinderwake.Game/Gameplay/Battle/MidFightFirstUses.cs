namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>
/// Notes every drawing parsed or rasterised for the first time in the middle of a fight, where it stalls a frame. What the
/// battle's loading should have warmed is logged with its key in test builds, or wherever <see cref="Logs"/> is set.
/// </summary>
public sealed class MidFightFirstUses : Component
{
    private static readonly List<string> seen = [];

    static MidFightFirstUses() => Statics.OnReset(() =>
    {
        seen.Clear();
        Logs = false;
    });

    /// <summary>Everything noted since the game started, each with its battle and the time into it.</summary>
    public static IReadOnlyList<string> Seen => seen;

    /// <summary>Logs each as a warning even in a build that is not a test build, for tools that measure.</summary>
    public static bool Logs { get; set; }

    protected override void OnEnabled() => Art.FirstUsed += Note;

    protected override void OnDisabled() => Art.FirstUsed -= Note;

    private static void Note(FirstUse use)
    {
        if (BattleManager.InstanceOrNull is not { IsMidFight: true } battle) return;
        var noted = $"{use} in the middle of {battle.GameMode} {BattleStartData.Instance.StageID}, {battle.TimePlaying:0.0} s in";
        seen.Add(noted);
        if (Logs || GameSetup.InstanceOrNull is { IsTest: true })
            EngineLog.Warning("[Art] " + noted);
    }
}
