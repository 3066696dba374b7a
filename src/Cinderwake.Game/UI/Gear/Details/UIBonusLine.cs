using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Details;

/// <summary>One line of a piece's bonuses: what it asks for and what it gives, dull until it is earned.</summary>
public sealed class UIBonusLine : Component, IView
{
    private const string ColorLabel = "A79888";
    private const string ColorValue = "D38603";
    private const string ColorInactive = "676364";

    private static readonly Color Dull = new(0.6f, 0.6f, 0.6f, 1);

    private Image icon = null!;
    private Label text = null!;

    public Node View() => Row(Space.S, Icon(out icon, 24).AlignSelf(Align.Start), Label(out text, Styles.StatLine).Grow());

    public void SetData(Sprite? sprite, bool isActive, string label, string value, string note = "")
    {
        (icon.Sprite, icon.Color) = (sprite, isActive ? Color.White : Dull);
        text.Text = isActive
            ? $"{Tint(label, ColorLabel)} {Tint(value, ColorValue)}{Tint(note, ColorLabel)}"
            : Tint($"{label} {value}{note}", ColorInactive);
    }

    /// <summary>The picture that stands for a stat.</summary>
    public static Sprite? IconOf(CustomStatKeyType key) => BaseData.Instance.GetIconStat(GamePlayUtility.GetStatType(key));

    private static string Tint(string text, string color) => text == "" ? "" : DataUtility.ChangeColor(text, color);
}
