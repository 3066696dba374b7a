/*
 * Registers a training enemy that adds no behaviour to BaseEnemy; each factory run makes a new
 * one.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>A training target on a post.</summary>
public sealed class Dummy : BaseEnemy;

public sealed class DummyKit : ITemplateSource
{
    public void Register(TemplateRegistry templates) =>
        templates.AddUnit(UnitType.Dummy, () => new(new Dummy(), figure: "dummy") { Size = new(1.1f, 2.3f) });
}
