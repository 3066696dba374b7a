namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>A sword hero whose combo steps push him along instead of placing him, so that they follow the ground.</summary>
public abstract class PushingSwordHero : BaseSwordHero
{
    /// <summary>Stops the hero and sends him ahead at this speed, or back for a negative one, which the ground then slows.</summary>
    protected override void MoveComboAtk(float distance) => AddForceUnit(ComboPush(this, distance), 1);
}
