namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>A hint written into the world, which shows while the hero is near.</summary>
public sealed class TriggerTutorial : Component
{
    private const int SkillSlots = 4;

    private Routine? fade;

    public Renderer[] Parts { get; init; } = [];
    public float TimeShow { get; init; } = 0.35f;

    /// <summary>It also hands the player the first skill.</summary>
    public bool IsShowSkill0 { get; init; }

    public bool IsOnceTrigger { get; init; }
    public bool IsShown { get; private set; }

    /// <summary>
    /// How long a sign that shows once stays in sight before it counts as read: a hero who runs on toward the boss leaves its reach
    /// within a second or so, before its words could be read, so it waits until then to go.
    /// </summary>
    public const float ReadingSeconds = 4;

    // A sign held back by a boss's entrance or a story line has not been read yet, whatever the hero's steps in the meantime; nor
    // one that has not been in sight for the reading time.
    private float inSight;
    private bool isRead => inSight >= ReadingSeconds;

    // The hero left the reach of a once sign before it was read: it goes as soon as it is.
    private bool isLeft;

    public void SetAlpha(float value)
    {
        foreach (Renderer part in Parts) part.Alpha = value;
    }

    public void TriggerEnterBox()
    {
        isLeft = false;
        if (IsShown) return;
        Fade(show: true);
        if (!IsShowSkill0) return;
        BattleManager battle = BattleManager.Instance;
        for (int slot = 0; slot < SkillSlots; slot++) BattleDisplay.Current!.SetActiveSkill(slot, slot == 0);
        battle.IsMiniBossTut = true;
    }

    // Enabling a sign again arms it again: a once sign shown and switched off may be put back for another read.
    protected override void OnEnabled()
    {
        (inSight, isLeft) = (0, false);
        SetAlpha(0);
    }

    protected override void OnUpdate()
    {
        if (!IsOnceTrigger || !IsShown) return;
        if (!isRead && Parts.Any(part => part is HintSign { IsInSight: true }))
            inSight += Time.Delta;
        if (isLeft && isRead) Leave();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AsAlly()) TriggerEnterBox();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsShown || other.AsAlly() is not { IsValidTarget: true }) return;
        if (IsOnceTrigger && !isRead)
            isLeft = true;
        else
            Leave();
    }

    private void Leave()
    {
        isLeft = false;
        Fade(show: false);
        if (IsOnceTrigger) Node.SetActive(false);
    }

    private void Fade(bool show)
    {
        IsShown = show;
        fade?.Stop();
        fade = this.StartEffect(TimeShow, progress => SetAlpha(show ? progress : 1 - progress));
    }
}
