/*
 * Controls how the unit is drawn: shadow, sorting order, size and skin. The timed sorting order
 * and the animated size run as routines after their methods return, so the final value comes
 * later. SetSkin remembers the name it is given and resolves it differently for heroes and for
 * other units.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    private Routine? coroutineAutoDefaultSortingOrder;

    public virtual string? skinName { get; set; }
    public int DefaultSortingOrder { get; set; }
    public float Size => Node.LocalScale.Y;

    public virtual void SetActiveShadow(bool active)
    {
        shadow?.SetActive(active);
        if (IsAnimationMove && IsExistAnimation(AnimationType.jump_middle)) PlayLoop(AnimationType.jump_middle);
    }

    public void UpdateShowShadow() => shadow?.SetActive(IsGround());

    public void SetOrderLayer(int order) => Skeleton.SortingOrder = order;

    public void SetOrderLayer(int order, float seconds)
    {
        SetOrderLayer(order);
        // A second call replaces the pending reset, so the order lasts for the latest duration.
        Restart(ref coroutineAutoDefaultSortingOrder, seconds, SetDefaultOrderLayer);
    }

    public void SetDefaultOrderLayer() => SetOrderLayer(DefaultSortingOrder);

    public void SetSize(float size, bool animate)
    {
        if (animate) StartRoutine(Grow(Size));
        else Node.LocalScale = new(size);

        IEnumerator Grow(float start)
        {
            // Growth takes one second, so the elapsed time doubles as the fraction: from size 1 to
            // 2, a quarter second gives 1.25.
            for (float elapsed = 0; elapsed < 1; elapsed += Time.Delta)
            {
                Node.LocalScale = new(float.Lerp(start, size, elapsed));
                yield return null;
            }

            // The loop stops short of the full fraction, so the exact size is set here.
            Node.LocalScale = new(size);
        }
    }

    public void SetSkin() => SetSkin(skinName);

    /// <summary>For a hero the name is the weapon's skin, worn with the costume the player has chosen.</summary>
    public void SetSkin(string? name)
    {
        skinName = name;
        // An empty name is stored, but the skin being worn stays.
        if (string.IsNullOrEmpty(name)) return;
        if (!UnitType.IsHero())
        {
            unitAnimation.SetSkin(name);
            return;
        }

        UnitUserData hero = UnitData.UserData;
        (string costume, string weapon) = ModeKits.Get(BattleStartData.Instance.GameMode).HeroLooks(hero, name);
        unitAnimation.SetSkin(costume, weapon);
    }
}
