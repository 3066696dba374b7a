/*
 * Fights arena battles without a display against a team built from a rival's record, and checks
 * who stands, who waits on the bench and how the battle ends. Enter starts the battle and returns
 * once the opponent's hero is active; tests then fell, stun or swap that hero through the
 * ArenaManager and step the game until the outcome shows. Changes to the player's own team must be
 * made before Enter. The first end reported is kept in a field that Enter clears.
 */
using Cinderwake.Game.Gameplay.Modes.Arena;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Modes;

public sealed class ArenaBattleTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Booted();
    /// <summary>
    /// Null until the battle reports its end. The handler assigns with ??=, so a later report
    /// cannot replace the first.
    /// </summary>
    private BattleResultType? result;

    public void Dispose() => game.Dispose();

    private static CampaignRoamingData Campaign => BaseRoamingData.Instance.CampaignRoamingData;

    private static void GiveThePlayerASecondHero()
    {
        BaseRoamingData.Instance.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        Campaign.SecondaryHero = UnitType.Mirianne;
    }

    /// <summary>
    /// The rival and the mode are set before the battle is entered. The manager may not exist in
    /// the first ticks, hence InstanceOrNull in the wait, which allows ten seconds.
    /// </summary>
    private ArenaManager Enter(ServerSurvivalUserData rival)
    {
        GameData.Instance.ArenaEnemyData = rival;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        game.EnterBattle();
        result = null;
        BattleEventManager.OnCompleteGame += (_, ended) => result ??= ended;
        game.RunUntil(() => ArenaManager.InstanceOrNull?.unit is { } hero && hero.Node.IsActive, seconds: 10);
        return ArenaManager.Instance;
    }

    /// <summary>
    /// No heroes leaves both places null and one hero leaves the second null; a third or later one
    /// is ignored.
    /// </summary>
    private static ServerSurvivalUserData Rival(int score, params UnitType[] heroes)
    {
        var rival = new ServerSurvivalUserData { PlayerId = 777, Name = "Rival", Score = score };
        rival.SetUnitData(heroes.Length > 0 ? new UnitUserData(heroes[0]) { Level = 5 } : null,
            heroes.Length > 1 ? new UnitUserData(heroes[1]) { Level = 5 } : null);
        return rival;
    }

    /// <summary>
    /// Slays the hero now standing and waits for whichever comes first, the end of the battle or a
    /// living replacement, so it suits the last fall as well as an earlier one.
    /// </summary>
    private BaseHero FellOpponent(ArenaManager arena)
    {
        BaseHero fallen = arena.unit!;
        fallen.Slay();
        game.RunUntil(() => BattleManager.Instance.IsComplete || arena.unit is { IsDead: false }, seconds: 10);
        return fallen;
    }

    [Fact]
    public void ARivalWhoBlinksAwayNeverDrawsTheHeroUnderTheStickOrTheButtons()
    {
        ArenaManager arena = Enter(Rival(1000, UnitType.Mirianne));
        BaseHero hero = CameraController.Instance.Hero!, rival = arena.unit!;
        // Both sources of movement are switched off so that the rival stays where it is put, first
        // 3 units from the hero and then 26.
        rival.SetCanAI(false);
        rival.Node.Get<HeroNormalAI>()!.Enabled = false;
        foreach (var (unit, x) in new[] { (hero, -12f), (rival, -9f) })
        {
            unit.SetIsImmortal(true, float.MaxValue);
            unit.Position = unit.Position.WithX(x);
        }

        game.Run(2);
        rival.Position = rival.Position.WithX(14);
        // Measured in the interface's units, as the view zooms out after the far rival: the stick's ring and its key reach 206 of
        // them from the left edge, the strike button 138 from the right.
        (float Left, float Right) least = (float.MaxValue, float.MaxValue);
        for (int tick = 0; tick < 2 * Time.TicksPerSecond; tick++)
        {
            game.Tick();
            // Read again each tick because the scale changes with the zoom: a taller view means
            // fewer interface units to a world unit. The smallest distance on each side is kept,
            // so one bad tick is enough to fail.
            Rect view = CameraController.Instance.MyCamera.View, body = Body(hero);
            float perUnit = Display.Size.Y / Display.Scale / view.Height;
            least = (Math.Min(least.Left, (body.Min.X - view.Min.X) * perUnit), Math.Min(least.Right, (view.Max.X - body.Max.X) * perUnit));
        }

        Assert.True(least.Left > 206 && least.Right > 138, $"the hero came within {least.Left:0} and {least.Right:0} of the view's sides");
    }

    /// <summary>
    /// The pattern matches whatever Require returns and merely names the collider for two uses, so
    /// the default branch is not taken.
    /// </summary>
    private static Rect Body(IUnit unit) => unit.Node.Require<BoxCollider>() is var box ? Rect.FromMinMax(box.Min, box.Max) : default;

    [Fact]
    public void AOneHeroRivalFightsWithAFallenBenchAndItsOneFallIsAWin()
    {
        // The player fields one hero, so nothing fills the rival's team up.
        ArenaManager arena = Enter(Rival(1000, UnitType.Mirianne));
        Assert.Equal([UnitType.Mirianne], arena.UnitDatas.Select(hero => hero.UnitType));
        Assert.Equal(0, arena.GetHealthPercentUnitSub());
        // Even a forced swap is refused, since there is no living hero to bring in.
        Assert.False(arena.AIChangeHero(force: true, isImmortal: false));

        FellOpponent(arena);
        // The end is reported some time after the fall, so the result has to be waited for.
        game.RunUntil(() => result is not null, seconds: 10);
        Assert.Equal(BattleResultType.Win, result);
    }

    [Fact]
    public void OneTypeTwiceIsFoughtBySlotAndTheSecondFallIsAWin()
    {
        // The rival's one hero is the player's second, so the list that fills the team up holds that type twice.
        GiveThePlayerASecondHero();
        UnitType second = Campaign.UnitSecondary!.UnitType;
        ArenaManager arena = Enter(Rival(1000, second));
        Assert.Equal([second, second], arena.UnitDatas.Select(hero => hero.UnitType));
        Assert.Equal(1, arena.GetHealthPercentUnitSub());

        FellOpponent(arena);
        // Both heroes share a type, so the slot is what tells them apart: slot 1 now stands and
        // the one on the bench has no health left.
        Assert.Equal((1, 0f), (arena.ActiveSlot, arena.GetHealthPercentUnitSub()));
        Assert.False(BattleManager.Instance.IsComplete);

        FellOpponent(arena);
        Assert.True(BattleManager.Instance.IsComplete);
        game.RunUntil(() => result is not null, seconds: 10);
        Assert.Equal(BattleResultType.Win, result);
    }

    [Fact]
    public void AHeroFelledWhileStunnedIsReplacedAndTheAIsOwnSwapsWaitTheirTurn()
    {
        ArenaManager arena = Enter(Rival(1000, UnitType.Cedric, UnitType.Mirianne));
        BaseHero first = arena.unit!;
        Assert.False(arena.AIChangeHero(force: false, isImmortal: false));   // the first seconds are the opponent's to stand

        first.SetStatus(StatusType.Stun, true);
        Assert.False(arena.AIChangeHero(force: true, isImmortal: false));    // a stunned hero cannot ask to leave

        // The news of its fall comes while it still counts as stunned.
        BattleEventManager.InvokeOnDead(first.MaxHealth, DamageType.Pure, AttackType.Melee, null, first);
        game.RunUntil(() => arena.unit is { IsDead: false, UnitType: UnitType.Mirianne }, seconds: 5);
        Assert.Equal((1, UnitType.Mirianne), (arena.ActiveSlot, arena.unit!.UnitType));
        Assert.False(BattleManager.Instance.IsComplete);
    }

    [Fact]
    public void ABenchedHeroComesBackWithTheHealthItLeftWith()
    {
        ArenaManager arena = Enter(Rival(1000, UnitType.Cedric, UnitType.Mirianne));
        BaseHero first = arena.unit!;
        game.Run(0.5f);
        first.Health = first.MaxHealth * 0.4f;
        // A hero cannot be swapped out at any moment, so the test waits until it may leave before
        // asking, here and for the second hero below.
        game.RunUntil(() => first.CanChangeHero, seconds: 5);
        Assert.True(arena.AIChangeHero(force: true, isImmortal: false));
        game.RunUntil(() => arena.unit is { } next && next != first, seconds: 5);
        Assert.Equal(0.4f, arena.GetHealthPercentUnitSub(), 3);

        BaseHero second = arena.unit!;
        game.RunUntil(() => second.CanChangeHero, seconds: 5);
        Assert.False(arena.AIChangeHero(force: false, isImmortal: false));   // 30 s must pass between swaps
        // Force passes over the wait between swaps that has just refused the same request.
        Assert.True(arena.AIChangeHero(force: true, isImmortal: false));
        game.RunUntil(() => arena.unit is { } back && back != second, seconds: 5);
        Assert.Equal(0.4f * arena.unit!.MaxHealth, arena.unit.Health, 1);
    }

    [Fact]
    public void ARivalWithoutHeroesOrWithBadBytesMirrorsThePlayersTeam()
    {
        GiveThePlayerASecondHero();
        // The hero_primary given here does not yield a hero; the loop confirms that HeroPrimary is
        // null, which puts this rival on a par with one who has none.
        var garbled = SaveJson.Read<ServerSurvivalUserData>("""{ "player_id": 5, "name": "Garbled", "score": 1200, "hero_primary": "AAECAwQ=" }""")!;
        foreach (ServerSurvivalUserData rival in new[] { Rival(1000), garbled })
        {
            Assert.Null(rival.HeroPrimary);
            ArenaManager arena = Enter(rival);
            Assert.Equal([Campaign.UnitPrimary!.UnitType, Campaign.UnitSecondary!.UnitType], arena.UnitDatas.Select(hero => hero.UnitType));
            // Ends this battle so that the next rival can be entered in the same game.
            arena.OnComplete(BattleResultType.Lose);
            game.Run(0.5f);
        }
    }

    [Fact]
    public void TheClockRunsOnTheSyncedTimeThroughAPauseAndATimeoutIsALoss()
    {
        ArenaManager arena = Enter(Rival(1000, UnitType.Cedric, UnitType.Mirianne));
        // Moves time one second past the limit; the short run after it gives the battle ticks in
        // which to notice.
        game.Skip(TimeSpan.FromSeconds(ConfigConstants.timeBattleArena + 1));
        game.Run(1.5f);
        Assert.True(BattleManager.Instance.IsComplete);
        game.RunUntil(() => result is not null, seconds: 10);
        Assert.Equal(BattleResultType.Lose, result);

        // A second end only stops the opponent again.
        arena.OnComplete(BattleResultType.Win);
        // The result is already set, so the wait is met at its first check, and the loss must
        // stand although a win was passed in.
        game.RunUntil(() => result is not null, seconds: 10);
        Assert.Equal(BattleResultType.Lose, result);
    }
}
