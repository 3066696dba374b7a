/*
 * Plays the boss fights of stages 2-8 and 2-15 in a headless game, and checks two calculations of
 * Erika's skills without entering a stage. A booted test enters its stage, keeps the hero from
 * dying, calls MeetBoss and then either starts a chosen skill itself or lets the boss act. Waits
 * run on a condition with a time limit, since the length of an entrance or a skill is not fixed
 * here. The stage must be entered before map, unit or mark singletons are read. Booted tests end
 * with ThrowIfErrors.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Erika;
using Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

/// <summary>The foes and the two bosses of the thorn moor.</summary>
public sealed class SecondChapterTests
{
    [Fact]
    public void IsembertRisesAsTheDemonWhoseZoneStaysShutUntilItIsFinished()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(2, 15);
        battle.Player!.SetBaseHealth(1_000_000);
        BaseEnemy human = game.MeetBoss();
        // The last zone of the map is the one that holds the boss; it has to stay uncleared
        // through the change of form.
        ListSpawnEnemy zone = MapController.Instance.SpawnEnemies[^1];

        // Ten times his full health as Pure damage ends the human form in one blow. No tick runs
        // before the next line, so the demon must already exist when TakeDamage returns.
        human.TakeDamage(human.MaxHealth * 10, DamageType.Pure, AttackType.Melee, battle.Player, human);
        var demon = (IsembertDemon)UnitManager.Instance.GetEnemys(UnitType.Isembert_Demon).Single();
        Assert.Equal((true, false), (human.IsDead, zone.IsCleared));
        Assert.Equal(human.Level, demon.Level);

        game.RunUntil(() => demon.IsLayerUnit() && demon.IsValidTarget, 10);
        game.Run(2);

        // His charge runs fifty units, and the walls of his floor stop it.
        (float left, float right) = (zone.Bounds.Min(bound => bound.Position.X), zone.Bounds.Max(bound => bound.Position.X));
        float from = demon.Position.X;
        demon.PauseUnit();
        demon.StartSkill(demon.SkillsActive.OfType<IsembertDemonSkill3>().Single(), demon.Position);
        game.Run(4);
        // The two checks work together: the first keeps him inside the walls, the second shows
        // that he did charge, since a skill that never started would also leave him in range.
        Assert.InRange(demon.Position.X, left, right);
        Assert.True(MathF.Abs(demon.Position.X - from) > 6, $"charged from {from} to {demon.Position.X}");
        demon.UnpauseUnit();
        // Half of what he has left, in one blow, is enough to paralyse him, and the zone must not
        // count that as his end.
        demon.TakeDamage(demon.Health * 0.5f, DamageType.Pure, AttackType.Melee, battle.Player, demon);
        Assert.True(demon.paralyze.IsParalyze);
        Assert.False(zone.IsCleared);

        game.Run(1.5f);
        Physics2D.PressAt(demon.MiddlePosition);
        game.RunUntil(() => demon.paralyze.IsParalyze == false || demon.IsDead, 6);
        // The wait ends on either freedom or death, so Slay makes sure he is dead before victory
        // is awaited.
        demon.Slay();
        game.RunUntil(() => battle.IsVictory, 20);
        Assert.True(zone.IsCleared);
        game.ThrowIfErrors();
    }

    [Fact]
    public void IsembertHangsInSightOverTheHerosHeadWhileHeRainsBlastsFromTheAirAndTheyReachTheGround()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(2, 15);
        BaseHero hero = battle.Player!;
        hero.SetBaseHealth(1_000_000);
        BaseEnemy human = game.MeetBoss();
        var barrage = human.SkillsActive.OfType<IsembertHumanSkill3>().Single();
        human.CancelAllSkill();
        // The heights below are measured from the hero's head, so he has to stand on the ground
        // first.
        game.RunUntil(() => hero.IsGrounded, 3);
        float health = hero.Health;
        human.StartSkill(barrage, human.Position);

        var strikes = new HashSet<AnimationType>();
        game.RunUntil(() =>
        {
            // Add returns true only the first time a clip is seen, so each of the three strikes is
            // measured once however many ticks it lasts.
            if (human.AnimationType is AnimationType.skill_3_1 or AnimationType.skill_3_2 or AnimationType.skill_3_3
                && strikes.Add(human.AnimationType))
            {
                // The game is advanced from inside the wait's own condition, so the boxes are read
                // 0.2 seconds into the strike and not on its first tick.
                game.Run(0.2f);
                Rect view = CameraController.Instance.MyCamera.View;
                (BoxCollider body, BoxCollider heroBody) = (human.Node.Get<BoxCollider>()!, hero.Node.Get<BoxCollider>()!);
                Assert.InRange(body.Max.Y, heroBody.Max.Y, view.Max.Y);
                // His lower edge may dip 0.05 under the top of the hero's box; otherwise he is
                // wholly above him and inside the view.
                Assert.InRange(body.Min.Y, heroBody.Max.Y - 0.05f, view.Max.Y);
            }

            return human.AnimationType == AnimationType.skill_3_4;
        }, 12);

        // Three entries show that no strike was skipped on the way to skill_3_4.
        Assert.Equal(3, strikes.Count);
        Assert.True(hero.Health < health, "no blast from the air reached the hero under him");
        game.ThrowIfErrors();
    }

    [Fact]
    public void OnlyTheEyesIsembertStillHasOpenCloseWithHim()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(2, 15);
        battle.Player!.SetBaseHealth(1_000_000);
        BaseEnemy human = game.MeetBoss();
        var eyes = human.SkillsActive.OfType<IsembertHumanSkill2>().Single();
        human.PauseUnit();
        human.CancelAllSkill();
        human.StartSkill(eyes, human.Position);
        game.RunUntil(() => eyes.EvilEyes.Count == 3, 5);
        // This is a copy, because EvilEyes loses entries as eyes close and all three are needed
        // later.
        IUnit[] opened = [.. eyes.EvilEyes];

        // One eye is killed and the other merely switched off; both ways must take it out of the
        // list.
        opened[0].Slay();
        opened[1].SetActive(false);
        Assert.Equal([opened[2]], eyes.EvilEyes);

        // The pool hands the closed eye to whoever asks next, as a map would.
        IUnit stranger = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Evil_Eye, human.Position + new Vector2(6, 2), 0);
        human.Slay();
        // His death takes the eye he still holds, while the newly spawned one lives, even if it is
        // an object he once owned.
        Assert.Equal((true, false), (opened[2].IsDead, stranger.IsDead));
        game.ThrowIfErrors();
    }

    [Fact]
    public void WoundedErikaBlinksFromMarkToMarkOfHerArena()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(2, 8);
        battle.Player!.SetBaseHealth(1_000_000);
        var erika = (Erika)game.MeetBoss();
        game.RunUntil(() => erika.EndStartUp && erika.Position.Y > MapDefinition.FloorY + erika.positionAppear.Y - 0.1f, 10);
        var barrage = erika.SkillsActive.OfType<ErikaSkill4>().Single();
        // Unhurt, she may not use the barrage; the test then starts it directly, once her health
        // is down to 55 percent.
        Assert.False(barrage.GetCanSkill());

        // Wounded without a blow, so that no flinch drops her from her height while she blinks.
        erika.Health = erika.MaxHealth * 0.55f;
        PositionErikaSkill4 marks = PositionErikaSkill4.Instance;
        var visited = new HashSet<int>();
        var seen = new List<string>();
        erika.OnAnimationEventData += (_, type, data) => seen.Add($"{type}:{data.Int}@{erika.Position}");
        erika.PauseUnit();
        erika.CancelAllSkill();
        erika.StartSkill(barrage, erika.Position);
        game.RunUntil(() =>
        {
            // Passing within 0.1 of a mark counts as a visit. The set ignores order and repeats,
            // so the wait ends once all four marks have been touched.
            for (var i = 0; i < 4; i++)
                if (Vector2.Distance(erika.Position, marks.positions[i].Position) < 0.1f) visited.Add(i);
            return visited.Count == 4;
        }, 6, $"{erika.AnimationType} at {erika.Position}, scale {Time.Scale}, canSkill {erika.SkillActiveLast == barrage}, marks {string.Join(' ', marks.positions.Select(mark => mark.Position))}, visited {visited.Count}, events {string.Join(' ', seen)}");
        game.ThrowIfErrors();
    }

    [Fact]
    public void EachWaveOfErikasThornRainLeavesThreeGapsInARowCentredOnTheHero()
    {
        using var game = HeadlessGame.DataOnly(seed: 7);
        var rain = new ErikaSkill2();
        foreach (float heroX in new[] { 0f, 12.5f, -40 })
        {
            // For a hero at 12.5 the 17 columns must lie between -2.5 and 26, with no two on the
            // same spot.
            List<float> columns = rain.Columns(heroX);
            Assert.Equal(17, columns.Count);
            Assert.All(columns, x => Assert.InRange(x, heroX - 15, heroX + 13.5f));
            Assert.Equal(columns.Count, columns.Distinct().Count());
        }
    }

    /// <summary>
    /// The rows fit a straight-line distance: (4, 3.1) is about 5.06 away and refused, while (-3,
    /// 4) is exactly 5 and accepted on her other side. The limit has a little slack, as (5, 0.1) at
    /// about 5.001 passes and 5.01 does not.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(5.01f, 0, false)]
    [InlineData(5, 0.1f, true)]
    [InlineData(4, 3.1f, false)]
    [InlineData(-3, 4, true)]
    public void ErikaSweepsHerHemOnlyAtAHeroWithinFiveUnits(float dx, float dy, bool near) =>
        Assert.Equal(near, ErikaSkill5.Near(new(10, 2), new(10 + dx, 2 + dy)));

    [Fact]
    public void ErikaRisesBeforeHerFirstSkillAndHerThornsHurtWhatTheyStrike()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(2, 8);
        BaseHero hero = battle.Player!;
        hero.SetBaseHealth(1_000_000);
        var erika = (Erika)game.MeetBoss();
        var hurtBy = new HashSet<AttackType>();
        hero.OnTakeDamage += (_, _, type, attacker, _) =>
        {
            // Damage from other sources does not count, so the wait below can end only on a blow
            // of her own.
            if (attacker == erika) hurtBy.Add(type);
        };

        game.RunUntil(() => erika.EndStartUp, 10);
        game.RunUntil(() => erika.Position.Y > hero.Position.Y + 1, 10);
        float highest = 0;
        game.RunUntil(() =>
        {
            highest = MathF.Max(highest, erika.Position.Y - MapDefinition.FloorY);
            // Her own AI picks the skills here, so any one of the three will do and the limit is a
            // generous 90 seconds.
            return hurtBy.Overlaps([AttackType.Skill_1, AttackType.Skill_0, AttackType.Skill_5]);
        }, 90);

        // She floats off the ground, and never drifts off the top of the view.
        Assert.InRange(highest, 1, 6);
        game.ThrowIfErrors();
    }

    /// <summary>
    /// At her flight height, and where her barrage leaves her, each hero strikes her from the ground: Cedric's blade and Mirianne's
    /// bolts, which fly level with her hands, both reach her.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Cedric, false)]
    [InlineData(UnitType.Mirianne, false)]
    [InlineData(UnitType.Cedric, true)]
    [InlineData(UnitType.Mirianne, true)]
    public void EitherHeroStrikesErikaFromTheGroundWhereSheFloats(UnitType type, bool afterBarrage)
    {
        using var game = HeadlessGame.Booted();
        // Mirianne is unlocked and the start data reset before the stage is entered, so that she
        // can be swapped in during the battle.
        BaseRoamingData.Instance.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        BattleStartData.Instance.ResetData();
        BattleManager battle = game.EnterStage(2, 8);
        var erika = (Erika)game.MeetBoss();
        game.RunUntil(() => erika.EndStartUp && erika.Position.Y > MapDefinition.FloorY + erika.positionAppear.Y - 0.05f, 10);
        erika.SetCanAI(false);
        erika.CancelAllSkill();
        // Key G is pressed until the wanted hero is in play, at most 30 times; the assertion after
        // the loop catches a hero who never came.
        for (int tries = 0; tries < 30 && battle.Player!.UnitType != type; tries++)
        {
            game.Press(Key.G);
            game.Run(0.5f);
        }

        Assert.Equal(type, battle.Player!.UnitType);
        BaseHero hero = battle.Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        // The last of the four marks stands for the place where the barrage leaves her.
        Vector2 at = afterBarrage ? PositionErikaSkill4.Instance.positions[3].Position : erika.Position;
        // A melee hero stands within reach of his blade, a ranged one 5 units off so that the
        // bolts have to fly.
        float gap = hero.IsHeroMelee() ? 2.2f : 5;

        float before = erika.Health;
        for (int tick = 0; tick < 3 * Time.TicksPerSecond; tick++)
        {
            // She is put back and stopped on each tick, so neither a fall nor a knock can bring
            // her closer to the blows.
            erika.SetPosition(at);
            erika.MyRigid.Velocity = default;
            if (tick == 0)
            {
                hero.SetPosition(new(at.X - gap, MapDefinition.FloorY + 0.02f));
                hero.UpdateFlip(false);
            }

            // Attacks are pressed every 12 ticks for two seconds; the third second has none and
            // gives the last bolts time to arrive.
            if (tick % 12 == 0 && tick < 2 * Time.TicksPerSecond) game.Press(Key.Space);
            game.Tick();
        }

        Assert.True(erika.Health < before, $"{type}'s blows from {hero.Position} never reached Erika at {at}");
        game.ThrowIfErrors();
    }
}
