namespace Cinderwake.Game.Gameplay.Enemies.AI;

/// <summary>The AI of a melee fighter, which may back off between attacks and sprint the last stretch.</summary>
public class AIEnemyMelee : EnemyAI
{
    protected bool isMoveBack;

    // Made once: the unit decides several times a second.
    private MoveFinished? endMoveBack;

    /// <summary>The chance, from 0 to 1, of backing off at each decision while the attack is not ready.</summary>
    public float rateMoveBack { get; init; } = 0.5f;

    public float sizeMoveBack { get; init; } = 2;
    public float speedMoveVeryFast { get; init; } = 20;
    public float rangeMoveVeryFast { get; init; } = 5;

    /// <summary>Only a figure with <c>move_fast_back</c> backs off.</summary>
    public bool CanMoveBack { get; set; }

    protected BaseHero? player => unit.Player;

    protected override float ChaseSpeed =>
        unit.IsExistAnimation(AnimationType.move_very_fast) && TargetDistance < rangeMoveVeryFast ? speedMoveVeryFast : base.ChaseSpeed;

    public override void Init()
    {
        base.Init();
        (CanMoveBack, isMoveBack) = (unit.IsExistAnimation(AnimationType.move_fast_back), false);
    }

    public override void UpdateState()
    {
        if (!isMoveBack) base.UpdateState();
        else if (!IsBusy) WatchBackStep();
    }

    protected override void Bide()
    {
        isMoveBack = CanMoveBack && Rng.Value < rateMoveBack && unit.IsFreeBehind(sizeMoveBack);
        if (isMoveBack) unit.DoMoveBack(sizeMoveBack, endMoveBack ??= (_, _) => isMoveBack = false);
        else base.Bide();
    }

    /// <summary>Breaks the step off when the hero has got behind the unit, or another clip has taken over.</summary>
    protected void WatchBackStep()
    {
        if ((player ?? unit.Target) is { } foe && !unit.IsFaceUnit(foe))
        {
            unit.StopMoveAll();
            isMoveBack = false;
            unit.UpdateFlip();
        }

        isMoveBack &= unit.IsAnimTag(AnimationTagType.move);
    }
}
