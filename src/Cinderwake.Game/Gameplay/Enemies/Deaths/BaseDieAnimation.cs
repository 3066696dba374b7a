namespace Cinderwake.Game.Gameplay.Enemies.Deaths;

/// <summary>A piece thrown off a dying enemy. It sits on a hidden child that has a body of its own.</summary>
public class BaseDieAnimation : Component
{
    private Node? transformDisableFXTop;
    private Renderer material = null!;
    private Tween? dissolve;

    protected Body rig { get; private set; } = null!;

    public virtual void SetReference()
    {
        rig = Node.Require<Body>();
        material = Node.GetInChildren<Renderer>(includeInactive: true)!;
        transformDisableFXTop = Node.Find("Die_Position_Top");
    }

    public virtual void PlayUnitDisable()
    {
        if (transformDisableFXTop is not null) UnitDisable.InstanceOrNull?.ShowEffect(transformDisableFXTop.Position, 1);
        dissolve?.Kill();
        dissolve = Tween.Progress(this, BaseEnemy.DissolveSeconds, SetDistortion).Eased(Ease.Linear);
    }

    protected void SetDistortion(float value)
    {
        if (material is Skeleton skeleton) skeleton.Dissolve = value;
        else if (material is SpriteRenderer sprite) sprite.Dissolve = value;
    }

    protected override void OnDisabled() => dissolve?.Kill();
}

/// <summary>A weapon that spins out of a dying hand.</summary>
public sealed class DieWeapon : BaseDieAnimation
{
    private Action? onComplete;
    private float spin;

    /// <summary>Bodies stay upright, so the torque turns the picture: it is the spin, in radians a second, of a mass of 1.</summary>
    public void SetData(Vector2 direction, float torque, Action? onLanded)
    {
        (onComplete, spin) = (onLanded, float.RadiansToDegrees(torque / rig.Mass));
        SetDistortion(0);
        rig.AddImpulse(direction);
    }

    protected override void OnUpdate() => Node.LocalRotation += spin * Time.Delta;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Node.Tag != TagConstants.Ground) return;

        (rig.Velocity, spin) = (default, 0);
        onComplete?.Invoke();
    }
}
