using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Details;

/// <summary>One socket in a piece's details.</summary>
public sealed class UIEquipmentRune : Component, IView
{
    /// <summary>The colour of a rune's value wherever it is written.</summary>
    public const string ValueColor = "EAA643";

    private Image icon = null!;
    private Label textStat = null!;

    public Node View() => Row(Space.S, Icon(out icon, IconSize.Small), Label(out textStat, Styles.StatLine).Grow());

    public void SetData(BaseItem? rune)
    {
        icon.Sprite = rune?.Icon ?? Art.Get("atlas/Gear#Socket");
        textStat.Text = rune?.GetStatRune(ValueColor) ?? GameLocalize.GetText("gear/empty_socket");
        textStat.Color = rune == null ? Palette.Muted : Palette.Parchment;
    }
}
