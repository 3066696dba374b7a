namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>A sword hero whose combo steps push him along instead of placing him, so that they follow the ground.</summary>
public abstract class PushingSwordHero : BaseSwordHero
{
    /// <summary>Pushes the hero ahead at this speed, or back for a negative one.</summary>
    protected override void MoveComboAtk(float distance) => AddForceUnit(ComboPush(this, distance), 1);
}
