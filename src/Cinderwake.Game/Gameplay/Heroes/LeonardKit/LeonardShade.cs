namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>
/// A pale double of Leonard that acts out a clip beside him. It is only a look: what it seems to strike, his own clip strikes.
/// </summary>
public sealed class LeonardShade
{
    public const string Figure = "leonard_shade";

    private static readonly Color Pale = new(0.62f, 1, 0.94f, 0.62f);

    private readonly Node node;
    private readonly Skeleton skeleton, original;
    private Routine? hide;

    /// <summary>A double of <paramref name="look"/>, whose costume it wears, on the unit <paramref name="owner"/>.</summary>
    public LeonardShade(Node owner, Skeleton look)
    {
        original = look;
        node = new Node("shade");
        skeleton = Skeleton.AddTo(node, Figure);
        skeleton.Tint = Pale;
        skeleton.ShadowOpacity = 0;
        skeleton.AfterImages = true;
        skeleton.AfterImageColor = new(0.5f, 1, 0.9f, 0.4f);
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
        if (!skeleton.Skins.SequenceEqual(original.Skins)) skeleton.SetSkin([.. original.Skins]);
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
