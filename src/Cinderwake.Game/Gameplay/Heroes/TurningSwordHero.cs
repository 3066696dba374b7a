namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>A sword hero whose attack clips open a window, from their <c>start_rotate</c> to their <c>end_rotate</c>, in which he may turn.</summary>
public abstract class TurningSwordHero : PushingSwordHero
{
    private bool canRotateAttack;

    public override void UpdateRotate()
    {
        if (lookDirection != 0 && (CanRotate || canRotateAttack)) SetFlipCharacter(lookDirection < 0);
    }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        // A clip that is cut short never closes its turning window.
        canRotateAttack = false;
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.start_rotate) canRotateAttack = true;
        else if (eventType == AnimationEventType.end_rotate) canRotateAttack = false;
        base.HandleOnAnimationEvent(animType, eventType);
    }
}
