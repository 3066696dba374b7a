namespace Cinderwake.Game.Gameplay.Enemies.Kits.Wighard;

/// <summary>A footman of the crusade, with a bearded axe: a plain attack that hits nothing ends at its <c>back_to_idle</c> event.</summary>
public sealed class WighardFighter : NormalEnemy
{
    public WighardFighter() => CanCheckBackToIdle = true;

    protected override AnimationType ChooseClip(AnimationType type) =>
        type == AnimationType.attack ? Either(AnimationType.attack, AnimationType.attack_1) : type;
}

/// <summary>One of Wighard's knights: each cut of his attack carries him a step on, and every blow he takes is scaled.</summary>
public abstract class CrusaderKnight : NormalEnemy
{
    /// <summary>The pushes of his attack, by move index.</summary>
    public MoveData[] moveDatas { get; init; } = [];

    /// <summary>What every blow he takes is multiplied by.</summary>
    public float ParamTakeDamage { get; set; } = 1;

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref OnCalculateTakeDamage, Scale);
        ParamTakeDamage = 1;
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.move && AnimationType is AnimationType.attack or AnimationType.attack_1 && indexMove >= 0 && indexMove < moveDatas.Length)
            DoMoveAddForce(moveDatas[indexMove]);
    }

    private void Scale(ref float final, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit) =>
        final *= ParamTakeDamage;
}

/// <summary>A knight with a greatsword, who cuts from high or sweeps level with a longer stride.</summary>
public sealed class WighardCrusader : CrusaderKnight
{
    protected override AnimationType ChooseClip(AnimationType type) =>
        type == AnimationType.attack ? Either(AnimationType.attack, AnimationType.attack_1) : type;
}

/// <summary>The first of Wighard's knights: a mace, a tower shield, and a stance that halves blows from the front and throws some back.</summary>
public sealed class WighardCrusaderEmperor : CrusaderKnight;

/// <summary>Behind his shield he charges.</summary>
public sealed class WighardCrusaderEmperorSkill0 : BlowSkill
{
    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.move || !IsPlayAnimation) return;

        unit.UpdateFlip();
        DoMove(0);
    }
}

/// <summary>His shield set, blows from the front are cut and a struck hero feels some of his own blow; the stance ends with a step and a bash.</summary>
public sealed class WighardCrusaderEmperorSkill1 : BlowSkill
{
    private const float ReturnShown = 1;

    private Routine? hideReturn;
    private ParticleSystem? shield;

    public float damageReturn { get; init; } = 0.05f;
    public string FxShield { get; init; } = "emperor_shield";
    public string FxReturn { get; init; } = "emperor_return";

    public float damageReducePercent { get; private set; }
    public bool isDamageReduce { get; private set; }

    protected override AttackType AttackType => AttackType.Skill_1;

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref unit.OnCalculateTakeDamage, Guard);
        Listeners.Hook(ref unit.OnDead, HandleOnDead);
        Lower();
    }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        damageReducePercent = Value(CustomStatKeyType.damage_reduce_percent);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        Lower();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        unit.OnCalculateTakeDamage -= Guard;
        unit.OnDead -= HandleOnDead;
        Lower();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (!IsPlayAnimation) return;

        switch (eventType)
        {
            case AnimationEventType.skill: Raise(); break;
            case AnimationEventType.cancel_anim: Lower(); break;
            case AnimationEventType.move:
                DoMove(0);
                unit.UpdateFlip();
                Lower();
                break;
        }
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) => Lower();

    private void Raise()
    {
        isDamageReduce = true;
        shield?.Stop();
        shield = PooledVfx.Play(FxShield, unit.MiddlePosition, unit.IsLeft, parent: unit.Node);
    }

    private void Lower()
    {
        isDamageReduce = false;
        if (shield) shield!.Node.SetActive(false);
        shield = null;
    }

    // An attack that comes from nowhere has no front to come from, and passes unchanged.
    private void Guard(ref float final, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (!isDamageReduce || attacker is null || !unit.IsFaceUnit(attacker)) return;

        if (attackType.IsNormalAttack()) attacker.TakeDamage(final * damageReturn, DamageType.Pure, attackType, unit, attacker);
        final *= 1 - damageReducePercent;

        hideReturn?.Stop();
        ParticleSystem flash = PooledVfx.Play(FxReturn, unit.MiddlePosition, unit.IsLeft);
        if (unit.Node.IsActive) hideReturn = RunAfter(ReturnShown, () => flash.Node.SetActive(false));
    }
}

/// <summary>Four blows, a step with each; only the last throws.</summary>
public sealed class WighardCrusaderEmperorSkill2 : BlowSkill
{
    private const int Throw = 3;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.move || !IsPlayAnimation) return;

        unit.UpdateFlip();
        DoMove(indexMove);
    }

    protected override void Land(IUnit victim)
    {
        Hurt(victim, totalDamage);
        if (indexHitBox == Throw) DoKnock(victim);
    }
}

public sealed class WighardSoldiersKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        templates.AddUnit(UnitType.Wighard_Fighter, () =>
            new(new WighardFighter { distanceMeleeAttack = 2, knockData = [KnockData.Back(18)] }, figure: "wighard_fighter")
            {
                Size = new(0.9f, 2.2f),
                Parts = [new AIEnemyMelee { rateMoveBack = 0.05f }, new DieMove()],
                ChildrenMade = [() => DieAnimation.Create("wighard_fighter")],
            });
        templates.AddUnit(UnitType.Wighard_Crusader, () =>
            new(new WighardCrusader
            {
                distanceMeleeAttack = 3.4f, rate_do_get_hurt = 40, dieType = DieType.Type_2,
                moveDatas = [new(new(10, 0)), new(new(14, 0))], knockData = [KnockData.Back(30)],
            }, figure: "wighard_crusader")
            {
                Size = new(1.1f, 3.1f),
                Mass = 2,
                Parts = [new AIEnemyMelee()],
            });
        templates.AddUnit(UnitType.Wighard_Crusader_Emperor, Emperor);
    }

    private static UnitTemplate Emperor() =>
        new(new WighardCrusaderEmperor { distanceMeleeAttack = 2.6f, rate_do_get_hurt = 30, moveDatas = [new(new(12, 0))], knockData = [KnockData.Back(26)] },
            figure: "crusader_emperor")
        {
            Size = new(1.1f, 3),
            Mass = 2.4f,
            Parts = [new AIEnemyMelee()],
            Skills =
            [
                new WighardCrusaderEmperorSkill0 { Id = 0, type = AnimationType.skill_0, moveDatas = [new(new(30, 0))], knockData = [KnockData.Back(40)] },
                new WighardCrusaderEmperorSkill1 { Id = 1, type = AnimationType.skill_1, moveDatas = [new(new(14, 0))], knockData = [KnockData.Back(34)] },
                new WighardCrusaderEmperorSkill2
                {
                    Id = 2, type = AnimationType.skill_2, moveDatas = [new(new(8, 0)), new(new(14, 0))], knockData = [KnockData.Throw(36, 36)],
                },
            ],
        };
}
