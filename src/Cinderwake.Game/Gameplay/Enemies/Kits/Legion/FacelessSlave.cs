namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>A masked giant in the stocks, who is shown and paralysed like a boss.</summary>
public sealed class FacelessSlave : NormalEnemy
{
    /// <summary>Its figure turns about a point this far above the middle of its body.</summary>
    private const float PivotHeight = 3;

    private const float OwnOrderSeconds = 120;

    public float SizeFXDie { get; init; } = 1;
    public Node PositionHoldAttack { get; private set; } = null!;
    public ParalyzeEnemy Paralyze => field ??= Node.Require<ParalyzeEnemy>();

    public override Vector2 MiddlePosition => base.MiddlePosition - new Vector2(0, PivotHeight);

    public override void SetReference()
    {
        base.SetReference();
        PositionHoldAttack = Skeleton.Follow("cnt_hand");
        healthBarEffect = null;
    }

    public override void Init()
    {
        base.Init();

        // Two of them would otherwise flicker through each other.
        int living = UnitManager.InstanceOrNull?.GetEnemys(UnitType.Faceless_Slave).Count ?? 0;
        SetOrderLayer(DefaultSortingOrder + living % 2, OwnOrderSeconds);
    }

    public override float SetSizeDieEffect() => SizeFXDie;

    protected override AnimationType ChooseClip(AnimationType type)
    {
        bool isDown = Paralyze.IsParalyze && AnimationType is AnimationType.paralyze_loop or AnimationType.paralyze_loop_hurt;
        return type == AnimationType.die && isDown ? AnimationType.paralyze_die : type;
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (AnimationType == AnimationType.attack) DoKnockByData(victim, 0);
    }
}
