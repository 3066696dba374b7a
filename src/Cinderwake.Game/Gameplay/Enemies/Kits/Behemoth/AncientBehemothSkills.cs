namespace Cinderwake.Game.Gameplay.Enemies.Kits.Behemoth;

/// <summary>It rears and stamps, and eight to eleven rocks come down round the hero over the next two seconds.</summary>
public sealed class AncientBehemothSkill0 : BaseRainSkill
{
    private const int LeastRocks = 8, MostRocks = 12;

    protected override AnimationTagType SkillAnimationTag => AnimationTagType.skill;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);

        // A fresh draw before each rock decides whether another falls.
        numberBullet = 0;
        while (numberBullet < Rng.Range(LeastRocks, MostRocks)) numberBullet++;
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        StopAllRoutines();
    }

    protected override void HandleOnBulletTrigger(IBullet drop, IUnit? victim)
    {
        if (victim is not BaseHero hero) return;

        hero.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_0, unit, hero);
        DoKnock(hero);
    }
}

/// <summary>A stamp of the forefeet at a hero who has come too close.</summary>
public sealed class AncientBehemothSkill1 : BlowSkill
{
    public float sizeRange { get; init; } = 5;

    protected override AttackType AttackType => AttackType.Skill_1;
    protected override bool autoUpdateFlip => false;

    public override bool GetCanSkill() =>
        base.GetCanSkill() && player is { } hero && MathF.Abs(hero.Position.X - unit.Position.X) < sizeRange;
}

/// <summary>A lash of the tail at a hero behind it.</summary>
public sealed class AncientBehemothSkill3 : BlowSkill
{
    public float sizeRange { get; init; } = 5;

    protected override AttackType AttackType => AttackType.Skill_3;
    protected override bool autoUpdateFlip => false;

    public override bool GetCanSkill() =>
        base.GetCanSkill() && !unit.IsFaceTarget() && player is { } hero && MathF.Abs(hero.Position.X - unit.Position.X) > sizeRange;
}

/// <summary>Below seven tenths of its health, a beam from the crystals of its throat.</summary>
public sealed class AncientBehemothSkill4 : SkillActiveLaser
{
    private const float Threshold = 0.7f;

    public override bool GetCanSkill() => base.GetCanSkill() && unit.HealthPercent < Threshold;
}

/// <summary>It digs in, runs under the ground to the hero for up to two and a half seconds, and bursts up beneath him.</summary>
public sealed class AncientBehemothSkill2 : BlowSkill
{
    private const float LongestUnder = 5, Close = 0.5f;

    private Routine? descent;
    private ParticleSystem? beneath;

    public string fxBeneath { get; init; } = "behemoth_beneath";
    public float moveSpeed { get; init; } = 20;
    public float timeMoveing { get; init; } = 2.5f;
    public bool isMoving { get; private set; }
    public float timeStartMove { get; private set; }

    protected override AttackType AttackType => AttackType.Skill_2;
    protected override bool CanIdle => false;

    public override void Init()
    {
        base.Init();
        EndBurrow();
    }

    public override float GetTimeOut() => base.GetTimeOut() + unit.GetAnimationTime(AnimationType.skill_2_2) + LongestUnder;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        descent?.Stop();
        descent = RunAfter(unit.GetAnimationTime(AnimationType.skill_2), GoUnder);
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        descent?.Stop();
        bool wasUnder = isMoving;
        EndBurrow();
        unit.SetLayer(LayerConstants.Unit);
        unit.StopMoveAll();
        if (wasUnder) unit.DoIdle(true);
    }

    protected override void Land(IUnit victim)
    {
        if (unit.AnimationType is not (AnimationType.skill_2 or AnimationType.skill_2_1 or AnimationType.skill_2_2)) return;

        Hurt(victim, totalDamage);
        DoKnock(victim);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isMoving || Time.FrameCount % 5 != 0) return;

        // Without a hero to chase it would stay under for good.
        if (!unit.TargetIsValid || player is not { } hero)
        {
            Surface();
            return;
        }

        if (MathF.Abs(hero.Position.X - unit.Position.X) <= Close || Time.Now - timeStartMove > timeMoveing) Surface();
        else unit.MoveSkillPhysic(new(hero.Position.X, unit.Position.Y), moveSpeed);
    }

    private void GoUnder()
    {
        unit.SetAnimation(0, AnimationType.skill_2_1, loop: true, canIdle: false);
        unit.SetLayerDie(LongestUnder);
        beneath = PooledVfx.Play(fxBeneath, unit.Position, parent: unit.Node);
        (isMoving, timeStartMove) = (true, Time.Now);
    }

    private void Surface()
    {
        unit.StopMoveAll();
        EndBurrow();
        unit.SetAnimation(0, AnimationType.skill_2_2, loop: false, canIdle: true);
        unit.SetLayer(LayerConstants.Unit);
    }

    private void EndBurrow()
    {
        isMoving = false;
        beneath?.Stop();
        beneath = null;
    }
}
