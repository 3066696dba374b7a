namespace Cinderwake.Game.Gameplay.Bullets;

/// <summary>Flies along an arc.</summary>
public sealed class CurverArrowBullet : ArrowBullet
{
    static readonly Curve Lob = new(new(0, 0), new(0.5f, 0.25f, Ease.OutQuad), new(1, 0, Ease.InQuad));

    Vector2 samplePos;

    /// <summary>Height over progress, as a share of the distance.</summary>
    public Curve AnimationCurve { get; init; } = Lob;

    public override void Init()
    {
        base.Init();
        samplePos = Position;
    }

    protected override void Step()
    {
        TimeRemain -= Time.Delta;
        if (Vector2.Distance(Position, EndPosition) <= Stride || TimeRemain <= 0)
        {
            Finish();
            return;
        }

        samplePos = Maths.MoveTowards(samplePos, EndPosition, Stride);
        var distance = Vector2.Distance(StartPosition, EndPosition);
        var height = AnimationCurve.Evaluate(Vector2.Distance(StartPosition, samplePos) / distance) * distance;
        var step = samplePos + new Vector2(0, height) - Position;
        Position += step;
        if (step.Normalized() != default)
            Face(step);
    }

    protected override void Touch(Collider other)
    {
        base.Touch(other);
        if (!CanUpdate || !IsGroundOrObstacle(other))
            return;

        ShowFinishImpact();
        Dispose();
    }
}

/// <summary>Homes on the player's hero, and hits it on coming close, whatever the teams.</summary>
public sealed class FollowBullet : ArrowBullet
{
    /// <summary>How close is close, in ticks of flight.</summary>
    public float OfsetFinish { get; init; } = 6;

    protected override void Step()
    {
        var hero = BattleManager.InstanceOrNull?.Player;
        if (!hero)
            return;

        TimeRemain -= Time.Delta;
        if (TimeRemain <= 0)
        {
            ShowFinishImpact();
            Finish();
            return;
        }

        FlyToward(hero.MiddlePosition);
        if (Vector2.Distance(Position, hero.MiddlePosition) > Stride * OfsetFinish)
            return;

        RaiseEnter(hero);
        Dispose();
    }
}

/// <summary>Follows a path of points, which its creator fills before starting it, and ends with the path.</summary>
public sealed class ReturnBullet : ArrowBullet
{
    Tween? flight;

    public List<Vector2> Path { get; set; } = [];
    public float Duration { get; set; } = 1;

    /// <summary>Rounds the path's corners.</summary>
    public bool IsSmooth { get; set; } = true;

    public Ease Ease { get; set; } = Ease.Linear;

    public override void Init()
    {
        base.Init();
        flight = Node.MoveAlong(Path, Duration, IsSmooth).Eased(Ease).OnComplete(Dispose);
    }

    protected override void Step() { }

    protected override void Revoke() => flight?.Kill();
}

/// <summary>Flies like an arrow, and hits every unit inside it anew on each pulse of its collider.</summary>
public sealed class MultiHitBullet : ArrowBullet
{
    const float PulseSeconds = 3 * Time.UnscaledDelta;

    public int LoopCount { get; set; } = 3;

    /// <summary>Seconds from one pulse to the next.</summary>
    public float DelayTime { get; set; } = 0.2f;

    public override void Init()
    {
        base.Init();
        StopAllRoutines();
        StartRoutine(Pulse(Node.Require<Collider>()));
    }

    IEnumerator Pulse(Collider collider)
    {
        for (var i = 0; i < LoopCount; i++)
        {
            collider.Enabled = true;
            yield return WaitUtils.Wait(PulseSeconds);
            collider.Enabled = false;
            yield return WaitUtils.Wait(DelayTime - PulseSeconds);
        }
    }
}
