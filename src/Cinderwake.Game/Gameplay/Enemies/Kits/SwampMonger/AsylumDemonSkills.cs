namespace Cinderwake.Game.Gameplay.Enemies.Kits.SwampMonger;

/// <summary>It spews poison into the sky, and the drops fall round the hero; each poisons, and all of them together deal the skill's damage.</summary>
public sealed class AsylumDemonSkill0 : BaseRainSkill
{
    public int Drops => numberBullet;

    protected override void HandleOnBulletTrigger(IBullet drop, IUnit? victim)
    {
        if (victim is not BaseHero hero || unit.IsDead) return;

        hero.TakeDamage(totalDamage / Math.Max(numberBullet, 1), DamageType.Magic, AttackType.Skill_0, unit, hero);
        hero.DoPoison(unit, hero);
    }
}

/// <summary>Struck at while it waits, it rakes back at once, and the rake poisons.</summary>
public sealed class AsylumDemonSkill1 : BlowSkill
{
    protected override AttackType AttackType => AttackType.Skill_1;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.Target is DynamicUnit { IsAttacking: true } or DynamicUnit { IsSkilling: true };

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage, DamageType.Magic);
        (victim as DynamicUnit)?.DoPoison(unit, victim);
        DoKnock(victim);
    }
}

/// <summary>It charges: a hero on the ground is struck and shoved on, a hero well above it is clutched out of the air and slammed down.</summary>
public sealed class AsylumDemonSkill2 : BlowSkill
{
    private const float TimeOut = 11, Haste = 2;

    public float hight { get; init; } = 2;
    public float speedIncrease { get; init; } = 2;

    protected override AttackType AttackType => AttackType.Skill_2;

    public override float GetTimeOut() => TimeOut;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.move || !IsPlayAnimation) return;

        DoMove(0);
        unit.DoIncreaseMoveSpeedEffect(speedIncrease + 0.5f, Haste);
    }

    protected override void Land(IUnit victim)
    {
        switch (unit.AnimationType)
        {
            case AnimationType.skill_2:
                if (player is { } hero && hero.Position.Y - unit.Position.Y > hight)
                {
                    DoKnock(victim, 2);
                    unit.SetAnimation(0, AnimationType.skill_2_2, loop: false, canIdle: true);
                }
                else
                {
                    Hurt(victim, totalDamage);
                    DoKnock(victim, 1);
                    unit.SetAnimation(0, AnimationType.skill_2_1, loop: false, canIdle: true);
                }
                unit.SetVelocity(default);
                break;
            case AnimationType.skill_2_1:
                DoMove(1);
                break;
            case AnimationType.skill_2_2:
                Hurt(victim, totalDamage);
                DoKnock(victim);
                if (player is { } held) victim.SetPosition(new(held.Position.X, unit.Position.Y));
                break;
        }
    }
}

/// <summary>Both fists into the ground before and behind it, at a hero who keeps to its own level.</summary>
public sealed class AsylumDemonSkill3 : BlowSkill
{
    public float heigh { get; init; } = 2;

    protected override AttackType AttackType => AttackType.Skill_3;
    protected override bool autoUpdateFlip => false;

    public override bool GetCanSkill() => base.GetCanSkill() && player is { } hero && hero.Position.Y - unit.Position.Y < heigh;
}

/// <summary>A leap onto the hero; half a second after it lands, where the hero stood, the mire bubbles up poison for the skill's time.</summary>
public sealed class AsylumDemonSkill4 : BlowSkill
{
    private const float DefaultLeap = 1;

    private Routine? field;

    public float height { get; init; } = 5;
    public float timeMove { get; init; } = DefaultLeap;
    public Curve animationX { get; init; } = Curve.Between(0, 1, Ease.InOutSine);
    public Curve animationY { get; init; } = new(new(0, 0), new(0.5f, 1, Ease.OutQuad), new(1, 0, Ease.InQuad));
    public float timeDelaySpawnPoison { get; init; } = 0.5f;
    public Template boxBullet { get; init; } = BulletTemplates.Get(BulletIdConstants.BoxCollider);
    public Vector2 BoxBulletSize { get; init; } = new(5, 1.2f);
    public string fxField { get; init; } = "swamp_poison_field";

    public float duration { get; private set; }
    public float positionXUnit { get; private set; }
    public float positionYUnit { get; private set; }

    /// <summary>Whether a field is waiting to open.</summary>
    public bool IsFieldPending { get; private set; }

    protected override AttackType AttackType => AttackType.Skill_4;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        duration = Value(CustomStatKeyType.time);
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        positionYUnit = unit.Position.Y;
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        field?.Stop();
        IsFieldPending = false;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill || !IsPlayAnimation) return;

        unit.UpdateFlip();
        positionXUnit = (player ?? unit.Target ?? unit).Position.X;
        IsFieldPending = true;
        if (!unit.DoMoveSkillCurve(new(positionXUnit, unit.Position.Y + height), timeMove, (_, _) => Landed(), animationX, animationY)) Landed();
    }

    private void Landed()
    {
        field?.Stop();
        field = RunAfter(timeDelaySpawnPoison, OpenField);
    }

    private void OpenField()
    {
        if (!IsFieldPending) return;

        IsFieldPending = false;
        var at = new Vector2(positionXUnit, positionYUnit);
        PooledVfx.Play(fxField, at);
        GamePlayUtility.GetAndInitBullet(boxBullet, new ColliderBoxBulletData(unit, at, BoxBulletSize, duration)
        {
            EffectPositionType = EffectPositionType.Bot,
            OnEnter = (_, entered) =>
            {
                if (entered is DynamicUnit poisoned) poisoned.DoPoison(unit, poisoned);
            },
        });
    }
}
