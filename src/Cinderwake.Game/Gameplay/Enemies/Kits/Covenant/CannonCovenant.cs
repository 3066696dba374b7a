namespace Cinderwake.Game.Gameplay.Enemies.Kits.Covenant;

/// <summary>A bombardier of the Covenant: he clubs with his hand-mortar up close and lobs shells from it at range.</summary>
public sealed class CannonCovenant : NormalEnemy
{
    private const float Recoil = 24;

    public string fxImpact { get; init; } = "covenant_clout";

    public override void Init()
    {
        base.Init();
        DamageType = DamageType.Magic;
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (AnimationType == AnimationType.attack && Player is { } hero) PooledVfx.Play(fxImpact, hero.MiddlePosition);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.slide_back) AddForceUnit(new(-Direction.X, 0), Recoil);
    }
}

/// <summary>A butt-stroke and a bell-bash.</summary>
public sealed class CannonCovenantSkill0 : BlowSkill;

/// <summary>A shell lobbed at two, two and a half or three times the distance to the hero, the farther he stands.</summary>
public sealed class CannonCovenantSkill1 : ISkillActive
{
    private const float Throw = 30;

    public Template? myBullet { get; init; }
    public float rate { get; private set; }

    /// <summary>Where the shell lands; none until the first throw.</summary>
    public Vector2? pos { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        rate = Value(CustomStatKeyType.rate);
    }

    public override void PlaySkill(Vector2 target)
    {
        UpdatePos();
        base.PlaySkill(target);
    }

    /// <summary>The landing point for the target now. One too close to the muzzle keeps the last; the very first is pushed out to the least range.</summary>
    public void UpdatePos()
    {
        if (unit.Target is not { } target) return;

        float from = unit.BulletPosition.X, offset = target.Position.X - unit.Position.X, distance = MathF.Abs(offset);
        float factor = distance is >= 10 and <= 16 ? 2.5f : distance > 16 ? 3 : 2;
        float candidate = from + factor * offset;
        if (MathF.Abs(candidate - from) >= RangeMin) pos = new(candidate, unit.Position.Y);
        else if (pos is null)
        {
            float side = candidate == from ? unit.Direction.X : MathF.Sign(candidate - from);
            pos = new(from + side * RangeMin, unit.Position.Y);
        }
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill || myBullet is null) return;

        if (unit.Target is not null && unit.IsFaceTarget()) UpdatePos();
        Vector2 to = pos ?? unit.BulletPosition + unit.Direction * Throw;
        var shell = GamePlayUtility.GetAndInitBullet<CurverArrowBullet>(myBullet, new BulletData(unit, unit.BulletPosition, to)
        {
            OnEnter = (_, victim) =>
            {
                if (victim is null) return;
                victim.TakeDamage(unit.Damage * damage_percent, DamageType.Physic, AttackType.Skill_1, unit, victim, armorPenetrationPercent: rate);
                DoKnock(victim);
            },
            CanTriggerFinish = true,
        });
        shell.Node.Rotation = 0;
    }
}

public sealed class CovenantKit : ITemplateSource
{
    // The shell is aimed two to three times as far as the hero stands, so its arc must come down well before its end: it rises, and
    // is back at the muzzle's height some two fifths of the way, where a hero within the mortar's reach stands.
    private static readonly Curve Mortar = new(new(0, 0), new(0.15f, 0.045f, Ease.OutQuad), new(1, -0.38f, Ease.InQuad));

    public void Register(TemplateRegistry templates)
    {
        Template shell = templates.Missile(
            "CovenantShell", () => new CurverArrowBullet { Speed = 12, AnimationCurve = Mortar }, "covenant_shell", "covenant_blast", "explosion");
        templates.AddUnit(UnitType.Cannon_Covenant, () =>
            new(new CannonCovenant { distanceMeleeAttack = 2, rate_do_get_hurt = 50, knockData = [KnockData.Back(24)] }, figure: "cannon_covenant")
            {
                Size = new(1, 2.2f),
                Muzzle = "target_fx_attack",
                Parts = [new AIEnemyMelee()],
                Skills =
                [
                    new CannonCovenantSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Back(30)] },
                    new CannonCovenantSkill1 { Id = 1, type = AnimationType.skill_1, myBullet = shell, knockData = [KnockData.Up(40)] },
                ],
            });
    }
}
