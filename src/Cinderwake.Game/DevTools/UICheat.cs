/*
 * Holds the overlay's life cycle, its visibility and the cheats on time and the system. OnCreated
 * wires the button and tabs, picks the first page and calls Refresh, which decides from the test
 * flag whether anything shows. A duplicate instance skips that wiring and its updates. Other code
 * reaches the cheats through Cheats, which is given a way to look up the instance.
 */
namespace Cinderwake.Game.DevTools;

/// <summary>The testers' overlay. It outlives scenes, and shows only while the test flag is on.</summary>
public sealed partial class UICheat : SingletonMonoBehaviour<UICheat>, IView, ICheats
{
    /// <summary>
    /// Passes a lookup, not an instance, so callers get the current overlay, or null when there is
    /// none.
    /// </summary>
    static UICheat() => Cheats.Serve(() => InstanceOrNull);

    /// <summary>
    /// An index into the pages built by View, counted from 0: 4 is the progress page.
    /// </summary>
    private const int FirstPage = 4;
    private const string Source = "cheat";
    private const string TestSource = "test";

    public bool IsHeroCooldownOff => cheatHero.ToggleCooldownHero.IsOn;
    public bool IsEnemyStatsOn => cheatHero.ToggleCanShowStatsEnemy.IsOn;

    /// <summary>Whether the panel is open over the game, which the back key then closes first.</summary>
    public bool IsOpen => content.IsActive;

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static GameSetup Setup => GameSetup.Instance;

    /// <summary>For a scene that was started without the game's boot.</summary>
    public static void CheckAndInstanceCheat(Node? parent)
    {
        // Only a setup that exists with IsTest false prevents the overlay; a missing setup counts
        // as testing. An existing instance is never doubled here.
        if (GameSetup.InstanceOrNull is not { IsTest: false } && !IsValidInstance)
            Ui.Make<UICheat>().Attach(parent);
    }

    public void Refresh()
    {
        // The default of true matches CheckAndInstanceCheat: without a setup the overlay shows.
        var isTest = GameSetup.InstanceOrNull?.IsTest ?? true;
        content.SetActive(false);
        buttonShowCheat.Node.SetActive(isTest);
        Node.SetActive(isTest);
    }

    public void Close() => content.SetActive(false);

    public void HideAll()
    {
        Refresh();
        // Must follow Refresh, which turns the button on in a test build. The next Refresh brings
        // it back.
        buttonShowCheat.Node.SetActive(false);
    }

    public void UnlockCheat()
    {
        // Set first, because Refresh reads this flag to show the overlay.
        Setup.SetIsTest(true);
        UnlockLog();
        Refresh();
        this.PostEvent(EventID.RefreshAdjustCanvas);
    }

    public void UnlockLog() => Setup.SetShowLog(true);

    public void ReloadGame()
    {
        content.SetActive(false);
        Setup.ReloadGame(true);
    }

    public void ShowRating()
    {
        content.SetActive(false);
        MenuManager.InstanceOrNull?.ShowPanel(PanelType.PopupRating, "");
    }

    public void EndSyncDay() => DataUtility.AddData(new BaseItem(1, ItemType.AddSyncTime), TestSource);

    public void NextSyncDay() => DataUtility.AddData(new BaseItem(1, ItemType.NextSyncTime), TestSource);

    public void TimeScaleChange() => StepTimeScale(10, limit: 13);

    public void Speedx10() => StepTimeScale(3, limit: 10);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Leaves before any event is hooked or capture component added, so a duplicate stays
        // inert.
        if (IsDuplicate)
            return;
        captureScreen = Node.Add(new CaptureScreen());
        captureScreenGame = Node.Add(new CaptureScreenGame());
        buttonShowCheat.Clicked += () => content.SetActive(!content.IsActive);
        buttonLefts.Changed += SetActiveObjetRight;
        SetActiveObjetRight(FirstPage);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (!IsDuplicate)
            testManager.Tick();
    }

    /// <summary>
    /// Steps up, and falls back to 1 once a step would pass the limit. Speedx10 runs 1, 4, 7, 10,
    /// 1, as 10 itself is allowed; TimeScaleChange runs 1, 11, 1.
    /// </summary>
    private static void StepTimeScale(float step, float limit) => Time.Scale = Time.Scale + step > limit ? 1 : Time.Scale + step;

    private void SetActiveObjetRight(int page)
    {
        buttonLefts.Selected = page;
        foreach (var (index, node) in gameObjectRights.Index())
            node.SetActive(index == page);
    }
}
