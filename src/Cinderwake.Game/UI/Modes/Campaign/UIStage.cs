/*
 * Draws one stage on the map, or the farm stage in the corner, and opens it when pressed. SetData
 * stores which stage it is and sets the caption, then calls Refresh, which works out from the
 * player's record whether the stage is open, next or closed. Markers are reused from chapter to
 * chapter, so both methods set each visual either way. Open writes the selection to
 * BattleStartData and shows the stage screen, or explains the lock.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Campaign;

/// <summary>A stage's marker on the campaign map.</summary>
public sealed class UIStage : Component, IView
{
    public const float Side = 96;

    /// <summary>
    /// Scale of markers without a boss: the side of 96 shows as 86.4, so boss stages stand out.
    /// </summary>
    private const float PlainScale = 0.9f;

    private Label text = null!;
    private Image imageSprite = null!, plate = null!;
    private StarRow stars = null!;
    private Node marker = null!, goFX = null!, goLock = null!;
    private Button buttonClick = null!;
    private CampaignType campaignType;
    private bool hasBoss;

    public int StageID { get; private set; }
    public bool IsActive { get; private set; }
    /// <summary>
    /// Read from the effect's node, with no field of its own; SetActiveFX therefore also changes
    /// this answer.
    /// </summary>
    public bool IsNext => goFX.ActiveSelf;
    public int StarsLit => stars.Lit;
    public Button Button => buttonClick;

    /// <summary>How far the caption reaches past either side of the marker, in its parent's units.</summary>
    public float CaptionOverhang => Math.Max(0, new TextLayout(text.Text, text.Style).Size.X * Node.LocalScale.X - Side) / 2;

    private static BattleStartData Start => BattleStartData.Instance;
    private static CampaignModeUserData UserData => Start.GetCurrentCampaignModeUserData();
    private bool IsFarm => campaignType == CampaignType.Farm;

    /// <summary>
    /// The test for chapter 0 comes first, as there is no earlier chapter to look up. The others
    /// need the previous one finished on the same difficulty.
    /// </summary>
    private static bool IsChapterReached => Start.MapID == 0
        || BaseRoamingData.Instance.CampaignRoamingData.GetMode(Start.MapID - 1, Start.ChapterMode).GetMaxStageComplete()
        >= ConfigConstants.MaxStageInMode;

    /// <summary>
    /// The plate is 124 wide and reaches 14 past each side of the 96 marker, but lets presses
    /// through. The transparent solid fills just the marker's square.
    /// </summary>
    public Node View() => Stack(
        Stack(
            Glow(Palette.Ember, 230),
            Rays(Palette.Gold.WithAlpha(0.7f), 210),
            Icon("campaign/marks#banner", 64).Pin(Anchor.Top, 0, -56).With(new UIEffectZoom())).Fill().PassThrough().As(out goFX),
        Clickable(out buttonClick,
            Picture(out plate).Size(124).Pin(Anchor.Center).PassThrough(),
            Solid(Palette.Ink.WithAlpha(0)).Fill(),
            Icon(out imageSprite, 68).Pin(Anchor.Center, 0, -2),
            Label(out text, Styles.Caption).Outlined().Pin(Anchor.Center),
            Icon("campaign/marks#lock", 30).Pin(Anchor.TopRight, 2, 2).As(out goLock),
            Stars(out stars, ConfigConstants.LimitStageStar, 26).Pin(Anchor.Bottom, 0, -14))
            .Fill().OnClick(Open).As(out marker)).Size(Side);

    public void SetData(int stageId, CampaignType type, Sprite? boss)
    {
        (StageID, campaignType, hasBoss) = (stageId, type, boss != null);
        imageSprite.Sprite = boss;
        imageSprite.Node.SetActive(hasBoss);
        text.Node.SetActive(!hasBoss);
        // Both numbers are shown from 1: MapID 1 and stageId 4 read "2 - 5". A boss stage gets the
        // text too, though its label is hidden.
        text.Text = IsFarm ? GameLocalize.CampaignType(type) : $"{Start.MapID + 1} - {stageId + 1}";
        text.Node.Pin(IsFarm ? Anchor.Bottom : Anchor.Center, 0, IsFarm ? -30 : 0);
        marker.Named(IsFarm ? "StageFarm" : $"Stage{stageId + 1}");
        Node.LocalScale = new Vector2(hasBoss ? 1 : PlainScale);
        Refresh();
    }

    public void Refresh()
    {
        var (record, cleared) = (UserData.GetStage(StageID), UserData.GetMaxStageComplete());
        // With 3 cleared, stages 0 to 4 are active. With -1 only stage 0 is, and only if the
        // chapter is reached. The farm stage needs all the chapter's stars.
        IsActive = IsActiveStage(cleared);
        // Completion earns one star and each finished quest another: two quests done light three.
        stars.Lit = record.IsComplete ? 1 + record.IsCompleteQuests.Count(isDone => isDone) : 0;
        stars.Node.SetActive(!IsFarm && IsActive);
        // Must run before the plate is chosen, because IsNext reads the effect's state.
        SetActiveFX(!IsFarm && IsActive && cleared + 1 == StageID && record.Star == 0);
        goLock.SetActive(!IsActive);

        // The first match wins, so a boss stage keeps its ring whether it is next, cleared or
        // closed.
        var look = IsFarm ? "farm" : hasBoss ? "boss_ring" : IsNext ? "next" : IsActive ? "cleared" : "closed";
        plate.Sprite = Art.Get("campaign/marks#" + look);
        text.Color = IsActive || IsFarm ? Palette.Parchment : Palette.Muted;
    }

    /// <param name="cleared">The highest cleared stage, or -1.</param>
    public bool IsActiveStage(int cleared) =>
        IsFarm ? UserData.GetAllStar() >= ChapterMap.StarCount : cleared + 1 >= StageID && (StageID > 0 || IsChapterReached);

    public void SetActiveFX(bool isActive) => goFX.SetActive(isActive);

    private void Open()
    {
        if (!IsActive)
        {
            MenuManager.Instance.ShowNotification(GameLocalize.GetText(IsFarm ? "campaign/map_farm_lock" : "campaign/unlock_before_stage"));
            return;
        }
        (Start.CampaignType, Start.StageID) = (campaignType, IsFarm ? ConfigConstants.StageFarmId : StageID);
        // The selection is stored before this call because the stage screen takes it from
        // BattleStartData, not from an argument.
        MenuManager.Instance.ShowPanel(PanelType.PanelStage);
    }
}
