/*
 * Puts the unit above this node into slot 1 of the camera's target group, beside the hero in slot
 * 0, and takes it out again. The unit's entrance and death events drive this while the component
 * is enabled. OnlyCampaign decides which handler can act: the entrance one when it is off, the
 * death one when it is on.
 */
namespace Cinderwake.Game.Gameplay.Battle.Cameras;

/// <summary>Makes a unit the camera's second subject.</summary>
public sealed class AddTargetGroupUnit : Component
{
    private const int Slot = 1;

    public float Weight { get; init; } = 1.25f;
    public float Radius { get; init; } = 7;
    public bool RemoveOnDeath { get; init; } = true;

    /// <summary>When off, a boss or mini-boss in the tower adds itself at the end of its entrance.</summary>
    public bool OnlyCampaign { get; init; } = true;

    private static ModeKit Kit => BattleStartData.Instance.Kit;
    private DynamicUnit Unit => field ??= Node.GetInParent<DynamicUnit>()!;

    public void AddUnitToTarget()
    {
        if (CameraController.InstanceOrNull is not { } camera) return;
        camera.SetTarget(Unit.Node, Slot);
        camera.SetTargetRadius(Slot, Radius);
        camera.SetTargetWeight(Slot, Weight);
    }

    /// <summary>
    /// Empties the slot whichever unit holds it, as a later add replaces an earlier one. Radius and
    /// weight stay as they were until the next add.
    /// </summary>
    public void RemoveUnitInTarget() => CameraController.InstanceOrNull?.SetTarget(null, Slot);

    protected override void OnEnabled()
    {
        Listeners.Hook(ref Unit.OnDead, HandleOnDead);
        Listeners.Hook(ref Unit.OnAppearEnd, HandleOnOnAppearEnd);
    }

    protected override void OnDisabled()
    {
        Unit.OnDead -= HandleOnDead;
        Unit.OnAppearEnd -= HandleOnOnAppearEnd;
    }

    private void HandleOnOnAppearEnd(IUnit unit)
    {
        if (!OnlyCampaign && Kit.FramesAppearingElites && unit.ClassType != UnitClassType.Normal) AddUnitToTarget();
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        bool staysInView = Kit.KeepsFallenElitesInView;
        if (OnlyCampaign && RemoveOnDeath && !staysInView && victim.ClassType != UnitClassType.Normal) RemoveUnitInTarget();
    }
}
