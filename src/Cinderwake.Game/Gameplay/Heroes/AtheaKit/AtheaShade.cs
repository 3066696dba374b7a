namespace Cinderwake.Game.Gameplay.Heroes.AtheaKit;

/// <summary>A tall, pale shade of Althea that looms behind her and acts out her last rites.</summary>
public sealed class AtheaShade(Node owner) : HeroShade(owner, Figure, new(1, 0.7f, 0.82f, 0.6f), new(1, 0.5f, 0.7f, 0.35f))
{
    public const string Figure = "althea_shade";

    /// <summary>Plays <paramref name="clip"/> once where she stands, facing as she does, and hides again at its end.</summary>
    public void Play(Component host, string clip, bool facesLeft) => Play(host, clip, left: false, facesLeft);
}
