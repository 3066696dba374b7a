/*
 * Moves Go between Start and End by timed legs instead of a per-frame update. Enabling the
 * component hides Go and waits DelayActive; ActiveObject then shows it, starts the looped clip and
 * calls Loop, which glides it over one leg. Arrive ends the leg by swapping direction and, with
 * IsLoop set, schedules the next Loop.
 */
namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>Walks a decorative figure between two points, given in its own space.</summary>
public sealed class ToolMapMoveUnit : Component
{
    private const float TurnSeconds = 0.1f;
    private const float FarewellSeconds = 3.5f;

    private Routine? move;

    public required Node Go { get; init; }
    public Vector2 Start { get; init; }
    public Vector2 End { get; init; }
    public float Speed { get; init; } = 2;
    public float DelayActive { get; init; }
    public string AnimationMove { get; init; } = "move";
    public float TimeScale { get; init; } = 1;

    /// <summary>The figure turns round at each end.</summary>
    public bool IsFlip { get; init; }

    public bool IsLoop { get; init; }

    /// <summary>The next walk runs from the end to the start.</summary>
    public bool IsMoveLeft { get; set; }

    public void ActiveObject()
    {
        Go.SetActive(true);
        Play(AnimationMove, loop: true, TimeScale);
        Loop();
    }

    public void Loop()
    {
        (Vector2 from, Vector2 to) = IsMoveLeft ? (End, Start) : (Start, End);
        move?.Stop();
        // The leg lasts distance over speed, so 10 units at speed 2 take 5 seconds; Speed must be
        // above zero for it to end.
        move = this.StartEffect(Vector2.Distance(from, to) / Speed,
            progress => Go.LocalPosition = Vector2.Lerp(from, to, progress), Arrive);
    }

    /// <summary>Plays a last clip, then switches the mover off.</summary>
    public void SetAnimationDisable(string clip, Action? callback = null)
    {
        // Without a Skeleton under Go nothing is scheduled: the callback does not run and the node
        // stays on.
        if (!Play(clip, loop: false, 1)) return;
        this.Delay(() =>
        {
            callback?.Invoke();
            Node.SetActive(false);
        }, FarewellSeconds);
    }

    protected override void OnEnabled()
    {
        Go.SetActive(false);
        Invoke(ActiveObject, DelayActive);
    }

    private void Arrive()
    {
        // Swapped even without IsLoop, so a later call of Loop walks back.
        IsMoveLeft = !IsMoveLeft;
        if (IsFlip) Go.LocalScale *= new Vector2(-1, 1);
        if (IsLoop) this.Delay(Loop, TurnSeconds);
    }

    private bool Play(string clip, bool loop, float timeScale)
    {
        if (Go.GetInChildren<Skeleton>() is not { } skeleton) return false;
        skeleton.Set(0, clip, loop);
        skeleton.TimeScale = timeScale;
        return true;
    }
}
