/*
 * Runs the campaign map from the chapter, difficulty and stage held in the shared BattleStartData.
 * SetData and TurnChapter change that state and call Init, which sets the arrows, has the
 * difficulty switcher refresh itself and, through it, this panel, then fits and centres the map. A
 * change of difficulty reaches Refresh without Init, so the view is not centred again. OnUpdate
 * calls FitMap every time to follow changes in the view's size. Chest presses end in
 * FirstClearReward, which either claims or previews.
 */
namespace Cinderwake.Game.UI.Modes.Campaign;

/// <summary>The campaign map: a chapter's stages along a road, its star chests and its difficulty.</summary>
[Panel(PanelType.PanelCampaign)]
public sealed partial class PanelCampaign : IBasePanel
{
    public IReadOnlyList<UIStage> Stages => uiStages;
    public IReadOnlyList<UIChestReward> Chests => chestRewards;

    private static BattleStartData Start => BattleStartData.Instance;
    private static CampaignModeUserData UserData => Start.GetCurrentCampaignModeUserData();
    /// <summary>
    /// MapID counts from 0, so a limit of 5 chapters makes 4 the last one.
    /// </summary>
    private static int LastChapter => GameSetup.Instance.LimitUnlockChapter - 1;

    public override void SetData(object? data)
    {
        // Null or data of another type keeps the difficulty already chosen.
        if (data is ChapterMode mode)
            Start.ChapterMode = mode;
        Init();
    }

    public void Init()
    {
        // Opening the map completes this tutorial step. The pattern skips null settings, and saves
        // only the first time.
        if (Player.SettingRoammingData is { CompleteTutorialMap1: false } settings)
        {
            settings.CompleteTutorialMap1 = true;
            settings.SaveData();
        }
        buttonPre.Node.SetActive(Start.MapID > 0);
        buttonNext.Node.SetActive(Start.MapID < LastChapter);
        // Calls back into Refresh, which pins the stage markers; the layout update and the scroll
        // below depend on those positions.
        campaignMode.Refresh();
        scrollRect.UpdateLayout();
        FitMap();
        // The stage to play stands in the middle of the view, clear of the chapter arrows at its ends.
        var stage = uiStages[Math.Clamp(Start.StageID, 0, uiStages.Count - 1)].Node.Require<Widget>();
        // Box and Size are in unscaled map units, hence the factor. A stage 96 wide at x 600, at
        // scale 1.5 in a view 1200 wide, gives 648 * 1.5 - 600 = 372. The clamp above covers a
        // StageID outside the list, which the farm marker may leave behind.
        scrollRect.ScrollTo((stage.Box.X + stage.Size.X / 2) * MapScale - scrollRect.Size.X / 2, animate: false);
    }

    /// <summary>How much the map is enlarged to cover a view taller or wider than it.</summary>
    public float MapScale { get; private set; } = 1;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        FitMap();
    }

    private void FitMap()
    {
        var view = scrollRect.Size;
        // The larger ratio covers both directions: a 2000 by 600 map in a 1600 by 900 view gives
        // max(0.8, 1.5) = 1.5. The floor of 1 keeps the map from shrinking.
        var scale = Math.Max(1, Math.Max(view.X / ChapterMap.Size.X, view.Y / ChapterMap.Size.Y));
        // Leaves before the view has a height, and when the scale is unchanged, so that the calls
        // from OnUpdate neither lay out again nor disturb the player's scrolling.
        if (view.Y <= 0 || Math.Abs(scale - MapScale) < 1e-4f)
            return;
        // What stands in the middle of the view stays there.
        var middle = (scrollRect.ScrollPosition + view.X / 2) / MapScale;
        (MapScale, bg.Node.LocalScale) = (scale, new Vector2(scale));
        var frame = mapFrame.Require<Widget>();
        (frame.Width, frame.Height) = (ChapterMap.Size.X * scale, ChapterMap.Size.Y * scale);
        // The scroll view must know the new frame size before it is moved. With a view 1000 wide
        // scrolled to 200, the middle is 700; at scale 1.5 the position becomes 1050 - 500 = 550.
        scrollRect.UpdateLayout();
        scrollRect.ScrollTo(middle * scale - view.X / 2, animate: false);
    }

    public void Refresh()
    {
        var map = BaseData.Instance.ChapterMaps.Get(Start.MapID);
        // GetMaxStageComplete is -1 with nothing cleared, so the sum is 0 then, and otherwise the
        // index after the highest cleared stage.
        bg.Show(map, UserData.GetMaxStageComplete() + 1);
        textChapter.Text = GameLocalize.GetTextFormat("campaign/chapter", Start.MapID + 1);
        textTitle.Text = BaseData.Instance.CampaignData.GetOrCreateChapter(Start.MapID).Title.ToUpperInvariant();
        foreach (var (id, stage) in uiStages.Index())
        {
            // PlaceOf gives the marker's centre and Pin wants its corner: (300, 200) becomes (252,
            // 152) for a side of 96.
            var corner = map.PlaceOf(id) - new Vector2(UIStage.Side / 2);
            stage.Node.Pin(Anchor.TopLeft, corner.X, corner.Y);
            stage.SetData(id, CampaignType.Normal, map.BossOf(id));
        }
        // Must precede the Pin below, because CaptionOverhang measures the text and scale that
        // SetData writes.
        stageFarm.SetData(0, CampaignType.Farm, null);
        // The hunting ground's name is wider than its marker, and keeps as far from the map's edge as the panels do.
        stageFarm.Node.Pin(Anchor.BottomRight, Math.Max(FarmInset.X, stageFarm.CaptionOverhang + Space.XS), FarmInset.Y);

        var stars = UserData.GetAllStar();
        textStars.Text = $"{stars}/{ChapterMap.StarCount}";
        progression.SetFillAmount(stars / (float)ChapterMap.StarCount);
        foreach (var (index, chest) in chestRewards.Index())
            chest.SetData(stars >= chest.Stars, UserData.GetReward(index));
        itemRewardInfo.Node.SetActive(false);
        RefreshChristmas();
    }

    /// <summary>Claims every chest that is ready, whichever was pressed. With none ready, shows what the pressed one holds.</summary>
    public void FirstClearReward(int index, float screenX)
    {
        if (UserData.CanReward())
        {
            // The list is read before SetReward changes the record, then paid out and saved.
            // Refresh follows so the chests show their new state.
            var rewards = UserData.GetItemReward(Start.MapID);
            UserData.SetReward();
            DataUtility.AddData(rewards, "first_clear_reward", saveData: true, showPopup: true);
            Player.CampaignRoamingData.SaveData();
            Refresh();
            this.PostEvent(EventID.RefreshBadge);
            return;
        }

        var design = BaseData.Instance.CampaignData.GetOrCreateChapter(Start.MapID).GetOrCreateMode(Start.ChapterMode);
        itemRewardInfo.Node.SetActive(true);
        // A chest without a designed reward yields a list with one null entry. The flag tells
        // whether the star total reaches this chest's threshold.
        itemRewardInfo.SetData([design.GetFirstClearReward(index)?.ItemReward], UserData.GetAllStar() >= chestRewards[index].Stars);
        itemRewardInfo.SetPosition(screenX);
    }

    protected override void OnCreated()
    {
        buttonChapter.Clicked += () => Menus.ShowPanel(PanelType.PanelChapter);
        buttonMainMenu.Clicked += Menus.CloseAllMenu;
        buttonPre.Clicked += () => TurnChapter(-1);
        buttonNext.Clicked += () => TurnChapter(1);
        buttonChristmasCoin.Clicked += () => Menus.ShowPanel(PanelType.PopupChristmasCoin);
        // The handler reads the chest's bounds at the press, so the preview follows the current
        // layout.
        foreach (var (index, chest) in chestRewards.Index())
            chest.Button.Clicked += () => FirstClearReward(index, chest.Button.Bounds.Center.X);
    }

    private void TurnChapter(int step)
    {
        // The upper bound is never below the current chapter. With MapID 6 and a last chapter of
        // 4, a step back goes to 5 instead of jumping to 4, and a step forward stays at 6.
        Start.MapID = Math.Clamp(Start.MapID + step, 0, Math.Max(LastChapter, Start.MapID));
        Init();
    }

    private void RefreshChristmas()
    {
        var christmas = Player.Christmas;
        buttonChristmasCoin.Node.SetActive(christmas.IsRunning());
        // Below the maximum the points are coloured white against the gold label; at the maximum
        // they take the label's gold too.
        var points = christmas.IsGetMaxPoint() ? $"{christmas.Point}" : DataUtility.ChangeColor($"{christmas.Point}", "FFFFFF");
        (textChristmasCoin.Text, textChristmasCoin.Color) = ($"{points}/{ConfigConstants.EventChristmasPointMax}", Palette.Gold);
        iconChristmasCoin.Sprite = new BaseItem(1, ItemType.ChristmasCoin).Icon;
    }
}
