namespace Cinderwake.Game.Gameplay.Units.Movement;

/// <summary>A weightless dash that spends a charge. Charges start at one and refill one at a time.</summary>
public sealed class UnitDash : IMovement
{
    private float timeEnd;

    public int maxStack { get; init; } = 3;
    public int CurrentStack
    {
        get;
        set
        {
            field = value;
            RefreshTicking();
        }
    }

    /// <summary>Seconds towards the next charge, out of <see cref="timeCdTotal"/>.</summary>
    public float CurrentTimeCd { get; private set; }

    public float timeCdTotal { get; private set; } = float.MaxValue;
    public float DashTime { get; set; }
    public bool CanDash => CurrentStack > 0;

    public override void Init()
    {
        base.Init();
        SetData(unit.DashColdown);
    }

    public void SetData(float cooldown)
    {
        timeCdTotal = cooldown > 0 ? cooldown : ConfigConstants.timeDefaultDashColdown;
        (CurrentTimeCd, CurrentStack) = (0, 1);
    }

    /// <summary>Always takes a charge: the caller asks <see cref="CanDash"/> first.</summary>
    public override void Move(Vector2 target, float speed, MoveFinished? callback)
    {
        CurrentStack--;
        unit.SetCanGravityScale(false);
        base.Move(target, speed, callback);
        DashTime = GamePlayUtility.CalculatorTimeMove(Position, target, speed);
        timeEnd = Time.Now + DashTime;
        unit.SetVelocity(default);

        // On the ground, aim at the floor by the target, so that a dash follows a slope.
        RayHit? floor = unit.IsGrounded ? GamePlayUtility.CastGround(target + new Vector2(0, 2.5f), -Vector2.UnitY, 3) : null;
        GamePlayUtility.AddForce(unit.MyRigid, floor is { Collider.OneWay: false } hit ? hit.Point : target, DashTime);
    }

    /// <summary>An attack out of a dash lets it run for its full time once more.</summary>
    public void DashAttack(Vector2 target) => (TargetPosition, timeEnd) = (target, Time.Now + DashTime);

    // Its charges come back while it stands.
    protected override bool HasWorkWhileStill => CurrentStack < maxStack;

    protected override void OnUpdate()
    {
        if (IsMoving && Time.Now >= timeEnd) Finish(true);
        if (CurrentStack >= maxStack) return;
        CurrentTimeCd += Time.Delta;
        if (CurrentTimeCd >= timeCdTotal) (CurrentTimeCd, CurrentStack) = (0, CurrentStack + 1);
    }

    protected override void CleanUp()
    {
        unit.SetCanGravityScale(true);
        unit.SetVelocity(default);
    }
}
