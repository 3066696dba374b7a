namespace Cinderwake.Game.UI.Theme;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#14101f");
    public static readonly Color Plate = Color.Hex("#2e2447");
    public static readonly Color Line = Color.Hex("#4a3d6b");
    public static readonly Color Brass = Color.Hex("#8a6b3a");
    public static readonly Color Gold = Color.Hex("#f2c14e");
    public static readonly Color Ember = Color.Hex("#ff8a3c");
    public static readonly Color Parchment = Color.Hex("#f3e9d2");
    public static readonly Color Muted = Color.Hex("#a99fc0");
    public static readonly Color Blood = Color.Hex("#c9363f");
    public static readonly Color Steel = Color.Hex("#a9bccf");
    public static readonly Color Good = Color.Hex("#72cf3d");
    public static readonly Color Bad = Color.Hex("#f55f5c");
    public static readonly Color Sky = Color.Hex("#5fc4f5");

    /// <summary>Text on the ember of a main action.</summary>
    public static readonly Color OnEmber = Color.Hex("#2a1408");

    /// <summary>Laid over whatever is out of reach.</summary>
    public static readonly Color Dim = Color.Hex("#0c0914").WithAlpha(0.74f);

    /// <summary>Laid under a reward or an unlock, so that the words of what lies below do not read through it.</summary>
    public static readonly Color DeepDim = Color.Hex("#0c0914").WithAlpha(0.93f);

    // The hues of the grades' names, lifted to read on a dark plate.
    private static readonly Color[] Grades =
        [.. new[] { "#9a97a8", "#5dc440", "#4a9be8", "#b065f0", "#f5c04a", "#f5504f" }.Select(Color.Hex)];

    /// <summary>The frame colour of a rarity.</summary>
    public static Color Of(GradeType grade) => Grades[Math.Clamp((int)grade, 0, Grades.Length - 1)];
}
