/*
 * Checks the AI that plays a hero: that it keeps hurting its opponent, and that its combo, stroll
 * and hero-swap steps behave when called one at a time. The inherited hero is Cedric, the default
 * of the base constructor. The first test spawns an AI opponent against him, while the others call
 * Prepare and drive his own AI. CanAI shows who is in control: it is false while a combo runs and
 * true again once the combo ends or is cancelled.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class HeroAITests : HeroTests
{
    public static IEnumerable<object[]> Fighters =>
        from hero in (UnitType[])[UnitType.Cedric, UnitType.Mirianne, UnitType.Leonard]
        from rank in Enum.GetValues<ArenaServerRankType>()
        select new object[] { hero, rank };

    HeroNormalAI AI => Hero.MyAI;

    [Theory]
    [MemberData(nameof(Fighters))]
    public void AnOpponentOfEveryRankKeepsHurtingThePlayer(UnitType type, ArenaServerRankType rank)
    {
        Hero.SetBaseHealth(1e7f);
        var opponent = (BaseHero)UnitManager.Instance.SpawnHeroAI(type, new(12, SparringGround.FloorY), null, TeamType.Enemy);
        opponent.MyAI.DefineRank(rank);
        opponent.SkillsActive.ForEach(skill => skill.IsReady = true);
        // Health is read afresh for each 20 s round, so an AI that hits at first and then stalls
        // still fails.
        for (var round = 0; round < 3; round++)
        {
            var health = Hero.Health;
            Game.Run(20);
            Assert.True(Hero.Health < health, $"no hit in round {round}: {opponent.AnimationType}, CanAI {opponent.MyAI.CanAI}");
        }
        Assert.True(opponent.customRender);
        Assert.DoesNotContain(opponent.SkillsActive, skill => skill.Id == SkillData.FinisherId);
    }

    /// <summary>
    /// The charge comes on top of the counted steps: length 3 with a charge gives four clips,
    /// length 1 gives two.
    /// </summary>
    [Theory]
    [InlineData(4, false, "attack attack_1 attack_2 attack_3")]
    [InlineData(3, true, "attack attack_1 attack_2 attack_charge")]
    [InlineData(1, true, "attack attack_charge")]
    public void AComboPlaysItsStepsAndThenLetsTheThinkingResume(int length, bool charge, string clips)
    {
        Prepare();
        AI.ComboAtk(length, charge);
        Assert.False(AI.CanAI);
        Game.RunUntil(() => AI.CanAI);
        Assert.Equal(clips.Split(), Attacks);
    }

    [Fact]
    public void ACancelledAttackDropsTheRestOfTheRoutine()
    {
        Prepare();
        AI.ComboAtk(4, false, () => Assert.Fail("A stopped routine has no follow-up"));
        Game.Run(0.1f);
        Hero.CancelAttack(true);
        Assert.True(AI.CanAI);
        Game.Run(3);
        Assert.Equal(["attack"], Attacks);
    }

    [Fact]
    public void AStrollLeadsAwayFromTheWall()
    {
        Prepare();
        Hero.Position = Hero.Position.WithX(SparringGround.HalfWidth - 2);
        AI.RunRandom();
        Game.Run(2);
        // He starts 2 from the wall and must end 8 from it, a walk of 6 inwards.
        Assert.Equal(SparringGround.HalfWidth - 8, Hero.Position.X, 0.3f);
    }

    [Theory]
    [InlineData(TeamType.Enemy, false, true)]
    [InlineData(TeamType.Enemy, true, false)]
    [InlineData(TeamType.Ally, false, false)]
    public void OnlyAnOpponentWithNoSkillReadyAsksForItsOtherHero(TeamType team, bool skillReady, bool asks)
    {
        Prepare();
        AI.DefineRank(ArenaServerRankType.Master);
        // A later rank must not replace the first one, so Master is still expected below.
        AI.DefineRank(ArenaServerRankType.Bronze);
        Hero.TeamType = team;
        Hero.SkillsActive.ForEach(skill => skill.IsReady = skillReady);
        var asked = false;
        AI.AIChangeHero = () => asked = true;
        AI.UpdateState();
        Assert.Equal((ArenaServerRankType.Master, asks), (AI.Rank, asked));
    }

    // Set up, with a target, but not thinking by itself.
    void Prepare()
    {
        AI.Init();
        Hero.Target = Dummy(-12);
        // The tests order attacks straight after this, so he must already be able to attack.
        Game.RunUntil(() => Hero.CanAttack);
    }
}
