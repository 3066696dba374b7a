namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>What a scene needs before units can fight in it.</summary>
public static class CombatServices
{
    /// <summary>A detached object with the unit registry, the unit, effect and bullet pools, and the floating texts.</summary>
    public static Node Create() => new(nameof(CombatServices),
        new Node(nameof(UnitManager)).With(new UnitManager(), new UnitDisable()),
        new Node(nameof(UnitPool)).With(new UnitPool()),
        new Node(nameof(EffectPool)).With(new EffectPool()),
        new Node(nameof(BulletPool)).With(new BulletPool()),
        new Node(nameof(HUDTextManager)).With(new HUDTextManager()));
}
