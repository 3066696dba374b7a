/*
 * Keeps the on-off switch and the fade's opacity apart and joins them in SetOpacity, so a shadow
 * switched off and on again in mid-fade returns at the opacity the fade has reached.
 */
namespace Cinderwake.Game.Gameplay.Units.Looks;

/// <summary>Switches the shadow under a figure's feet, and fades it when the unit dies.</summary>
public sealed class ShadowUnit(Skeleton skeleton) : Component
{
    private bool active = true;
    private float opacity = 1;
    private Tween? fade;

    public float timeDelay { get; init; } = 1;

    public void Init()
    {
        fade?.Kill();
        SetOpacity(1);
    }

    public void SetActive(bool value)
    {
        active = value;
        SetOpacity(opacity);
    }

    public void FadeHide()
    {
        // With the shadow off no fade starts, so the opacity keeps its value.
        if (!active) return;
        fade?.Kill();
        fade = Tween.Value(this, 1, 0, timeDelay, SetOpacity).Eased(Ease.Linear);
    }

    private void SetOpacity(float value)
    {
        opacity = value;
        skeleton.ShadowOpacity = active ? opacity : 0;
    }
}
