using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero;

/// <summary>A shower of sparks from the middle of its parent, for the moment when something is gained.</summary>
public sealed class SuccessEffect(float zoom) : Component, IView
{
    private Node sparks = null!;

    public SuccessEffect() : this(60) { }

    public Node View() => Fx(Vfx.Create("celebrate").Set<ParticleSystem>(system => system.RealTime = true).As(out sparks), zoom);

    public void Play() => sparks.SetActive(false).SetActive(true);

    protected override void OnDisabled() => sparks.SetActive(false);
}
