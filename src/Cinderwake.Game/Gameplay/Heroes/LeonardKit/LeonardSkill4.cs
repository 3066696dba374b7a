namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>
/// Backfire: five cuts ahead while his double, behind him, fires a shot back and up that pierces whatever it meets.
/// </summary>
public sealed class LeonardSkill4 : LeonardSkill
{
    public const int Hits = 5;
    private const float ShotReach = 2;

    private LeonardShade? ske;

    public required Template hgoBullet { get; init; }

    /// <summary>Degrees that the back shot is turned up from straight behind him.</summary>
    public float bulletDir { get; init; }

    public override void Init()
    {
        base.Init();
        ske ??= new LeonardShade(unit.Node, unit.Skeleton);
        ske.Hide();
    }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        ske!.Play(this, "skill_4", unit.IsLeft, facesLeft: unit.IsLeft);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill_4) ShootBack();
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Hit(victim, totalDamage / Hits, DamageType.Physic, AttackType.Skill_4, knock: 0);
    }

    private void ShootBack()
    {
        Vector2 start = unit.BulletPosition;
        Vector2 way = (-unit.Direction).Rotated(unit.IsLeft ? bulletDir : -bulletDir) * Range * ShotReach;
        GamePlayUtility.GetAndInitBullet(hgoBullet, new BulletData(unit, start, start + way)
        {
            OnEnter = (_, victim) =>
            {
                if (victim is not null) Hit(victim, totalDamage2 / 2, DamageType.Magic, AttackType.Skill_4, knock: 1);
            },
        });
    }
}
