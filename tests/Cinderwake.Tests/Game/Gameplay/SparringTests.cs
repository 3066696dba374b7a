/*
 * Sets up a duel in a data-only game for the test classes that derive from it. The constructor
 * lays the ground, spawns the two units and runs 0.2 s before a test body starts. The helpers then
 * strike a unit and read back its lost health, the texts on screen and the live particle effects.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay;

/// <summary>A hero at x = -3 and a foe at x = 3, both standing on the floor.</summary>
public abstract class SparringTests : IDisposable
{
    protected SparringTests()
    {
        _ = new SparringGround(Game);
        Hero = SparringDummy.Spawn(-3, TeamType.Ally);
        Foe = SparringDummy.Spawn(3);
        Game.Run(0.2f);
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the game exists when the ground is
    /// built on it.
    /// </summary>
    protected HeadlessGame Game { get; } = HeadlessGame.DataOnly();
    protected DynamicUnit Hero { get; }
    protected DynamicUnit Foe { get; }

    protected static IEnumerable<string> Texts => HUDTextManager.Instance.Texts.Showing.Select(shown => shown.Text);

    public void Dispose() => Game.Dispose();

    protected static float Lost(IUnit unit) => unit.MaxHealth - unit.Health;

    protected static void Strike(IUnit victim, float damage, IUnit? attacker = null, AttackType type = AttackType.Melee) =>
        victim.TakeDamage(damage, DamageType.Physic, type, attacker, victim);

    /// <summary>The playing copies of a visual effect.</summary>
    protected static List<ParticleSystem> Showing(string effect) =>
        SceneManager.FindAll<ParticleSystem>().FindAll(particles => particles.IsAlive && particles.Effect.Name == effect);
}
