using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Hubs;

/// <summary>A large card that leads into a game mode.</summary>
public sealed class UIAdventureFeature(string titleKey, string scenery, string emblem) : Component, IView
{
    private Button button = null!;
    private Label textName = null!;
    private Node lockGo = null!, noti = null!;

    public string NameShown => textName.Text;

    public Node View() => Clickable(out button,
        Plate(
            Stack(
                Landscape(out _, scenery, dim: 0.15f),
                Glow(Palette.Ember.WithAlpha(0.6f), 380),
                Icon(emblem, 200).Pin(Anchor.Center),
                Shade(out lockGo, Icon(Glyph.Lock, 84))).Clipped().Grow(),
            Label(titleKey, Styles.Display),
            Label(out textName).Tint(Palette.Gold).Centered().Height(48)).Gap(Space.S).Pad(Space.M),
        Dot().Hidden().As(out noti)).Named(titleKey).Size(440, 540);

    public void SetData(Action? onClick, string name, bool isOpen)
    {
        button.SetClick(onClick);
        textName.Text = name;
        // An open mode has nothing to say under its title, and its picture takes the room.
        textName.Node.SetActive(name.Length > 0);
        lockGo.SetActive(!isOpen);
    }

    public void SetActiveNoti(bool isActive) => noti.SetActive(isActive);
}
