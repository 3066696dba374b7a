namespace Cinderwake.Game.Gameplay.Enemies.Kits.Mire;

/// <summary>A rotted servant of the sanctum with a sling of gut: it clubs with the sling's stock up close, and slings stones from afar.</summary>
public sealed class RotServantSlingshot : NormalEnemy;

/// <summary>A stone slung level along its facing, that stops at the first unit and may poison it.</summary>
public sealed class RotServantSlingshotSkill0 : ISkillActive
{
    private Node? aim;

    public Template? bullet { get; init; }
    public string positionTarget { get; init; } = "target_fx_attack";
    public float PoisionPercent { get; init; } = 35;
    public float range { get; init; } = 20;

    public override void Init()
    {
        base.Init();
        aim ??= unit.Skeleton.Follow(positionTarget);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.move || bullet is null) return;

        float x = (aim?.Position ?? unit.BulletPosition).X + unit.Direction.X * range;
        GamePlayUtility.GetAndInitBullet<CurverArrowBullet>(bullet,
            new BulletData(unit, unit.BulletPosition, new(x, unit.Position.Y)) { OnEnter = Land, CanTriggerFinish = true });
    }

    public void Land(IBullet stone, IUnit? victim)
    {
        if (victim is null) return;

        victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_0, unit, victim, canCrit: true);
        if (victim is DynamicUnit struck && UIUtility.GetRandom(PoisionPercent)) struck.DoPoison(unit, victim);
    }
}

/// <summary>A bolt of bog-light loosed straight along its facing, through every unit in its way.</summary>
public sealed class RotServantSlingshotSkill1 : ISkillActive
{
    public Template? arrowBullet { get; init; }
    public float range { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        range = Value(CustomStatKeyType.range);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill_1 || arrowBullet is null) return;

        Vector2 from = unit.BulletPosition;
        GamePlayUtility.GetAndInitBullet<ArrowBullet>(arrowBullet, new BulletData(unit, from, from + unit.Direction * range) { OnEnter = Pierce });
    }

    public void Pierce(IBullet shot, IUnit? victim)
    {
        if (victim is null) return;

        victim.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_1, unit, victim);
        DoKnock(victim);
    }
}
