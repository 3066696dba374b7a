/*
 * Answers that a hero is melee without looking at it; PlaySkillSpecial does nothing.
 */
namespace Cinderwake.Game.Pending;

public abstract partial class BaseHero
{
    public bool IsHeroMelee() => true;

    public void PlaySkillSpecial(int id, Vector2 position) { }
}
