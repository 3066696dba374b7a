/*
 * Clicks its way from the home screen into a screen, then through the controls inside that screen,
 * and checks that Escape closes the stacked panels one per press. The menu manager's list of open
 * panels is the state the helpers work on: Enter leaves exactly one panel open or reports failure,
 * Settle waits out what a click set off, and GoHome empties the list. Wrong Escape steps are
 * collected and asserted after the tour, so one run can name several.
 */
using Cinderwake.Tools;
using Xunit.Abstractions;

namespace Cinderwake.Tests.Game.UI;

/// <summary>Walks every way out of the home screen and one step further, by pointer alone, and back by Escape.</summary>
public sealed class HomeTourTests(ITestOutputHelper output)
{
    private static MenuManager Menus => MenuManager.Instance;
    private static IReadOnlyList<IBasePanel> Stack => Menus.OpenPanels;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryWayFromHomeAndOneStepBeyondOpensAndEscapeUnwindsItOneAtATime(bool isVeteranStaff)
    {
        using var game = HomeTests.AtHome();
        SamplePlayer.Load();
        BaseRoamingData.Instance.AnalyticsRoamingData.CanShowOperator = isVeteranStaff;
        // The flag stands in the loop's condition, so the run without it completes no stage. The
        // assertion on PanelPvP and PanelOperator near the end relies on that difference.
        for (var stage = 0; isVeteranStaff && stage < ChapterMap.StageCount; stage++)
            UICheatCamapgin.CompleteStage(0, ChapterMode.Normal, stage, ConfigConstants.LimitStageStar);
        GameData.Instance.Trigger();
        GoHome(game);
        HashSet<PanelType> reached = [];
        List<string> stuck = [];

        // Ways are remembered by their node's text, not as controls, and the list is fixed before
        // the first click changes the screen. Enter looks the control up again by that text.
        foreach (var way in UIDriver.Clickable().Select(control => $"{control.Node}").Distinct().ToList())
        {
            if (!Enter(game, way))
                continue;
            var screen = Stack[0];
            reached.Add(screen.PanelType);
            var steps = Inside(screen).Count;
            for (var step = 0; step < steps; step++)
            {
                // The step before may have closed this screen or opened another in its place.
                // Going on needs the very same panel object, alone on the stack; if coming in
                // again yields a different one, the rest of this way is dropped.
                if (Stack is not [var top] || top != screen)
                {
                    GoHome(game);
                    if (!Enter(game, way) || Stack[0] != screen)
                        break;
                }
                // The count was taken on opening; a click may since have removed controls, so the
                // index can run past the end.
                if (Inside(screen).ElementAtOrDefault(step) is not { } control)
                    break;
                game.Click(control);
                game.Run(0.5f);
                Settle(game);
                reached.UnionWith(Stack.Select(panel => panel.PanelType));
                // From three panels, one press must leave two. Three or one left is recorded, and
                // the break is needed because a panel that ignores Escape would keep this loop
                // running for ever.
                while (Stack.Count > 1)
                {
                    var before = Stack.Count;
                    var escaped = Stack[^1].PanelType;
                    game.Press(Key.Escape);
                    game.Run(0.4f);
                    Settle(game);
                    if (Stack.Count == before - 1)
                        continue;
                    stuck.Add($"{screen.PanelType} > {control.Name} > {escaped}: {before} to {Stack.Count}");
                    Menus.CloseAllMenu();
                    break;
                }
            }
            GoHome(game);
        }
        output.WriteLine(string.Join(' ', reached.Order()));

        Assert.Empty(stuck);
        PanelType[] expected =
        [
            PanelType.PanelCampaign, PanelType.PanelStage, PanelType.PanelChapter, PanelType.PanelHero, PanelType.PanelGear,
            PanelType.PanelQuest, PanelType.PanelShop, PanelType.PanelAccountInfo, PanelType.PopupChangeName,
            PanelType.PopupChangeAvatar, PanelType.PopupSelectCountry, PanelType.PopupSetting, PanelType.PopupLanguage,
            PanelType.PopupGiftCode, PanelType.PopupPatchNote, PanelType.PopupRewardVideo, PanelType.PanelBlacksmith,
        ];
        Assert.Empty(expected.Except(reached));
        Assert.Equal([isVeteranStaff, isVeteranStaff], new[] { PanelType.PanelPvP, PanelType.PanelOperator }.Select(reached.Contains));
        game.Press(Key.Escape);
        game.Tick();
        Assert.Equal(PanelType.PopupYesNoTitle, Menus.GetPanelTop()?.PanelType);
    }

    /// <summary>Clicks the home screen's control of that place; true when exactly one panel opened.</summary>
    private static bool Enter(HeadlessGame game, string way)
    {
        if (UIDriver.Clickable().Find(control => $"{control.Node}" == way) is not { } control)
            return false;
        game.Click(control);
        game.Run(0.5f);
        Settle(game);
        if (Stack.Count == 1)
            return true;
        GoHome(game);
        return false;
    }

    /// <summary>
    /// Close buttons are left out, since Escape is the way back under test here.
    /// </summary>
    private static List<Control> Inside(IBasePanel panel) =>
        UIDriver.Clickable().FindAll(control => control.Node.IsWithin(panel.Node) && !control.Name.Contains("Close"));

    /// <summary>A click may have played an ad or changed scene: sit through the one and come back to the menu, as the game would after a battle.</summary>
    private static void Settle(HeadlessGame game)
    {
        game.RunUntil(() => !HouseNotice.IsValidInstance);
        game.RunUntil(() => !PanelLoading.Instance.IsLoadingShowing || !PanelLoading.Instance.CoversScreen);
        if (SceneManager.Active.Name == SceneNames.Menu)
            return;
        PanelLoading.Instance.LoadScene(SceneNames.Menu);
        game.RunUntil(() => SceneManager.Active.Name == SceneNames.Menu && !PanelLoading.Instance.CoversScreen);
        // A change of scene therefore ends with no panel open, which Enter reports as false and
        // the tour's loop answers by entering again.
        GoHome(game);
    }

    private static void GoHome(HeadlessGame game)
    {
        Menus.CloseAllMenu();
        game.Run(0.3f);
        // The pending popup call is cancelled between two closings: the second removes whatever
        // opened during the waits.
        MenuSceneManager.Instance.CancelInvoke(MenuSceneManager.Instance.IEOnShowedPopup);
        game.Run(0.2f);
        Menus.CloseAllMenu();
        MenuSceneManager.Instance.Refresh();
        game.Run(0.1f);
    }
}
