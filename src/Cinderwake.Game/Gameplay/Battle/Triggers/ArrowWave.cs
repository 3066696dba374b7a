namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>Shows its first child, an arrow, when a wave has been cleared.</summary>
public sealed class ArrowWave : Component
{
    private bool wasShown;

    public int IndexWave { get; init; }

    /// <summary>Negative never hides it.</summary>
    public float TimeDelayHide { get; init; } = -1;

    public Node GoChild => Node.Children[0];

    protected override void OnCreated() => this.Listen(EventID.OnEnemyLastWaveDie, HandleOnEnemyLastWaveDie);

    private void HandleOnEnemyLastWaveDie(object? wave)
    {
        if (wasShown || !IndexWave.Equals(wave)) return;
        wasShown = true;
        GoChild.SetActive(true);
        this.Delay(() => GoChild.SetActive(false), TimeDelayHide);
    }
}
