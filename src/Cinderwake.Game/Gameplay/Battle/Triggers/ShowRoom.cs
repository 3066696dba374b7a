/*
 * Tints the covers between MaxColor when the place is shut and MinColor when a hero is in it.
 * Trigger events and AutoHide lead to Fade, which records the side in isInRoom, stops the running
 * fade and starts a new one. The checks of isInRoom keep a repeated enter or exit from starting
 * the same fade again.
 */
namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>The cover of a hiding place, which fades while the hero is inside.</summary>
public sealed class ShowRoom : Component
{
    private Routine? fade;
    private bool isInRoom;

    public Renderer[] Covers { get; init; } = [];
    public float TimeShow { get; init; } = 0.4f;
    public Color MinColor { get; init; } = Color.White.WithAlpha(0.15f);
    public Color MaxColor { get; init; } = Color.White;
    public bool AutoHide { get; init; }

    /// <summary>It switches itself off at the end of a fade.</summary>
    public bool IsDisable { get; init; }

    /// <summary>
    /// Also true when there is no battle, so no fade starts then.
    /// </summary>
    private static bool IsChangeHero => BattleManager.InstanceOrNull is not { IsChangingHero: false };

    public void SetAlpha(float value)
    {
        foreach (Renderer cover in Covers) cover.Tint = Color.Lerp(MinColor, MaxColor, value);
    }

    public void TriggerEnterBox()
    {
        if (!isInRoom && !IsChangeHero) Fade(entering: true);
    }

    protected override void OnEnabled()
    {
        SetAlpha(1);
        if (AutoHide) TriggerEnterBox();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AsHero()) TriggerEnterBox();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // A swap, or the exit of a dead hero, leaves the cover faded.
        if (isInRoom && !IsChangeHero && other.AsHero() is { IsDead: false }) Fade(entering: false);
    }

    private void Fade(bool entering)
    {
        isInRoom = entering;
        fade?.Stop();
        fade = this.StartEffect(TimeShow, progress => SetAlpha(entering ? 1 - progress : progress), () => Node.SetActive(!IsDisable));
    }
}
