namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>Shows a boss's name on the title banner, once.</summary>
public sealed class TriggerBattleTitle : Component
{
    /// <summary>A term of the campaign tab.</summary>
    public string NameBoss { get; init; } = "name_enemy_2001";

    public string Title => GameLocalize.GetTextTab(NameBoss, "campaign");

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AsAlly() is null) return;
        BattleDisplay.Current!.AnnounceTitle(Title);
        Node.SetActive(false);
    }
}

/// <summary>Starts a boss's cut-scene. It answers any contact, so its box must be limited to the player's tag.</summary>
public sealed class TriggerCutscene(float ortho, Vector2 localPosition) : Component
{
    private bool isTrigger;

    protected override void OnEnabled() => isTrigger = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTrigger) return;
        isTrigger = true;
        BattleManager.Instance.CutSceneBoss.ShowCutSceneBossStart(() => Node.SetActive(false), ortho, localPosition);
    }
}

/// <summary>Takes the controls away for a while, once.</summary>
public sealed class TriggerHUD : Component
{
    public float TimeShowCutScene { get; init; } = 7;
    public bool ShowButtonSkip { get; init; }
    public bool CanShowHealthEnemy { get; init; } = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Node.ActiveSelf || !other.AsHero()) return;
        BattleManager.Instance.CutSceneBoss.TriggerHUD(TimeShowCutScene, ShowButtonSkip, CanShowHealthEnemy);
        Node.SetActive(false);
    }
}
