namespace Cinderwake.Game.Gameplay.Bullets;

/// <summary>Flies straight from its start to its end point; base of everything that flies.</summary>
public class ArrowBullet : IBullet
{
    const float SpareSeconds = 0.2f;
    const float ImpactSeconds = 3;

    // Widens the arrival test during the first frames; it never changes the speed.
    float speedUp;

    /// <summary>A plain effect, shown on every hit.</summary>
    public Template? ImpactEffectPrefab { get; set; }

    public bool IsShowImpactOnFinsh { get; init; } = true;
    public bool IsAutoRotation { get; init; } = true;
    public float Speed { get; set; } = 10;
    public float TimeRemain { get; set; }

    /// <summary>The distance flown in this tick.</summary>
    protected float Stride => Speed * Time.Delta;

    public override void Init()
    {
        base.Init();
        TimeRemain = Vector2.Distance(Position, EndPosition) / Speed + SpareSeconds;
        speedUp = 1.2f;
    }

    protected override void Step()
    {
        TimeRemain -= Time.Delta;
        if (speedUp > 1)
            speedUp -= Time.Delta;

        if (Vector2.Distance(Position, EndPosition) <= Stride * speedUp || TimeRemain <= 0)
            Finish();
        else
            FlyToward(EndPosition);
    }

    protected void FlyToward(Vector2 target)
    {
        var step = (target - Position).Normalized() * Stride;
        Position += step;
        if (IsAutoRotation && step != default)
            Face(step);
    }

    protected override void RaiseEnter(IUnit? unit)
    {
        base.RaiseEnter(unit);
        ShowImpact();
    }

    protected override void RaiseFinish()
    {
        base.RaiseFinish();
        ShowFinishImpact();
    }

    protected void ShowFinishImpact()
    {
        if (IsShowImpactOnFinsh)
            ShowImpact();
    }

    protected void ShowImpact()
    {
        if (ImpactEffectPrefab is not null)
            GamePlayUtility.GetAndInitEffect(ImpactEffectPrefab, new EffectData(null, null, ImpactSeconds, Position));
    }
}
