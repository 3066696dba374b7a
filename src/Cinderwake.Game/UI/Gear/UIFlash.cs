using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear;

/// <summary>An effect over the middle of its parent that plays for a while when asked.</summary>
public sealed class UIFlash(string effect, float zoom = 60) : Component, IView
{
    private Node particles = null!;
    private Routine? hiding;

    public bool IsPlaying => particles.ActiveSelf;

    public Node View() => Fx(particles = Vfx.Create(effect).SetActive(false), zoom);

    /// <summary>Starts afresh, also when it is still playing.</summary>
    public void Play(float seconds = 1.5f)
    {
        Stop();
        particles.SetActive(Node.IsActive);
        hiding = RunAfter(seconds, Stop);
    }

    public void Stop()
    {
        hiding?.Stop();
        particles.SetActive(false);
    }

    protected override void OnDisabled() => Stop();
}
