namespace Cinderwake.Game.Gameplay.Heroes.EleanorKit;

/// <summary>What Eleanor's skills share: the flash on what they strike, and the switch to a clip of their own in the air.</summary>
public abstract class EleanorSkill : HeroSkill
{
    protected static void Flash(Template? effect, Vector2 at)
    {
        if (effect is not null) ObjectPool.Spawn(effect, at);
    }

    /// <summary>Plays the air clip in place of the ground one once the cast has begun, if she is airborne by then.</summary>
    protected void SwitchToAirClip(AnimationType air, float after) => RunAfter(after, () =>
    {
        if (!unit.IsGrounded && unit.SkillActiveLast == this) unit.SetAnimation(0, air, callback: HandleCompleteAnimation);
    });
}

/// <summary>Judgement: a rising blow, and within half a second a second cast that brings the relic down.</summary>
public sealed class EleanorSkill0 : EleanorSkill
{
    public float distance { get; init; }
    public float speed { get; init; }
    public float distance2 { get; init; }
    public float speed2 { get; init; }

    /// <summary>Seconds without gravity from <c>bounce</c>; the clip's <c>fall</c> gives it back sooner.</summary>
    public float timeout { get; init; } = 2;

    public Template? goImpact { get; init; }

    public override AnimationType GetAnimationType() =>
        !unit.IsGrounded ? AnimationType.skill_0_air : canSkillPhrase2 ? AnimationType.skill_0_1 : AnimationType.skill_0;

    protected override bool IsTwoStep => true;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        switch (eventType)
        {
            case AnimationEventType.bounce: Hero.Hover(timeout, 1, 1); break;
            case AnimationEventType.fall: unit.SetCanGravityScale(true); break;
            case AnimationEventType.move: Slide(distance, speed); break;
            case AnimationEventType.skill: Slide(distance2, speed2); break;
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        ShowImpact(goImpact, victim);
        Strike(victim, totalDamage, AttackType.Skill_0, knock: unit.AnimationType == AnimationType.skill_0 ? 1 : 0);
    }
}

/// <summary>Lunge of Faith: two thrusts of the relic and a step back. Its boost is there for whatever calls it.</summary>
public sealed class EleanorSkill1 : EleanorSkill
{
    private Routine? boostEnd;

    public float moveDistance { get; init; }
    public float speed { get; init; }
    public float moveDistance2 { get; init; }
    public float speed2 { get; init; }
    public Template? goimpactFX { get; init; }

    /// <summary>The boost, as fractions of her move speed and critical rate.</summary>
    public float moveSpeed { get; private set; }
    public float critRate { get; private set; }
    public float duration { get; private set; }
    public float moveSpeedOffset { get; private set; }
    public float critRateOffset { get; private set; }
    public bool isActive { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        moveSpeed = Value(CustomStatKeyType.move_speed);
        critRate = Value(CustomStatKeyType.crit_percent);
        duration = Value(CustomStatKeyType.time);
    }

    public override void Init()
    {
        base.Init();
        (moveSpeedOffset, critRateOffset, isActive) = (0, 0, false);
        Listeners.Hook(ref Hero.OnResetUnitData, HandleOnResetUnitData);
    }

    public void BoostUp()
    {
        AddBoost();
        boostEnd?.Stop();
        boostEnd = RunAfter(duration, RemoveBoost);
    }

    public void AddBoost()
    {
        if (isActive) RemoveBoost();
        isActive = true;
        (float speedBefore, float critBefore) = (unit.MoveSpeed, unit.CritRate);
        unit.MoveSpeed += unit.MoveSpeed * moveSpeed;
        unit.CritRate += unit.CritRate * critRate;
        (moveSpeedOffset, critRateOffset) = (unit.MoveSpeed - speedBefore, unit.CritRate - critBefore);
    }

    public void RemoveBoost()
    {
        isActive = false;
        unit.MoveSpeed -= moveSpeedOffset;
        unit.CritRate -= critRateOffset;
        (moveSpeedOffset, critRateOffset) = (0, 0);
    }

    protected override void StopAnimJumpEnd() { }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move) Slide(moveDistance, speed);
        else if (eventType == AnimationEventType.slide_back) Slide(-moveDistance2, speed2);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        ShowImpact(goimpactFX, victim);
        Strike(victim, totalDamage, AttackType.Skill_0, knock: indexHitBox != 0 ? 1 : 0);
    }

    private void HandleOnResetUnitData() { }
}

/// <summary>Zealous Advance: two rushes with the relic, then a leap back. In the air it has a clip of its own.</summary>
public sealed class EleanorSkill2 : EleanorSkill
{
    private const float AirClipAfter = 0.05f;

    public float distance { get; init; }
    public float speed { get; init; }
    public float distance2 { get; init; }
    public float speed2 { get; init; }
    public float distanceback { get; init; }
    public float speedback { get; init; }
    public float timehold { get; init; }
    public Template? goImpact { get; init; }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        SwitchToAirClip(AnimationType.skill_2_air, AirClipAfter);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        switch (eventType)
        {
            case AnimationEventType.bounce: Hold(timehold); break;
            case AnimationEventType.slide_back:
                Slide(-distanceback, speedback);
                base.StopAnimJumpEnd();
                break;
            case AnimationEventType.move when indexMove == 0: Slide(distance, speed); break;
            case AnimationEventType.move when indexMove == 1: Slide(distance2, speed2); break;
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        ShowImpact(goImpact, victim);
        Strike(victim, totalDamage, AttackType.Skill_2, knock: 0);
    }
}

/// <summary>Piercing Litany: a bolt that passes through every foe in its way, and may strike one more than once.</summary>
public sealed class EleanorSkill3 : EleanorSkill
{
    private const float AirClipAfter = 0.05f;

    public required Template multiHitBullet { get; init; }

    /// <summary>How far the bolt flies.</summary>
    public float range { get; init; }

    public float timehold { get; init; } = 0.5f;
    public float backdistance { get; init; }
    public float speed { get; init; }
    public float backdistance2 { get; init; }
    public float speed2 { get; init; }

    /// <summary>Where the bolt leaves, from her feet when she faces right.</summary>
    public Vector2 bulletpos { get; init; }

    public Template? fximpact { get; init; }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        SwitchToAirClip(AnimationType.skill_3_air, AirClipAfter);
    }

    protected override void StopAnimJumpEnd() { }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        switch (eventType)
        {
            case AnimationEventType.bounce: Hold(timehold); break;
            case AnimationEventType.slide_back when unit.IsGrounded: Slide(-backdistance, speed); break;
            case AnimationEventType.slide_back: Slide(-backdistance2, speed2); break;
            case AnimationEventType.skill: Fire(); break;
        }
    }

    private void Fire()
    {
        Vector2 start = unit.GetCustomUnitPosition(bulletpos.X, bulletpos.Y);
        GamePlayUtility.GetAndInitBullet(multiHitBullet, start, start + unit.Direction * range, unit, GamePlayUtility.IsReverse(unit.TeamType),
            (_, victim) => HitWithBolt(victim!), layer: LayerConstants.AttackAny, canTriggerFinish: false);
    }

    private void HitWithBolt(IUnit victim)
    {
        Strike(victim, totalDamage, AttackType.Skill_0, knock: 0);
        Flash(fximpact, victim.MiddlePosition);
    }
}
