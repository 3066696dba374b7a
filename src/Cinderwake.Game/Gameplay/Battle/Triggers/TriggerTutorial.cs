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

    // A sign held back by a boss's entrance or a story line has not been read yet, whatever the hero's steps in the meantime.
    private bool isRead;

    public void SetAlpha(float value)
    {
        foreach (Renderer part in Parts) part.Alpha = value;
    }

    public void TriggerEnterBox()
    {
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
        isRead = false;
        SetAlpha(0);
    }

    protected override void OnUpdate()
    {
        if (!IsOnceTrigger || isRead || !IsShown) return;
        foreach (Renderer part in Parts)
            if (part is HintSign { IsShown: true }) isRead = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AsAlly()) TriggerEnterBox();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsShown || other.AsAlly() is not { IsValidTarget: true }) return;
        Fade(show: false);
        if (IsOnceTrigger && isRead) Node.SetActive(false);
    }

    private void Fade(bool show)
    {
        IsShown = show;
        fade?.Stop();
        fade = this.StartEffect(TimeShow, progress => SetAlpha(show ? progress : 1 - progress));
    }
}
