using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop;

/// <summary>Plays one world effect at a time at the middle of its parent, in a colour chosen when it starts.</summary>
public sealed class UIFx(float zoom) : Component, IView
{
    private Node? playing;

    public Node View() => Of(new WorldView { Zoom = zoom }).Pin(Anchor.Center);

    public void Play(string effect, Color tint)
    {
        Stop();
        playing = Node.AddChild(Vfx.Create(effect, tint)).SetActive(true);
    }

    public void Stop()
    {
        playing?.Destroy();
        playing = null;
    }
}
