namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Blows the player upwards, in gusts.</summary>
public sealed class AirStream : Component
{
    private float timer;

    public float Force { get; init; }

    /// <summary>Seconds of a gust, and of the lull after it.</summary>
    public float Duration { get; init; }

    public float Delay { get; init; }

    /// <summary>Shown for the length of each gust.</summary>
    public ParticleSystem? Gust { get; init; }

    public bool IsPushing { get; private set; }

    protected override void OnUpdate()
    {
        timer -= Time.Delta;
        if (timer > 0) return;
        IsPushing = !IsPushing;
        timer = IsPushing ? Duration : Delay;
        if (IsPushing) Gust?.Play();
        else Gust?.Stop();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPushing || other.Node.Tag != TagConstants.Player) return;
        other.Node.Get<Body>()?.AddForce(new(0, Force));
        CameraController.InstanceOrNull?.CarryHero();

        // Lifted without a jump, a hero would keep the pose of standing or running.
        if (other.AsHero() is { IsGrounded: false } hero && (hero.AnimationType.IsAnimationIdle() || hero.IsAnimationMove))
            hero.SupportRevive();
    }
}
