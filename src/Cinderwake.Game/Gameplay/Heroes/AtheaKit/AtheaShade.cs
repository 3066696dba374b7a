namespace Cinderwake.Game.Gameplay.Heroes.AtheaKit;

/// <summary>A tall, pale shade of Althea that looms behind her and acts out her last rites. It is only a look: her own clip strikes.</summary>
public sealed class AtheaShade
{
    public const string Figure = "althea_shade";

    private static readonly Color Pale = new(1, 0.7f, 0.82f, 0.6f);

    private readonly Node node;
    private readonly Skeleton skeleton;
    private Routine? hide;

    public AtheaShade(Node owner)
    {
        node = new Node("shade");
        skeleton = Skeleton.AddTo(node, Figure);
        skeleton.Tint = Pale;
        skeleton.ShadowOpacity = 0;
        skeleton.AfterImages = true;
        skeleton.AfterImageColor = new(1, 0.5f, 0.7f, 0.35f);
        owner.AddChild(node);
        node.SetActive(false);
    }

    public bool IsShown => node.ActiveSelf;

    /// <summary>Plays <paramref name="clip"/> once, facing as she does, and hides again at its end.</summary>
    public void Play(Component host, string clip, bool facesLeft)
    {
        hide?.Stop();
        node.SetActive(true);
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
