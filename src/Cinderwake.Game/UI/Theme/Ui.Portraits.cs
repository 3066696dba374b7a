namespace Cinderwake.Game.UI.Theme;

public static partial class Ui
{
    /// <summary>A hero's head in a brass ring.</summary>
    public static Node Portrait(out Image head, float size) =>
        Picture(Skin("button_round")).Size(size).Holding(Icon(out head, size * 0.8f).Pin(Anchor.Center));
}
