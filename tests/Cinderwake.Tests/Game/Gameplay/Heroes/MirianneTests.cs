/*
 * Checks Mirianne's combos, skills, passives and weapon looks on a spawned hero. Tests act through
 * the helpers of the base class, let game time pass, and compare the recorded Hits and Clips or
 * the positions of the hero and her foes. Several tests place her close to a wall, since some of
 * her moves carry her backwards or let her be dragged, and she must stay on her side of it.
 */
using Cinderwake.Game.Gameplay.Heroes.MirianneKit;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class MirianneTests() : HeroTests(UnitType.Mirianne)
{
    /// <summary>
    /// Factor on the damage of her skills and finisher: a skill listed at 300 lands for 330. The
    /// combo hits of 90 and 60 are expected without it.
    /// </summary>
    const float Archmage = 1.1f;

    [Fact]
    public void BoltsStopAtTheFirstFoeAndTheBeamBurnsAllButThrowsOne()
    {
        DynamicUnit[] foes = [Dummy(4), Dummy(6)];
        Tap(times: 4, apart: 0.2f);
        Rest();
        Game.Run(1);
        // Three bolts of 90 hit only the nearer foe. The beam then hits both foes three times for
        // 60, so the farther one loses exactly 180.
        Assert.Equal([90, 90, 90, 60, 60, 60, 60, 60, 60], Hits);
        Assert.Equal(3 * 60, foes[1].MaxHealth - foes[1].Health, 0.1f);
        // A foe counts as thrown once it has moved more than 0.5 from where it stood; the sum of 1
        // means one of the two, whichever it is.
        Assert.Equal(1, (foes[0].Position.X > 4.5f ? 1 : 0) + (foes[1].Position.X > 6.5f ? 1 : 0));
        Assert.Equal(-1, Hero.Position.X, 0.1f);
    }

    [Fact]
    public void TheAirComboEndsWithItsThirdStepAndSheComesDown()
    {
        Hero.DoJump();
        // The jump needs a moment to lift her off the ground, so that the taps start the air
        // combo.
        Game.Run(0.3f);
        Tap(times: 5, apart: 0.2f);
        Rest();
        Assert.Equal(["air_attack", "air_attack_1", "air_attack_2"], Attacks);
        Assert.Equal((0, false), (Hero.JumpCount, Hero.IsJumpMoving));
    }

    /// <summary>
    /// Columns: skill id, distance in front of her, hits, and total before the Archmage factor.
    /// Skill 0 appears twice because it must also strike a foe behind her, hence the -3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 300)]
    [InlineData(0, -3, 1, 300)]
    [InlineData(1, 6, 1, 180)]
    [InlineData(2, 5, 6, 6 * 75)]
    [InlineData(3, 1.5f, 3, 3 * 135)]
    [InlineData(4, 3, 4, 3 * 100 + 240)]
    [InlineData(5, 9, 9, 9 * 70)]
    [InlineData(7, 4, 3, 3 * 250)]
    public void EveryHitOfASkillLandsWhenSheFacesLeft(int id, float ahead, int hits, float total)
    {
        Hero.UpdateFlip(left: true);
        Dummy(-ahead);
        Assert.True(Cast(id));
        Game.Run(2.5f);
        Assert.Equal(hits, Hits.Count);
        Assert.Equal(total * Archmage, Hits.Sum(), 1f);
    }

    [Fact]
    public void StarsFallAheadOfHerOnly()
    {
        var (ahead, behind) = (Dummy(5), Dummy(-5));
        Cast(6);
        Game.Run(2.5f);
        Assert.InRange(Hits.Count, 3, 8);
        // Hits does not tell which foe was struck, so the two are told apart by their own state.
        Assert.Equal((true, false), (ahead.CanHealing, behind.CanHealing));
    }

    [Fact]
    public void TripleStanzaHasAClipForEachChargeAndSlowsAFall()
    {
        for (var cast = 0; cast < 3; cast++)
        {
            Assert.True(Cast(1));
            Rest();
        }
        Assert.Equal(["skill_1", "skill_1_1", "skill_1_2"], Clips.Where(clip => clip.StartsWith("skill")));

        // The three casts above have used up the charges, so time passes before the skill is cast
        // again in the air.
        Game.Run(4);
        Hero.DoJump();
        Game.Run(0.3f);
        // Her height is taken just before the cast; 0.35 s later she must still be within 0.2 of
        // it, and another 0.2 s on her weight must be back.
        var height = Hero.Position.Y;
        Cast(1);
        Game.Run(0.35f);
        Assert.Equal(AnimationType.skill_1_air, Hero.AnimationType);
        Assert.Equal(height, Hero.Position.Y, 0.2f);
        Game.Run(0.2f);
        Assert.Equal(Hero.gravityScale, Hero.MyRigid.GravityScale);
    }

    [Fact]
    public void TheStanzasBackSlideStopsAtAWall()
    {
        // She starts 1.5 from the left wall with her back to it, so an unchecked slide would carry
        // her out of the ground.
        Hero.Position = Hero.Position.WithX(1.5f - SparringGround.HalfWidth);
        for (var cast = 0; cast < 3; cast++)
        {
            Assert.True(Cast(1));
            Rest();
        }
        Assert.Contains("skill_1_2", Clips);
        Assert.InRange(Hero.Position.X, -SparringGround.HalfWidth, 0);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void TheStanzasBackSlideStopsAtAZoneWall(int side)
    {
        float wall = side * 8;
        Cinderwake.Game.Gameplay.Battle.Maps.Barrier.Build().At(wall, SparringGround.FloorY).Attach()
            .Require<Cinderwake.Game.Gameplay.Battle.Zones.MapBound>().SetState(true);
        Hero.Position = Hero.Position.WithX(wall - side * 1.5f);
        // She is turned round for the right-hand wall, so that her back is to the wall in both
        // cases.
        if (side > 0) Hero.FlipUnit();
        for (var cast = 0; cast < 3; cast++)
        {
            Assert.True(Cast(1));
            Rest();
        }
        // Without the clip of the third cast, the position below would prove nothing about the
        // slide.
        Assert.Contains("skill_1_2", Clips);
        // The sign makes one check serve both sides: it asks for x < 8 at the right wall and x >
        // -8 at the left one.
        Assert.True(side * (wall - Hero.Position.X) > 0, $"{Hero.Position.X}");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void AHandThatReachesPastAZoneWallCarriesHerOnlyToIt(int side)
    {
        float wall = side * 8;
        Cinderwake.Game.Gameplay.Battle.Maps.Barrier.Build().At(wall, SparringGround.FloorY).Attach()
            .Require<Cinderwake.Game.Gameplay.Battle.Zones.MapBound>().SetState(true);
        Hero.Position = Hero.Position.WithX(wall - side * 1.5f);
        // The hand is 3 beyond the wall, at 11 or -11, so following it freely would pull her
        // through.
        var hand = new Node("Hand").At(wall + side * 3, SparringGround.FloorY + 1).Attach();
        Hero.SetIsHolding(true, hand, 0, AnimationType.knock_flying, followY: true, timeAuto: 1, standUpAfter: false);
        Game.Run(0.5f);
        Assert.True(Hero.IsHolding);
        Assert.True(side * (wall - Hero.Position.X) > 0, $"{Hero.Position.X}");
        // The hold lasts 1 s, so this second check comes after she has been let go.
        Game.Run(2);
        Assert.True(side * (wall - Hero.Position.X) > 0, $"{Hero.Position.X}");
    }

    [Fact]
    public void UnravelStripsEachFoeOnceAndQuickReadingShortensCooldowns()
    {
        var foe = Dummy(12);
        Cast(3);
        var skill = Hero.GetSkillActiveID(3)!;
        var end = skill.GetCooldownEndTime();
        List<BattlePassiveSkillData> reported = [];
        SparringGround.MakePlayer(Hero);
        BattleManager.Instance.OnPassiveSkillChange += reported.Add;
        // No game time passes in the loop, so the cooldown can end earlier only through the
        // passive. A hundred hits must still strip 0.15 once and report the mark once.
        for (var attack = 0; attack < 100; attack++)
        {
            Hero.OnBeginSingleAttack!(Hero, null);
            foe.TakeDamage(1, DamageType.Magic, AttackType.ComboNormal, Hero, foe);
        }
        Assert.Equal(0.15f, foe.ResistanceLosePercent, 0.001f);
        Assert.True(foe.HasEffect(MirianneSkillPassive4.Mark));
        Assert.Equal([(Hero, 4, 1)], reported.Select(data => (data.Unit, data.SkillId, data.Stack)));
        Assert.InRange(end - skill.GetCooldownEndTime(), 0.4f, 10);
    }

    [Fact]
    public void AWeaponSetRecoloursHerBoltsAndLightsTheBookUntilSheIsSetUpWithoutIt()
    {
        var mirianne = (Mirianne)Hero;
        var plain = Hero.bullet;
        foreach (var set in ConfigConstants.ListSetChangeSkin)
        {
            Hero.InitSkinEquipmentSet(set);
            Assert.NotSame(plain, Hero.bullet);
            Assert.True(mirianne.goBookFx!.IsActive);
        }
        // A set-up without a weapon set must undo both changes: the plain bolt returns and the
        // book has no effect attached.
        Hero.Init();
        Assert.Equal((plain, null), (Hero.bullet, mirianne.goBookFx));
    }

    [Fact]
    public void HerFinisherStrikesOnceFromAfar()
    {
        FinishAParalysedFoeFarAhead();
        // A single entry of 1200 * 1.1 = 1320 shows that the finisher reaches a foe 16 away and
        // does not strike twice.
        Assert.Equal([1200 * Archmage], Hits);
    }
}
