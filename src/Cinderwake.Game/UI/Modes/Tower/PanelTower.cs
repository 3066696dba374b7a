/*
 * Runs the tower screen around one chosen floor, indexFloor, and the player's progress,
 * FloorAvailable. Opening the panel updates the record, chooses the next floor to climb and fills
 * the list; clicks on cells change the choice, and Refresh redraws the details from it. The floor
 * list and the tower behind it scroll together through Follow. A timer set by RefreshSeason calls
 * SeasonTurned when a season starts or ends, and its redraw sets the next timer.
 */
namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>The tower's column of floors, the chosen floor's rewards and power, the season's countdown and its favoured heroes.</summary>
[Panel(PanelType.PanelTower)]
public sealed partial class PanelTower : IBasePanel
{
    private const float ScrollDelay = 0.1f, ScrollSeconds = 0.2f;
    private const string WeakColor = "ff0000", StrongColor = "45DC04FF";

    private const string FirstShowKey = "first_show_tower_feature";

    private int indexFloor;
    /// <summary>
    /// True while Follow is moving a list, to stop the two lists' scroll events from answering each
    /// other.
    /// </summary>
    private bool following;

    private static TowerScriptableObject Table => BaseData.Instance.TowerData;
    private static int FloorCount => Table.Floors.Count;
    private TowerUserData UserData => Player.EventOnlineRoamingData.Tower;
    /// <summary>
    /// FloorAvailable is the index of the next floor to climb and so also the number cleared: with
    /// 50 floors it reaches 50 once the last is won.
    /// </summary>
    private bool IsMaxTower => UserData.FloorAvailable >= FloorCount;

    /// <summary>The floor whose details are shown, counted from 0.</summary>
    public int IndexFloor => indexFloor;

    public IEnumerable<UIFloor> Floors => floors.Cells;
    public UITowerBackground Background => towerBackground;
    public ScrollView FloorList => floors;

    public override void SetData(object? data) => Refresh();

    protected override void OnCreated()
    {
        floors.Scrolled += () => Follow(towerBackground.List, floors);
        towerBackground.List.Scrolled += () => Follow(floors, towerBackground.List);
        buttonShop.Clicked += () => Menus.ShowPanel(PanelType.PanelShopTower);
        buttonSelectTeam.Clicked += () =>
        {
            // Checked at the click, so a season that ended since the last redraw still blocks the
            // way to the floor.
            if (UserData.IsInSeason)
                Menus.ShowPanel(PanelType.PanelFloorTower, indexFloor);
            else
                Menus.ShowNotification(GameLocalize.GetText("survival/server_maintain"));
        };
        buttonGoToAvaiableFloor.Clicked += () =>
        {
            if (IsMaxTower)
            {
                Menus.ShowNotification(GameLocalize.GetText("tower/max_tower"));
                return;
            }
            // FloorAvailable can be one past the last floor, so it is capped before it serves as
            // an index: 50 of 50 cleared gives 49.
            indexFloor = Math.Min(UserData.FloorAvailable, FloorCount - 1);
            ScrollTo(indexFloor, animate: false);
            Refresh();
        };
    }

    protected override void OnEnabled()
    {
        // The record rolls into the current season first, so that a climb of a season gone does not choose the floor.
        UserData.RefreshData();
        indexFloor = Math.Min(UserData.FloorAvailable, FloorCount - 1);
        base.OnEnabled();
        // The callback reads indexFloor and the progress when it runs, so a cell filled later gets
        // the current choice and not the one from the time of opening.
        floors.Show(FloorCount, (cell, row) => cell.SetData(row, UserData.FloorAvailable, FloorOf(row) == indexFloor, HandleOnClick));
        towerBackground.Reload();
        Refresh();
        RunAfter(ScrollDelay, () => ScrollTo(indexFloor, animate: true));
        if (Player.AnalyticsRoamingData.CanShowPopup(FirstShowKey))
            Player.AnalyticsRoamingData.AddNumberShowPopup(FirstShowKey);
        UserData.ShowNotiSeason();
    }

    protected override void OnDisabled()
    {
        // Cancels the season timer while the panel is closed; OnEnabled sets it again through
        // Refresh.
        CancelInvoke();
        base.OnDisabled();
    }

    /// <summary>The highest floor stands at the top: row 0 is the last floor.</summary>
    public static int FloorOf(int row) => FloorCount - 1 - row;

    public void HandleOnClick(int floor)
    {
        indexFloor = floor;
        Refresh();
    }

    /// <summary>
    /// Redraws everything that depends on the chosen floor, the progress or the season. It expects
    /// indexFloor to be a valid index, which the callers see to before calling.
    /// </summary>
    public void Refresh()
    {
        var row = Table.GetFloorTowerData(indexFloor);
        // With FloorAvailable at 7, floors 0 to 6 are cleared, 7 is next, and 8 upwards are still
        // out of reach.
        var cleared = indexFloor < UserData.FloorAvailable;
        textTitle.Text = $"{GameLocalize.GetText("tower/floor")} {indexFloor + 1}";
        textCPFloor.Text = $"{row.CpEnemys}";
        var power = GameData.Instance.GetPower();
        // Power equal to the floor's counts as strong enough; the weak colour needs a lower value.
        textCPPlayer.Text = GameLocalize.GetTextFormat("common/power_short", $"<color=#{(power < row.CpEnemys ? WeakColor : StrongColor)}>{power}</color>");
        itemRewards.SetData(row.ItemRewards);
        itemRewards.SetActiveClaimAndBlack(cleared);

        // The challenge is offered for the next floor alone. Any other choice, cleared or too
        // high, shows the button that leads back to it; in a finished tower no floor is next.
        var isNext = indexFloor == UserData.FloorAvailable;
        buttonSelectTeam.Node.SetActive(isNext);
        buttonGoToAvaiableFloor.Node.SetActive(!isNext);
        textLowerFloor.SetActive(cleared);
        RefreshFloor();
        RefreshSeason();
        goLock.SetActive(!UserData.IsInSeason);
        goLockMaxTower.SetActive(IsMaxTower);
        Log.Info($"Tower season: {UserData.IndexSeason}");

        var season = Table.GetSeasonBuff(UserData.IndexSeason);
        foreach (var (index, buff) in seasonHeroBuffs.Index())
        {
            buff.Node.SetActive(index < season.Count);
            if (index < season.Count)
                buff.SetData(season[index], Table.GetStat(season[index]));
        }
    }

    /// <summary>Marks the chosen floor's cell.</summary>
    public void RefreshFloor()
    {
        foreach (var cell in floors.Cells)
            cell.SetSelect(cell.IndexFloor == indexFloor);
    }

    private void RefreshSeason()
    {
        var inSeason = UserData.IsInSeason;
        // Counts to the next change either way: the end of the running season, or the start of the
        // coming one.
        var seconds = inSeason ? UserData.TimeRemainSeason : UserData.TimeStartNextSeason;
        if (inSeason)
            timeRemain.SetTimeEndIn(seconds);
        else
            timeRemain.SetTimeStartIn(seconds);
        // Each redraw replaces the timer, so repeated clicks on floors do not pile up calls.
        CancelInvoke(SeasonTurned);
        if (seconds > 0)
            Invoke(SeasonTurned, seconds);
    }

    /// <summary>A season ended or began while the panel was open: the climb starts again from the bottom, seen from the top.</summary>
    private void SeasonTurned()
    {
        // The record has to move to the new season first, as the floor chosen below comes from its
        // progress.
        UserData.RefreshData();
        indexFloor = Math.Min(UserData.FloorAvailable, FloorCount - 1);
        Refresh();
        floors.Show(FloorCount, (cell, row) => cell.SetData(row, UserData.FloorAvailable, FloorOf(row) == indexFloor, HandleOnClick));
        towerBackground.Reload();
        floors.Progress = 0;
    }

    /// <summary>The tower behind and the floor column move as one, each keeping to the other's share of its length.</summary>
    private void Follow(ScrollView follower, ScrollView leader)
    {
        // Moving the follower can raise its own Scrolled event, which calls Follow with the roles
        // swapped; that inner call ends here instead of looping.
        if (following)
            return;
        following = true;
        follower.Progress = leader.Progress;
        following = false;
    }

    private void ScrollTo(int floor, bool animate) => floors.ScrollToCell(FloorOf(floor), 0.5f, animate);
}
