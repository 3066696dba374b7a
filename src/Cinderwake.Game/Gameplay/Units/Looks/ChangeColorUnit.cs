namespace Cinderwake.Game.Gameplay.Units.Looks;

/// <summary>The white flash of a unit that has just appeared.</summary>
public sealed class ChangeColorUnit : Component
{
    private const float FlashSeconds = 0.2f;

    private Skeleton Skeleton => Node.Require<DynamicUnit>().Skeleton;

    public void ChangeStartEffect()
    {
        Skeleton.Flash = 1;
        RunAfter(FlashSeconds, () => Skeleton.Flash = 0);
    }

    /// <summary>Greys the unit out.</summary>
    public void ChangeAlpha() => Skeleton.Tint = new Color(0.5f, 0.5f, 0.5f);
}
