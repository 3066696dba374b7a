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
    private bool IsRead => inSight >= ReadingSeconds;

    // The hero left the reach of a once sign before it was read: it is held in the view, and goes as soon as it is read.
    private bool isLeft;

    private void SetLeft(bool value)
    {
        isLeft = value;
        foreach (Renderer part in Parts)
            if (part is HintSign sign) sign.IsHeld = value;
    }

    public void SetAlpha(float value)
    {
        foreach (Renderer part in Parts) part.Alpha = value;
    }

    public void TriggerEnterBox()
    {
        SetLeft(false);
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
        inSight = 0;
        SetLeft(false);
        SetAlpha(0);
    }

    protected override void OnUpdate()
    {
        if (!IsOnceTrigger || !IsShown) return;
        if (!IsRead && InSight())
            inSight += Time.Delta;
        if (isLeft && IsRead) Leave();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AsAlly()) TriggerEnterBox();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsShown || other.AsAlly() is not { IsValidTarget: true }) return;
        if (IsOnceTrigger && !IsRead)
            SetLeft(true);
        else
            Leave();
    }

    private bool InSight()
    {
        foreach (Renderer part in Parts)
            if (part is HintSign { IsInSight: true }) return true;
        return false;
    }

    private void Leave()
    {
        SetLeft(false);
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
