namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>
/// Notes every drawing parsed or rasterised for the first time in the middle of a fight, where it stalls a frame, and logs it
/// with its key, so that what the battle's loading should have warmed can be traced from any build's log. It is a measure for the
/// tools, which read <see cref="Seen"/>, and not a fault a player should find in their log, so it is logged as information.
/// </summary>
public sealed class MidFightFirstUses : Component
{
    private static readonly List<string> seen = [];

    static MidFightFirstUses() => Statics.OnReset(seen.Clear);

    /// <summary>Everything noted since the game started, each with its battle and the time into it.</summary>
    public static IReadOnlyList<string> Seen => seen;

    protected override void OnEnabled() => Art.FirstUsed += Note;

    protected override void OnDisabled() => Art.FirstUsed -= Note;

    private static void Note(FirstUse use)
    {
        if (BattleManager.InstanceOrNull is not { IsMidFight: true } battle) return;
        var noted = $"{use} in the middle of {battle.GameMode} {BattleStartData.Instance.StageID}, {battle.TimePlaying:0.0} s in";
        seen.Add(noted);
        EngineLog.Info("[Art] " + noted);
    }
}
