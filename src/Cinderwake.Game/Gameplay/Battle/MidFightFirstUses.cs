namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>
/// Notes every drawing parsed or rasterised for the first time in the middle of a fight, where it stalls a frame, so that what the
/// battle's loading should have warmed can be traced from any build's log. Once the fight is over (or its scene goes), the log
/// gets one line for it, with how many there were, when, and the first few keys, rather than a line for each: a window that
/// rasterises a fight's pictures anew, as after a change of its size, would otherwise write thousands. It is a measure for the
/// tools, which read <see cref="Seen"/>, and not a fault a player should find in their log, so it is logged as information.
/// </summary>
public sealed class MidFightFirstUses : Component
{
    /// <summary>How many of a fight's first uses its line names.</summary>
    public const int KeysLogged = 5;

    private static readonly List<string> seen = [];

    private readonly List<string> keys = [];
    private string fight = "";
    private float firstAt, lastAt;
    private int count;

    static MidFightFirstUses() => Statics.OnReset(seen.Clear);

    public MidFightFirstUses() => SetTicking(TickHook.Update, false);

    /// <summary>Everything noted since the game started, each with its battle and the time into it.</summary>
    public static IReadOnlyList<string> Seen => seen;

    protected override void OnEnabled() => Art.FirstUsed += Note;

    protected override void OnDisabled()
    {
        Art.FirstUsed -= Note;
        Flush();
    }

    // Rests until a fight has something to tell, then waits for the fight's end to tell it.
    protected override void OnUpdate()
    {
        if (BattleManager.InstanceOrNull is not { IsMidFight: true })
            Flush();
    }

    private void Note(FirstUse use)
    {
        if (BattleManager.InstanceOrNull is not { IsMidFight: true } battle) return;
        var described = use.ToString();
        var where = $"{battle.GameMode} {BattleStartData.Instance.StageID}";
        seen.Add($"{described} in the middle of {where}, {battle.TimePlaying:0.0} s in");
        if (count > 0 && where != fight)
            Flush();
        if (count == 0)
        {
            (fight, firstAt) = (where, battle.TimePlaying);
            SetTicking(TickHook.Update, true);
        }
        count++;
        lastAt = battle.TimePlaying;
        if (keys.Count < KeysLogged)
            keys.Add(described);
    }

    private void Flush()
    {
        if (count == 0) return;
        var more = count > keys.Count ? $", and {count - keys.Count} more" : "";
        EngineLog.Info($"[Art] {count} drawings were first parsed or rasterised in the middle of {fight}, from {firstAt:0.0} s to "
            + $"{lastAt:0.0} s in: {string.Join(", ", keys)}{more}");
        (count, fight) = (0, "");
        keys.Clear();
        SetTicking(TickHook.Update, false);
    }
}
