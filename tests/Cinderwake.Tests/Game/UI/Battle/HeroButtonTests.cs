/*
 * Checks what the strike and change buttons show for the hero in play and the one in reserve. One
 * test unlocks Mirianne before entering and changes to her; the other leaves her out and expects a
 * lock with no clock, whatever time passes.
 */
namespace Cinderwake.Tests.Game.UI.Battle;

public sealed class HeroButtonTests : BattleScreenTest
{
    private static Sprite? Strike => Controls.Buttons[ControlLayout.Attack].Icon!.Sprite;
    private static Sprite? Face => Controls.Buttons[ControlLayout.ChangeHero].Icon!.Sprite;

    [Fact]
    public void TheStrikeButtonShowsTheWeaponOfTheHeroInPlay()
    {
        Player.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        BattleStartData.Instance.ResetData();
        Enter();
        // If the two pictures were the same, the check after the change would pass with an icon
        // that had not moved.
        Assert.NotEqual(ControlLayout.StrikePicture(UnitType.Cedric), ControlLayout.StrikePicture(UnitType.Mirianne));
        Assert.Equal(ControlLayout.StrikePicture(UnitType.Cedric), Strike);

        game.Run(5);
        game.Press(Key.G);
        Assert.Equal(UnitType.Mirianne, Hero.UnitType);
        Assert.Equal(ControlLayout.StrikePicture(UnitType.Mirianne), Strike);
        Assert.False(Controls.ChangeHeroLock.IsActive);
        Assert.True(Controls.CountDowChangeHero.Node.IsActive);
    }

    [Fact]
    public void UntilMirianneJoinsTheChangeButtonShowsHerGreyAndLockedWithNoClock()
    {
        Enter();
        // Six seconds is past the five of the first wait, so the lock is not a cooldown.
        foreach (float wait in (float[])[0, 6])
        {
            game.Run(wait);
            Assert.Equal(BaseData.Instance.GetIconSkinHeroCircelBW(UnitType.Mirianne), Face);
            Assert.True(Controls.ChangeHeroLock.IsActive);
            Assert.False(Controls.CountDowChangeHero.Node.IsActive);
        }

        game.Press(Key.G);
        Assert.Equal(UnitType.Cedric, Hero.UnitType);
        // The end of a silence takes its lock away, but must leave this one.
        Hero.OnSilent!(true, 0.5f);
        game.Run(1);
        Assert.True(Controls.ChangeHeroLock.IsActive);
    }
}
