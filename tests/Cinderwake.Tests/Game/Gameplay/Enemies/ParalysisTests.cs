/*
 * Checks a boss that is paralysed as its health falls past set thresholds, and the finisher prompt
 * it offers meanwhile. The constructor builds the boss with 100,000 health, thresholds of 75 and
 * 50 percent and a paralysis of 3 seconds. The tests then strike it, let game time pass and read
 * the state of the same ParalyzeBoss and its button. A hit must come before the press that answers
 * it, because a press without an offer has to do nothing.
 */
namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class ParalysisTests : EnemyFixture
{
    private readonly ParalyzeBoss paralysis = new() { healthParalyze = [75, 50], timeParalyze = 3 };
    private readonly BossEnemy boss;

    public ParalysisTests()
    {
        boss = Settle(Build(new BossEnemy { dieType = DieType.Type_2, ClassType = UnitClassType.Boss }, 3, parts: [paralysis]));
        boss.SetBaseHealth(100_000);
    }

    [Fact]
    public void EachThresholdParalysesOnceEvenWhenAHitLandsExactlyOnIt()
    {
        // The hits add up on one boss. Taken in full they leave 75,000, 74,000, 73,000 and 33,000:
        // landing on 75 percent does not paralyse yet, the next blow does, a further one under the
        // same threshold does not, and the last crosses 50 percent.
        foreach ((float damage, bool paralyses) in new[] { (25_000f, false), (1_000, true), (1_000, false), (40_000, true) })
        {
            Hit(boss, damage);
            Assert.Equal((paralyses, paralyses), (paralysis.IsParalyze, paralysis.buttonSpecial.IsActive));
            // Five seconds outlast timeParalyze, so the next row starts from an idle boss.
            Game.Run(5);
            Assert.Equal((false, AnimationType.idle), (paralysis.IsParalyze, boss.AnimationType));
        }
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    [InlineData(3.7f)]
    public void APressAtAnyMomentPlaysTheWholeFinisherAndFreesTheBoss(float delay)
    {
        Physics2D.PressAt(boss.MiddlePosition);
        Assert.False(Hero.IsSkilling);

        Hit(boss, 30_000);
        // The 3.7 second case lies beyond the 3 of timeParalyze, and the press must still be
        // taken.
        Game.Run(delay);
        Physics2D.PressAt(boss.MiddlePosition);
        Assert.Equal((true, false), (Hero.IsSkilling, paralysis.buttonSpecial.IsActive));
        Game.Run(1.4f);
        Assert.Equal(AnimationType.paralyze_special_hurt_1, boss.AnimationType);
        Game.Run(4);
        Assert.Equal((false, AnimationType.idle), (paralysis.IsParalyze, boss.AnimationType));
        // The first hit leaves 70,000, so anything less is the finisher's own damage.
        Assert.True(boss.Health < 70_000);
    }

    [Fact]
    public void TheHeavyStrikesKeyStartsTheFinisherOnlyWhileItIsOffered()
    {
        Game.Press(FinisherButton.FinishKey);
        Game.Run(0.1f);
        Assert.NotEqual(AnimationType.paralyze_special_hurt_1, boss.AnimationType);

        Hit(boss, 30_000);
        Game.Run(0.5f);
        Game.Press(FinisherButton.FinishKey);
        Assert.False(paralysis.buttonSpecial.IsActive);
        Game.Run(1.4f);
        Assert.Equal(AnimationType.paralyze_special_hurt_1, boss.AnimationType);
    }

    [Fact]
    public void ThePromptsWordsStayOverTheDamageNumbersOfTheBlowsOnTheBoss()
    {
        Hit(boss, 30_000);
        Game.Run(0.2f);
        var caption = paralysis.buttonSpecial.GetInChildren<TextRenderer>()!;
        var numbers = HUDTextManager.Instance.Texts;
        // Without a number on show, the comparison of sorting orders would prove nothing about an
        // overlap.
        Assert.Contains(numbers.Showing, shown => shown.Text.Length > 0);
        Assert.True(caption.SortingOrder > numbers.SortingOrder);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ThePromptsWordsStayInThePictureWhenTheBossLiesAtItsEdge(int side)
    {
        var view = Camera.Main!.View;
        // Centred on a boss half a unit from the edge, a caption over 3 units wide would stick
        // out, so it has to shift inwards to pass.
        boss.Node.Position = new(side < 0 ? view.Left + 0.5f : view.Right - 0.5f, boss.Node.Position.Y);
        Hit(boss, 30_000);
        Game.Run(0.2f);
        var caption = paralysis.buttonSpecial.GetInChildren<TextRenderer>()!.Bounds;
        Assert.InRange(caption.Left, view.Left, view.Right);
        Assert.InRange(caption.Right, view.Left, view.Right);
        Assert.True(caption.Width > 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    public void ABossKilledWhileParalysedStaysDown(float delay)
    {
        // With no delay the killing blow falls from full health and crosses both thresholds at
        // once.
        if (delay > 0) Hit(boss, 30_000);
        Game.Run(delay);
        Hit(boss, boss.Health);
        Game.Run(4);
        Assert.Equal((true, false), (boss.IsAnimTag(AnimationTagType.die), paralysis.buttonSpecial.IsActive));
    }
}
