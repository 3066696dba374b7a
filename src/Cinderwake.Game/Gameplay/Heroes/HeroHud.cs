namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>The battle's buttons, as the hero they steer needs them.</summary>
public interface IHeroControls
{
    /// <summary>The stick or keys this tick: x is the left or right the player holds.</summary>
    Vector2 CachedInput { get; }

    /// <summary>Plays the cooldown-cut effect on every skill button still cooling down.</summary>
    void ShowFXReduceCooldowns();

    /// <summary>Shows or hides the button of the hero's skill with this id, if it is in a slot.</summary>
    void SetActiveSkillID(int skillId, bool isActive);
}

/// <summary>The flash at the screen's edges when the player's hero is hit.</summary>
public interface IHeroHurtFlash
{
    void ShowGetHit();
}

/// <summary>
/// What the hero tells the screens and asks of them, found among the loaded scenes by the interfaces above, so that a hero names no
/// screen. A part found once is kept until it is destroyed.
/// </summary>
public static class HeroHud
{
    public static IHeroControls? Controls => Link<IHeroControls>.Find();

    public static IHeroHurtFlash? HurtFlash => Link<IHeroHurtFlash>.Find();

    public static ICheats? Cheats => Game.Foundation.Cheats.Current;

    private static class Link<T> where T : class
    {
        private static T? found;

        static Link() => Statics.OnReset(() => found = null);

        public static T? Find() => found is Component { IsDestroyed: false } ? found : found = SceneManager.Find<T>();
    }
}
