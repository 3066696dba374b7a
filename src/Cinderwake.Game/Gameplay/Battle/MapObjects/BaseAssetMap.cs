namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>The box of a prop, which reports the attacks that meet it.</summary>
public sealed class BoxCollisionMap : Component
{
    private Action<Collider>? onCollision;

    public void SetData(Action<Collider> callback) => onCollision = callback;

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Other);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsHitbox() || other.Node.Get<IBullet>() is { IsBulletAlly: true }) onCollision?.Invoke(other);
    }
}

/// <summary>A map object that answers a hit with a clip and a sound.</summary>
public abstract class StruckObject : Component
{
    public required PropAnimator Animator { get; init; }
    public string NameAnimationOntriger { get; init; } = "hit";
    public string? Sound { get; init; }
    public float TimeDelaySound { get; init; }

    protected void React()
    {
        Animator.Play(NameAnimationOntriger);
        if (Sound is not null) this.Delay(PlaySound, TimeDelaySound);
    }

    private void PlaySound() => GameSound.InstanceOrNull?.PlaySound(Sounds.Find(Sound!));
}

/// <summary>A prop that breaks at the first hit.</summary>
public class BaseAssetMap : StruckObject
{
    public required BoxCollisionMap BoxCollission { get; init; }
    public bool IsIntact { get; private set; }

    public virtual void HandleOnCollision(Collider other)
    {
        if (!IsIntact) return;
        IsIntact = false;
        React();
    }

    protected override void OnEnabled()
    {
        IsIntact = true;
        BoxCollission.SetData(HandleOnCollision);
    }
}

/// <summary>A prop that bars the way until it is hit.</summary>
public sealed class DoorMap : BaseAssetMap
{
    public override void HandleOnCollision(Collider other)
    {
        base.HandleOnCollision(other);
        BoxCollission.Node.SetActive(false);
    }
}
