using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Erika;

/// <summary>A bolt lobbed high over the hero, and a drift back.</summary>
public sealed class ErikaSkill3 : ISkillActive
{
    public Template? myBullet { get; init; }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        if (eventType == AnimationEventType.skill_3 && myBullet is not null && player is { } hero)
        {
            GamePlayUtility.GetAndInitBullet(myBullet, unit.BulletPosition, hero.MiddlePosition, unit, unit.TeamType.IsReverse(), OnBoltHit);
        }
        else if (eventType == AnimationEventType.move_back && moveDatas.Length > 0)
        {
            ErikaMoves.Glide(unit, moveDatas[0].move, forward: false);
        }
    }

    private void OnBoltHit(IBullet bolt, IUnit? victim) => victim?.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_3, unit, victim);
}

/// <summary>Her second phase: she blinks from mark to mark in a ring of blasts, and ends in a blast at the arena's heart.</summary>
public sealed class ErikaSkill4 : ISkillActive
{
    private const int FinalStep = 4, WarningStep = 3;

    private int indexSkill;

    public float timedelay { get; init; } = 1;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.HealthPercent < 0.6f;

    public override void PlaySkill(Vector2 target)
    {
        indexSkill = 0;
        base.PlaySkill(target);
    }

    protected override void HandleOnAnimationEventData(DynamicUnit caster, AnimationEventType eventType, ClipEvent eventData)
    {
        base.HandleOnAnimationEventData(caster, eventType, eventData);
        if (eventType != AnimationEventType.skill_4 || unit.SkillActiveLast != this) return;

        indexSkill = eventData.Int;
        if (PositionErikaSkill4.InstanceOrNull is not { } marks || marks.positions.Count <= FinalStep) return;

        if (indexSkill >= FinalStep)
        {
            PooledVfx.Play("erika_final", marks.positions[FinalStep].Position, sound: "erika_blast");
        }
        else
        {
            unit.Teleport(marks.positions[indexSkill].Position);
            unit.UpdateFlip(unit.Target);
            PooledVfx.Play("erika_explose", unit.MiddlePosition, unit.IsLeft, sound: "erika_blink");
        }

        if (indexSkill == WarningStep)
            RunAfter(timedelay, () => PooledVfx.Play("erika_final_warning", marks.positions[FinalStep].Position, sound: "erika_warning"));

        if (indexSkill is >= 1 and <= WarningStep && indexSkill - 1 < marks.Fxblink.Count)
        {
            Node blink = marks.Fxblink[indexSkill - 1];
            blink.SetActive(false);
            blink.SetActive(true);
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (indexSkill < FinalStep)
        {
            victim.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_4, unit, victim);
            return;
        }

        victim.TakeDamage(totalDamage2, DamageType.Magic, AttackType.Skill_4, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }
}

/// <summary>A sweep of her thorned hem at a hero who comes close.</summary>
public sealed class ErikaSkill5 : ISkillActive
{
    private const float Reach = 5, LevelEnough = 0.15f;

    protected override bool CanBackToIdle => true;

    public override bool GetCanSkill() => base.GetCanSkill() && player is { } hero && Near(unit.Position, hero.Position);

    /// <summary>Within reach: a height difference of less than a step counts as none.</summary>
    public static bool Near(Vector2 from, Vector2 to)
    {
        float dy = MathF.Abs(to.Y - from.Y) < LevelEnough ? 0 : to.Y - from.Y;
        return new Vector2(to.X - from.X, dy).Length() <= Reach;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move && IsPlayAnimation && moveDatas.Length > 0) ErikaMoves.Glide(unit, moveDatas[0].move, forward: true);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_5, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim, indexHitBox);
    }
}

/// <summary>Her moves inside skills. She has no weight in the air, so a push would carry her on until a wall: she glides instead.</summary>
internal static class ErikaMoves
{
    private const float GlideSpeed = 12;

    /// <summary>Glides by a move entry, read as units ahead (or back) and up, and stops there, short of any wall.</summary>
    public static void Glide(DynamicUnit unit, Vector2 move, bool forward)
    {
        Vector2 way = new(unit.Direction.X * (forward ? move.X : -move.X), move.Y);
        Vector2 end = GamePlayUtility.GetEndPosition(unit, Vector2.Normalize(way.WithY(0) == default ? Vector2.UnitX : way.WithY(0)), MathF.Abs(way.X));
        unit.DoMoveSkill(new Vector2(end.X, unit.Position.Y + way.Y), GlideSpeed);
    }
}
