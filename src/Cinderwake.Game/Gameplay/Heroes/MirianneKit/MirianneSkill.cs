namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>What Mirianne's spells share: shots, and the round bursts that they end in.</summary>
public abstract class MirianneSkill : HeroSkill
{
    protected const int BurstTicks = 10;

    /// <summary>The place of a point that is measured from the feet of a hero facing right.</summary>
    protected Vector2 PointAt(Vector2 offset) => unit.GetCustomUnitPosition(offset.X, offset.Y);

    protected IBullet Shoot(Template shot, Vector2 start, Vector2 way, Action<IBullet> onTouch, int layer = LayerConstants.AttackAny) =>
        GamePlayUtility.GetAndInitBullet(
            shot, new BulletData(unit, start, start + way) { LayerDetect = layer, OnEnter = (bullet, _) => onTouch(bullet) });

    protected void Burst(Vector2 center, float radius, Action<IUnit> onHit, int ticks = BurstTicks) =>
        GamePlayUtility.HitCircle(unit, center, radius, onHit, ticks * Time.UnscaledDelta);
}
