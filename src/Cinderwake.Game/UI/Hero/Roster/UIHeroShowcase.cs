/*
 * Shows the same hero twice: a live figure in front, and a faint, shifted splash likeness behind
 * it, which each SetData freezes.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Roster;

/// <summary>A hero in the light, with a larger, still likeness of them looming behind.</summary>
public sealed class UIHeroShowcase : Component, IView
{
    private static readonly Vector2 LikenessOffset = new(-60, 20);

    private readonly UIHero likeness = new() { IsSplash = true };
    private UIHero hero = null!;

    public UIHero Hero => hero;

    public Node View() => Stack(
        Make(likeness).Fill().Alpha(0.09f).PassThrough().Set<Widget>(view => view.Node.LocalPosition = LikenessOffset),
        Glow(Palette.Ember.Fade(0.55f), 560),
        Make(out hero).Fill());

    public void SetData(UnitType unit)
    {
        hero.SetData(unit);
        likeness.SetData(unit);
        // The time scale is set after SetData, on each call, to hold the newly set likeness still.
        likeness.SetTimeScale(0);
    }

    /// <summary>
    /// Lets the likeness wear another costume than the hero; it gets 0 for its weapon.
    /// </summary>
    public void SetData(UnitType unit, int costumeId, int weaponId, int likenessCostumeId)
    {
        hero.SetData(unit, costumeId, weaponId, showSet: true);
        likeness.SetData(unit, likenessCostumeId, 0, showSet: true);
        likeness.SetTimeScale(0);
    }
}
