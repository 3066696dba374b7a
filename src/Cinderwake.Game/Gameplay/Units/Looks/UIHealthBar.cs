/*
 * Shows a unit's level, name and fill bars, with health given as a fraction of the maximum.
 * Callers push the values in; the only work done on each update is setting the rotation back to
 * zero.
 */
namespace Cinderwake.Game.Gameplay.Units.Looks;

/// <summary>A name plate with a health bar, for a unit shown in the world. It never turns with its unit.</summary>
public sealed class UIHealthBar : Component
{
    public required BarFill imageHPMain { get; init; }
    public required BarFill imageHPMainFake { get; init; }
    public required BarFill imageHPMainFakeCrit { get; init; }
    public required BarFill imageShieldFoward { get; init; }
    public required BarFill imageShieldBack { get; init; }
    public required TextRenderer textLevel { get; init; }
    public required TextRenderer textName { get; init; }
    public Color colorPlayerName { get; init; } = Color.White;
    public Color colorUnitName { get; init; } = Color.White;

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetTextLevel(int level) => textLevel.Text = level.ToString(CultureInfo.InvariantCulture);

    public void SetPlayerName(string name) => (textName.Text, textName.Tint) = (name, colorPlayerName);

    public void SetUnitName(string name) => (textName.Text, textName.Tint) = (name, colorUnitName);

    public void UpdateHealthProgress(float targetValue, float maxValue, bool isCrit)
    {
        // A plain hit sets the crit bar to the new fraction and the other fake bar to the present
        // size of imageHPMain. A crit sets that other bar to the new fraction and leaves the crit
        // bar where it was. For 30 health of 120 the fraction is 0.25.
        if (!isCrit) imageHPMainFakeCrit.Size = targetValue / maxValue;
        imageHPMainFake.Size = isCrit ? targetValue / maxValue : imageHPMain.Size;
    }

    public void UpdateShieldProgress(float currentValue, float targetValue)
    {
        if (currentValue == 0 && targetValue == 0) imageShieldFoward.Size = imageShieldBack.Size = 0;
    }

    protected override void OnUpdate() => Node.Rotation = 0;
}
