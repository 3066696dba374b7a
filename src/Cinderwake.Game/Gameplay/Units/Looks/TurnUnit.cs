/*
 * Turns a unit towards its target when DoTurn is called, either at once or through the turn clip,
 * whose flip event does the mirroring in HandleOnTriggerAnimation. Init must run first, as it
 * finds the unit.
 */
namespace Cinderwake.Game.Gameplay.Units.Looks;

/// <summary>An enemy's turn-around: the clip <c>turn</c> plays, and its <c>flip</c> event mirrors the unit.</summary>
public sealed class TurnUnit : Component
{
    private DynamicUnit unit = null!;

    public void Init()
    {
        unit = Node.Require<DynamicUnit>();
        Listeners.Hook(ref unit.OnTriggerAnimation, HandleOnTriggerAnimation);
    }

    public void DoTurn(bool canFlipWhileSkilling)
    {
        if (unit.IsFaceTarget()) return;
        if (!unit.IsExistAnimation(AnimationType.turn) || unit.IsSkilling)
        {
            if (canFlipWhileSkilling) unit.FlipUnit();
        }
        else if (unit.AnimationType != AnimationType.turn)
        {
            // The AI is paused for the clip's length, so that it does not act in mid-turn.
            unit.PauseUnit();
            unit.Play(AnimationType.turn);
            RunAfter(unit.GetAnimationTime(AnimationType.turn), unit.UnpauseUnit);
        }
    }

    private void HandleOnTriggerAnimation(DynamicUnit turning, AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.flip && !unit.AnimationType.IsAnimationParalyze()) unit.FlipUnit();
    }
}
