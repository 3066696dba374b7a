namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>
/// A pale figure of a hero that acts out a clip beside or behind him. It is only a look: what it seems to strike, the hero's own clip
/// strikes.
/// </summary>
public abstract class HeroShade
{
    private readonly Node node;
    private readonly Skeleton skeleton;
    private readonly Skeleton? costume;
    private Routine? hide;

    /// <param name="costume">The hero's own figure, whose costume the shade then wears; none keeps the shade's own.</param>
    protected HeroShade(Node owner, string figure, Color tint, Color afterImage, Skeleton? costume = null)
    {
        this.costume = costume;
        node = new Node("shade");
        skeleton = Skeleton.AddTo(node, figure);
        skeleton.Tint = tint;
        skeleton.ShadowOpacity = 0;
        skeleton.AfterImages = true;
        skeleton.AfterImageColor = afterImage;
        owner.AddChild(node);
        node.SetActive(false);
    }

    public bool IsShown => node.ActiveSelf;

    /// <summary>
    /// Plays <paramref name="clip"/> once, facing left or right, <paramref name="ahead"/> of a unit that faces <paramref name="left"/>,
    /// and hides again at its end.
    /// </summary>
    public void Play(Component host, string clip, bool left, bool facesLeft, float ahead = 0)
    {
        hide?.Stop();
        if (costume is not null && !skeleton.Skins.SequenceEqual(costume.Skins)) skeleton.SetSkin([.. costume.Skins]);
        node.SetActive(true);
        node.LocalPosition = new Vector2(left ? -ahead : ahead, 0);
        node.LocalScale = new Vector2(facesLeft ? -1 : 1, 1);
        float length = skeleton.Set(0, clip)?.Duration ?? 0;
        hide = host.RunAfter(length, Hide);
    }

    public void Hide()
    {
        hide?.Stop();
        node.SetActive(false);
    }
}
