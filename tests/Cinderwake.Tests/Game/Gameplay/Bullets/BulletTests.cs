/*
 * Fires bullets across a sparring ground and checks what they touch through one running log of
 * words. Fire passes its data through Report, whose handlers add a word for each touch and each
 * finish, and AssertCallsAfter runs the game on and compares the whole log. The log is not emptied
 * within a test, so each expected string covers everything since the first shot. Later shots often
 * check that a pooled copy comes back fit for use.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Bullets;

public class BulletTests : SparringTests
{
    static readonly Vector2 Left = At(-7, 1);
    static readonly Vector2 Right = At(7, 1);

    readonly List<string> calls = [];

    /// <summary>
    /// Words come in the order of the flight: the owner, the friend at 0, then the foe. The owner
    /// is passed over unless asked for, and with CanTriggerFinish the first touch ends the flight,
    /// so the foe is never reached.
    /// </summary>
    [Theory]
    [InlineData(TeamType.Enemy, false, false, "foe finish")]
    [InlineData(TeamType.Ally, false, false, "friend finish")]
    [InlineData(TeamType.All, false, false, "friend foe finish")]
    [InlineData(TeamType.All, true, false, "hero friend foe finish")]
    [InlineData(TeamType.All, false, true, "friend finish")]
    public void TheFilterGoesByTeamAndOwner(TeamType team, bool hitsOwner, bool finishes, string expected)
    {
        SparringDummy.Spawn(0, TeamType.Ally);
        Fire("Arrow", new BulletData(Hero, Left, Right) { TeamType = team, CanTriggerOwner = hitsOwner, CanTriggerFinish = finishes });
        AssertCallsAfter(2, expected);
    }

    [Fact]
    public void AUnitOnTheDashLayerIsPassedThrough()
    {
        Foe.SetLayerDie(2);
        Fire("Arrow", new BulletData(Hero, Left, Right));
        AssertCallsAfter(2, "finish");
    }

    [Fact]
    public void AHandlerThatEndsTheBulletPreventsItsFinishAndTheCopyRestsForASecond()
    {
        // Report adds its handler after this one, so the bullet is already disposed when "foe" is
        // logged. CanTriggerFinish would otherwise add a finish at that touch.
        var data = new BulletData(Hero, Left, Right) { CanTriggerFinish = true, OnEnter = (bullet, _) => bullet.Dispose() };
        var arrow = Fire("Arrow", data);
        Game.RunUntil(() => !arrow.CanUpdate);
        AssertCallsAfter(0.9f, "foe");
        // Still out of the pool 0.9 seconds after it ended, the copy is back by 1.1, when the next
        // shot gets the same object.
        Assert.False(arrow.IsPushToPool);
        Game.Run(0.2f);
        Assert.Same(arrow, Fire("Arrow", new BulletData(Hero, Left, Right)));
    }

    /// <summary>
    /// The shot drops at x = 3 from six above the floor towards five below it. What is missing
    /// counts too: a Fireball logs neither ground nor finish.
    /// </summary>
    [Theory]
    [InlineData("Arrow", "foe finish")]
    [InlineData("Fireball", "foe")]
    [InlineData("Boulder", "foe")]
    [InlineData("Bomb", "ground")]
    [InlineData("ArrowRain", "foe finish")]
    [InlineData("ThrownSword", "ground finish")]
    public void EachKindHasItsOwnRuleForTheGround(string name, string expected)
    {
        Fire(name, new BulletData(Hero, At(3, 6), At(3, -5)));
        AssertCallsAfter(2, expected);
    }

    [Fact]
    public void AStuckSwordFliesAgainWhenReused()
    {
        // Aimed 21 below the floor, the sword must stop about at its surface.
        var sword = (ArrowBullet)Fire("ThrownSword", new BulletData(Hero, At(0, 2), At(0, -21)));
        Game.Run(0.5f);
        Assert.InRange(sword.Position.Y - SparringGround.FloorY, -0.2f, 0.4f);
        Game.Run(2);
        Assert.Same(sword, Fire("ThrownSword", new BulletData(Hero, Left, Right)));
        Game.Run(0.25f);
        // From -7 to -2 in a quarter of a second: the reused copy flies at full speed and is no
        // longer stuck.
        Assert.Equal(-2, sword.Position.X, 0.01f);
    }

    [Fact]
    public void ALobClearsAUnitAndStillArrives()
    {
        Fire("LobbedSpit", new BulletData(Hero, At(-2, 1), At(8, 1)));
        AssertCallsAfter(2, "finish");
    }

    [Fact]
    public void AMultiHitBulletHitsOnceForEachPulse()
    {
        GamePlayUtility.GetAndInitBullet<MultiHitBullet>(BulletTemplates.Get("Crescent"), Report(new BulletData(Hero, At(3, 1), At(4, 1))),
            bullet => (bullet.Speed, bullet.LoopCount) = (1, 3));
        AssertCallsAfter(2, "foe foe foe finish");
    }

    [Fact]
    public void AReturningBulletHitsOnBothPasses()
    {
        // The path leads out to Right and back to Left, past the foe each way. The bullet is then
        // gone without logging a finish.
        GamePlayUtility.GetAndInitBullet<ReturnBullet>(BulletTemplates.Get("ReturningAxe"), Report(new BulletData(Hero, Left, Right)),
            bullet => bullet.Path = [Right, Left]);
        AssertCallsAfter(1.1f, "foe foe");
        Assert.Empty(SceneManager.FindAll<ReturnBullet>());
    }

    [Fact]
    public void AnAreaEndedEarlyDoesNotEndItsNextUse()
    {
        // This first use would end at 1.5 seconds. The copy is taken again at 1.2, so the old end
        // falls 0.3 seconds into the second use, which must still run at 0.9 and be over by 1.1.
        // Its radius of 1 reaches nobody, so "again" is never logged.
        var area = GamePlayUtility.HitCircle(Hero, Vector2.Zero, 5, unit => calls.Add(NameOf(unit)), seconds: 1.5f);
        AssertCallsAfter(0.1f, "foe");
        area.Dispose();
        Game.Run(1.1f);
        Assert.Same(area, GamePlayUtility.HitCircle(Hero, Vector2.Zero, 1, unit => calls.Add("again"), seconds: 1));
        AssertCallsAfter(0.9f, "foe");
        Assert.True(area.CanUpdate);
        Game.Run(0.2f);
        Assert.False(area.CanUpdate);
    }

    [Fact]
    public void ATrapIsHarmlessUntilArmed()
    {
        ((TrapBullet)Fire("BindingTrap", new BulletData(Hero, Foe.Position, Foe.Position))).SetTrapTime(1, 3);
        // The foe stands on the trap from the start and is touched only once the first second is
        // over.
        AssertCallsAfter(0.9f, "");
        AssertCallsAfter(0.2f, "foe");
    }

    static Vector2 At(float x, float height) => new(x, SparringGround.FloorY + height);

    IBullet Fire(string name, BulletData data) => GamePlayUtility.GetAndInitBullet(BulletTemplates.Get(name), Report(data));

    BulletData Report(BulletData data)
    {
        // Added to whatever handler the test has set, not put in its place.
        data.OnEnter += (_, unit) => calls.Add(NameOf(unit));
        data.OnFinish += _ => calls.Add("finish");
        return data;
    }

    /// <summary>
    /// No unit means the ground. Any unit other than the two sparring partners counts as a friend,
    /// whatever its team.
    /// </summary>
    string NameOf(IUnit? unit) => unit is null ? "ground" : unit == Hero ? "hero" : unit == Foe ? "foe" : "friend";

    void AssertCallsAfter(float seconds, string expected)
    {
        Game.Run(seconds);
        Assert.Equal(expected, string.Join(' ', calls));
    }
}
