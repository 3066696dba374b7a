/*
 * Throws the upper half of a cut enemy as a body of its own, and swaps its flying clip for a
 * landing clip on contact. Create builds the inactive child, SetReference finds its skeleton and
 * body, Init stores the side of the throw and copies the skins, and SetData launches it. SetData
 * reads the side that Init stored, so Init has to come first.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Deaths;

/// <summary>The upper body of an enemy cut in two: a second copy of its figure, in clips that hide the legs.</summary>
public sealed class DieAnimation : BaseDieAnimation
{
    /// <summary>
    /// Contacts within 0.2 seconds of the throw are not taken for a landing, so touching the ground
    /// at take-off does not end the flight.
    /// </summary>
    private const float TakeOffSeconds = 0.2f;

    private Skeleton skeleton = null!;
    private AnimationType onLaneAnimation;
    private Action? onLane;
    private float landsAfter;

    /// <summary>The strength of the throw.</summary>
    public float streng { get; init; } = 15;

    public bool IsMoveLeft { get; private set; }

    /// <summary>The hidden child for a unit's template.</summary>
    public static Node Create(string figure)
    {
        var art = new Node("art");
        Skeleton.AddTo(art, figure).ShadowOpacity = 0;
        Node anchor = new Node("Die_Position_Top").At(0, 0.3f);
        return new Node(nameof(DieAnimation), art, anchor) { Layer = LayerConstants.OnlyHitGroundAndObstacle }
            .SetActive(false)
            .With(new Body { GravityScale = UnitTemplate.DefaultGravityScale }, new BoxCollider { Size = new(0.6f), Offset = new(0, 0.3f) })
            .With(new DieAnimation());
    }

    public override void SetReference()
    {
        base.SetReference();
        skeleton = Node.GetInChildren<Skeleton>(includeInactive: true)!;
    }

    public void Init(bool isLeft, bool isMoveLeft)
    {
        IsMoveLeft = isMoveLeft;
        skeleton.Node.LocalScale = new(isLeft ? -1 : 1, 1);
        if (Node.GetInParent<DynamicUnit>() is { } unit) skeleton.SetSkin([.. unit.Skeleton.Skins]);
    }

    public void SetData(AnimationType flying, AnimationType landing, Action? onLanded)
    {
        (onLaneAnimation, onLane, landsAfter) = (landing, onLanded, Time.Now + TakeOffSeconds);
        skeleton.Restart();
        skeleton.Set(0, flying.GetToString());
        SetDistortion(0);
        rig.Velocity = default;
        // With the default strength of 15 the impulse is 6 to 7.5 sideways and 7.5 to 15 upwards.
        // The velocity is zeroed first so that no earlier motion adds to it.
        rig.AddImpulse(streng * new Vector2(Rng.Range(0.4f, 0.5f) * (IsMoveLeft ? -1 : 1), Rng.Range(0.5f, 1)));
        PooledVfx.Play("blood_burst", Position + Vector2.UnitY, IsMoveLeft, scale: 0.6f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Time.Now < landsAfter) return;

        skeleton.Set(0, onLaneAnimation.GetToString());
        rig.Velocity = default;
        onLane?.Invoke();
    }
}
