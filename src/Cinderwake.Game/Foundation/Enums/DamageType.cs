namespace Cinderwake.Game.Foundation.Enums;

/// <summary>Armour reduces physical damage and resistance magic; nothing reduces pure damage.</summary>
public enum DamageType
{
    Physic = 0,
    Magic = 1,
    Pure = 2,
}
