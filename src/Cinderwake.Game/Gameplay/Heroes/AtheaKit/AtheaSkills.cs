namespace Cinderwake.Game.Gameplay.Heroes.AtheaKit;

/// <summary>Harvest Waltz: a step back, then four cuts as she steps in; the third throws the foe behind her.</summary>
public sealed class AtheaSkill0 : AtheaSkill
{
    public const int Hits = 4;

    public float moveSpeedBack { get; init; }
    public float distanceBack { get; init; }
    public float backForce { get; init; }

    protected override bool GroundFirst => true;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.slide_back) Slide(-distanceBack, moveSpeedBack);
        else if (eventType == AnimationEventType.move) Slide(distance, moveSpeed);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (indexHitBox > 3) return;
        Hit(victim, totalDamage / Hits, knock: indexHitBox switch { 1 => 1, 3 => 2, _ => 0 });
        if (indexHitBox == 2 && victim is DynamicUnit thrown) thrown.AddForceOtherUnit(unit.IsLeft ? Vector2.UnitX : -Vector2.UnitX, backForce);
    }
}

/// <summary>Rime Reap: two cuts, the second of frost that holds the foe where it stands.</summary>
public sealed class AtheaSkill1 : AtheaSkill
{
    public const int Hits = 2;

    public required Template freezeFX { get; init; }
    public float stunTime { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        stunTime = Value(CustomStatKeyType.stun_time);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Hit(victim, totalDamage / Hits, knock: indexHitBox == 0 ? 0 : null);
        if (indexHitBox == 1) GamePlayUtility.GetAndInitEffect(freezeFX, victim, stunTime, 0, unit);
    }
}

/// <summary>Rising Sickle: five cuts as she rises weightless; the third drives the foe down.</summary>
public sealed class AtheaSkill2 : AtheaSkill
{
    public const int Hits = 5;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.bounce) Hop(unit.GetAnimationTime(GetAnimationType()));
        else if (eventType == AnimationEventType.move) Slide(distance, moveSpeed);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Hit(victim, totalDamage / Hits, knock: indexHitBox);
        if (indexHitBox == 2 && victim is DynamicUnit driven && knockData.ElementAtOrDefault(2) is { } down)
            driven.AddForceOtherUnit(-Vector2.UnitY, down.knockForce);
    }
}

/// <summary>Grave Bloom: five quick cuts and a great reap, each leaving a bloom of petals on the foe.</summary>
public sealed class AtheaSkill3 : AtheaSkill
{
    public const int Cuts = 5;

    public Template? impact { get; init; }

    /// <summary>Not read.</summary>
    public Vector2 force { get; init; }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move) Slide(distance, moveSpeed);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        ShowImpact(impact, victim);
        if (indexHitBox is 0 or 1) Hit(victim, totalDamage / Cuts, AttackType.Skill_3, knock: indexHitBox);
        else if (indexHitBox == 2) Hit(victim, totalDamage2, AttackType.Skill_3, knock: 2);
    }
}

/// <summary>Chains of the Pale: the blade hooks the foe in, eight cuts hold it there, and a slam into the ground ends it.</summary>
public sealed class AtheaSkill4 : AtheaSkill
{
    public const int Cuts = 8;

    public float force { get; init; }
    public float forceinit { get; init; }
    public Template? impact { get; init; }
    public Template? impact2 { get; init; }
    public Template? impact3 { get; init; }

    protected override bool GroundFirst => true;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.move) Slide(distance, moveSpeed);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        switch (indexHitBox)
        {
            case 0:
                Hit(victim, totalDamage / Cuts, knock: 0);
                ShowImpact(impact, victim);
                PullIn(victim, force);
                break;
            case 1:
                Hit(victim, totalDamage2, knock: 1);
                ShowImpact(impact3, victim);
                break;
            case 2:
                ShowImpact(impact2, victim);
                DoKnock(victim, 0);
                PullIn(victim, forceinit);
                break;
        }
    }
}

/// <summary>Wraith Step: she fades and steps to the nearest foe ahead of her, stuns it with a cut and reaps it.</summary>
public sealed class AtheaSkill5 : AtheaSkill
{
    private static readonly AnimationType[] Entrances =
        [AnimationType.appear_2, AnimationType.appear_standby_1, AnimationType.appear_standby, AnimationType.appear_standby_torch];

    public float stunTime { get; private set; }
    public required Template stunEffect { get; init; }

    /// <summary>How far ahead she finds a foe to step to.</summary>
    public float range { get; init; } = 7;

    /// <summary>The foe that she would step to, found again at each event of the clip.</summary>
    public DynamicUnit? target { get; private set; }

    protected override bool GroundFirst => true;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        stunTime = Value(CustomStatKeyType.stun_time);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        target = FindTarget();
        if (eventType != AnimationEventType.move) return;
        if (target is null || MathF.Abs(target.Position.X - unit.Position.X) > range)
        {
            Slide(distance, moveSpeed);
            return;
        }
        // A foe that she ran past may wait beyond the wall of the zone she is in: she comes out on her own side of it.
        if (!Entrances.Contains(target.AnimationType))
            unit.Teleport(new Vector2(GamePlayUtility.ReachableX(unit, target.Position.X), unit.Position.Y));
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (indexHitBox == 0)
        {
            Hit(victim, totalDamage);
            GamePlayUtility.GetAndInitEffect(stunEffect, victim, stunTime, 0, unit);
        }
        else if (indexHitBox == 1)
        {
            Hit(victim, totalDamage2, knock: 0, damageType: DamageType.Physic);
        }
    }

    // The side that she fights, whichever it is: as an arena rival she stands with the enemy and hunts the player's heroes.
    private DynamicUnit? FindTarget()
    {
        DynamicUnit? nearest = null;
        float best = 9999;
        foreach (IUnit candidate in UnitManager.Instance.UnitsOf(GamePlayUtility.IsReverse(unit.TeamType)))
        {
            if (candidate == unit || candidate.IsDead || candidate is not DynamicUnit foe || !unit.IsFaceUnit(foe)) continue;
            float gap = MathF.Abs(foe.Position.X - unit.Position.X);
            if (gap < best) (best, nearest) = (gap, foe);
        }
        return nearest;
    }
}

/// <summary>Thousand Sorrows: eighteen cuts in a whirl of petals, drawing the foe close in the middle of them.</summary>
public sealed class AtheaSkill6 : AtheaSkill
{
    public const int Hits = 18;

    public float force { get; init; }

    protected override bool GroundFirst => true;

    protected override void OnTriggerEvent(AnimationEventType eventType) { }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Hit(victim, totalDamage / Hits, knock: indexHitBox == 2 ? null : indexHitBox);
        if (indexHitBox == 2) PullIn(victim, force);
    }
}

/// <summary>Last Rites: her shade rises behind her; the scythe hooks the foe in, reaps it six times, and three last blows end it.</summary>
public sealed class AtheaSkill7 : AtheaSkill
{
    public const int Reaps = 6, LastBlows = 3;

    private AtheaShade? ske;

    public float force { get; init; }
    public Template? firstblood { get; init; }

    public override void Init()
    {
        base.Init();
        ske ??= new AtheaShade(unit.Node);
        ske.Hide();
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        ske?.Play(this, "skill_7", unit.IsLeft);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        ske?.Hide();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill_7 && firstblood is not null)
            ObjectPool.Spawn(firstblood, unit.MiddlePosition + new Vector2(0, 1));
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        switch (indexHitBox)
        {
            case 0:
                DoKnock(victim, 0);
                PullIn(victim, force);
                break;
            case 1: Hit(victim, totalDamage / Reaps, knock: 1); break;
            case 2 or 3: Hit(victim, totalDamage2 / LastBlows, knock: indexHitBox); break;
        }
    }
}
