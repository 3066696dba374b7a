/*
 * Each method hands a local step function to StartEffect, which runs it as a routine of this
 * component, ends with progress 1 and then calls back.
 */
namespace Cinderwake.Game.Foundation.Motion;

/// <summary>Moves and scales nodes along an easing curve, on routines that outlive the caller.</summary>
public sealed class UIEffect : SingletonMonoBehaviour<UIEffect>
{
    public Routine? Move(Node target, float duration, Vector2 start, Vector2 end, Action? callback = null, EaseType ease = EaseType.None)
    {
        return this.StartEffect(duration, Step, callback, ease);

        void Step(float progress)
        {
            // Tested every tick: an inactive target is skipped while time runs on, and the
            // callback still comes. Ends closer than 0.00001 leave the position untouched.
            if (target.IsActive && Vector2.DistanceSquared(start, end) >= 1e-10f)
                target.Position = start + (end - start) * progress;
        }
    }

    public Routine? Scale(Node target, float duration, Vector2 start, Vector2 end, Action? callback = null, EaseType ease = EaseType.None)
    {
        return this.StartEffect(duration, Step, callback, ease);

        void Step(float progress)
        {
            if (target.IsActive)
                target.LocalScale = start + (end - start) * progress;
        }
    }
}
