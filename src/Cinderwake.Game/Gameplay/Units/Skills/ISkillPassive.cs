namespace Cinderwake.Game.Gameplay.Units.Skills;

/// <summary>A skill that reacts to its unit's events. It is not ready while its cooldown runs.</summary>
public abstract class ISkillPassive : ISkill
{
    public override bool GetCanSkill() => IsReady;

    public override void Init()
    {
        CalculateCooldown(unit);
        Listeners.Hook(ref unit.OnTriggerAnimation, HandleOnTriggerAnimation);
    }

    public override void SetCooldown(float seconds)
    {
        IsReady = false;
        base.SetCooldown(seconds);
    }

    protected virtual void HandleOnTriggerAnimation(DynamicUnit owner, AnimationEventType eventType) { }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        unit.OnTriggerAnimation -= HandleOnTriggerAnimation;
    }
}
