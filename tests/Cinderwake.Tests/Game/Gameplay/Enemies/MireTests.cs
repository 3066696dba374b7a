using Cinderwake.Game.Gameplay.Enemies.Kits.SwampMonger;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class MireTests : EnemyFixture
{
    [Fact]
    public void TheMongerRakesBackOnlyAtAHeroWhoIsStriking()
    {
        var monger = Spawn(2);
        var counter = monger.GetSkillActiveID(1)!;
        Hero.Idle(force: true);
        Assert.False(counter.GetCanSkill());
        Hero.Play(AnimationType.attack);
        Assert.True(counter.GetCanSkill());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1.9f, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void ItPoundsOnlyAtAHeroOnItsOwnLevel(float heroAbove, bool allowed)
    {
        var monger = Spawn(2);
        Hero.SetPosition(new(0, SparringGround.FloorY + heroAbove));
        Assert.Equal(allowed, monger.GetSkillActiveID(3)!.GetCanSkill());
    }

    [Fact]
    public void ALeapCutShortLeavesNoFieldAndALandedOneOpensItWhereTheHeroStood()
    {
        var monger = Spawn(6);
        var leap = (AsylumDemonSkill4)monger.GetSkillActiveID(4)!;
        Cast(monger, 4);
        Game.RunUntil(() => leap.IsFieldPending, 2);
        monger.CancelAllSkill();
        Assert.False(leap.IsFieldPending);

        Game.Run(3);
        monger.Idle(force: true);
        Hero.SetPosition(new(0, SparringGround.FloorY));
        Cast(monger, 4);
        Game.RunUntil(() => leap.IsFieldPending, 2);
        Assert.Equal(0, leap.positionXUnit, 0.1f);
        Game.RunUntil(() => !leap.IsFieldPending, 3);
        Assert.False(leap.IsFieldPending);
    }

    private AsylumDemon Spawn(float x) => SpawnAtRest<AsylumDemon>(UnitType.Swamp_Monger, x);
}
