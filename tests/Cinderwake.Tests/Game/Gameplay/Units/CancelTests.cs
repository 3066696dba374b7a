/*
 * Spawns each hero and enemy type in turn, lets it come to rest and cancels its skills twice. A
 * snapshot taken before is compared with one taken after, and the game must have logged no errors.
 */
using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Units;

/// <summary>Every cast first cancels all of the caster's skills, so a cancel has to be harmless when nothing is under way.</summary>
public sealed class CancelTests
{
    public static TheoryData<UnitType> Units()
    {
        using HeadlessGame _ = HeadlessGame.DataOnly();
        // The spread copies the types into the theory data before the game is disposed on return.
        return [.. HeroMove.Heroes.Concat(EnemyTrials.Enemies)];
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void CancellingTheSkillsOfAUnitAtRestChangesNothing(UnitType type)
    {
        using HeadlessGame game = HeadlessGame.DataOnly();
        var ground = new SparringGround(game);
        DynamicUnit unit = ground.Spawn(type, 4);
        // With its AI running, the unit could act by itself and change the snapshot.
        unit.Node.Get<IUnitAI>()?.Enabled = false;
        game.Run(4);
        unit.DoIdle(force: true);
        game.Run(0.5f);
        var before = State(unit);

        unit.CancelAllSkill();
        game.Run(1);
        unit.CancelAllSkill();
        game.Run(1);
        Assert.Equal(before, State(unit));
        game.ThrowIfErrors();
    }

    /// <summary>
    /// Tuples compare by value; the nullable flag is null for a unit without an AI.
    /// </summary>
    private static (Vector2, float, int, AnimationType, bool?, bool) State(DynamicUnit unit) => (
        unit.Position, unit.MyRigid.GravityScale, unit.GetLayer(), unit.AnimationType, unit.Node.Get<IUnitAI>()?.CanAI,
        unit.ControlAvailable);
}
