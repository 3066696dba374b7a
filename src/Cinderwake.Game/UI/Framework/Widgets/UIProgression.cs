namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>A progress bar that runs to its new fill. A lower fill wraps round through full, as on a level-up.</summary>
public sealed class UIProgression(Image imageLevelBar) : Component
{
    private Routine? running;

    /// <summary>Game seconds of one run.</summary>
    public float TimeMoveEffect { get; set; } = 0.3f;

    public float FillAmount => imageLevelBar.FillAmount;

    public void SetSprite(Sprite sprite) => imageLevelBar.Sprite = sprite;

    public void SetColor(Color color) => imageLevelBar.Color = color;

    /// <summary>A forced fill is set at once and does not call <paramref name="complete"/>.</summary>
    public void SetFillAmount(float fillAmount, bool isForce = true, Action? complete = null)
    {
        running?.Stop();
        if (isForce)
            imageLevelBar.FillAmount = fillAmount;
        else if (fillAmount < FillAmount)
            Run(FillAmount, 1, () => Run(0, fillAmount, complete));
        else
            Run(FillAmount, fillAmount, complete);
    }

    private void Run(float start, float end, Action? complete)
    {
        if (start != end && Node.IsActive)
        {
            running = this.StartEffect(TimeMoveEffect, progress => imageLevelBar.FillAmount = float.Lerp(start, end, progress), complete);
            return;
        }
        imageLevelBar.FillAmount = end;
        complete?.Invoke();
    }
}
