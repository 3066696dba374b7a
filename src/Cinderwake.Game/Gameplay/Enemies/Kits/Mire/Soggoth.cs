namespace Cinderwake.Game.Gameplay.Enemies.Kits.Mire;

/// <summary>A soggoth: a heap of bog-slime round a toothed maw, that slaps with its pseudopods up close and spits a poison glob from afar.</summary>
public sealed class Soggoth : NormalEnemy;

/// <summary>Two slaps of its pseudopods.</summary>
public sealed class SoggothSkill0 : BlowSkill;

/// <summary>A glob of poison spat in a high arc along its facing; the first unit it falls on is poisoned and hurt.</summary>
public sealed class SoggothSkill1 : MireShotSkill
{
    public Template? myBullet { get; init; }
    public Template? poisionEffect { get; init; }
    public float damage_poision_percent { get; init; } = 10;
    public float poision_time { get; init; } = 4;

    protected override AnimationEventType Beat => AnimationEventType.skill;
    protected override Template? Shot => myBullet;

    protected override void Loose(Template shot, Vector2 from)
    {
        var glob = GamePlayUtility.GetAndInitBullet<CurverArrowBullet>(shot, new BulletData(unit, from, from + unit.Direction * Throw) { OnEnter = Land });
        glob.Node.Rotation = 0;
    }

    /// <summary>The poison first, then the blow; the glob ends on the unit it struck.</summary>
    public void Land(IBullet glob, IUnit? victim)
    {
        if (victim is null) return;

        if (poisionEffect is not null)
            GamePlayUtility.GetAndInitEffect(poisionEffect,
                new BurnEffectData(unit, victim, poision_time, victim.MiddlePosition, unit.Damage * damage_poision_percent / 100));
        victim.TakeDamage(unit.Damage * damage_percent, DamageType.Magic, AttackType.Skill_1, unit, victim);
        DoKnock(victim);
        glob.Dispose();
    }
}
