namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>A pale double of Leonard, wearing his costume, that acts out a clip beside him.</summary>
public sealed class LeonardShade(Node owner, Skeleton look)
    : HeroShade(owner, Figure, new(0.62f, 1, 0.94f, 0.62f), new(0.5f, 1, 0.9f, 0.4f), look)
{
    public const string Figure = "leonard_shade";
}
