namespace Cinderwake.Game.UI.Theme;

/// <summary>A button that shows what it costs.</summary>
public sealed class CostButton : Button
{
    public Label Price { get; set; } = null!;

    /// <summary>Without an icon only the amount shows, as for "Free". An amount that the player lacks is red.</summary>
    public void SetPrice(Sprite? icon, string amount, bool affordable = true)
    {
        Icon!.Sprite = icon;
        Icon.Node.SetActive(icon != null);
        Price.Text = amount;
        Price.Color = affordable ? Palette.Parchment : Palette.Bad;
    }
}
