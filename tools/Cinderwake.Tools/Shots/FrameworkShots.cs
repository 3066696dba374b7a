namespace Cinderwake.Tools.Shots;

/// <summary>The generic popups, the toasts and the loading screen.</summary>
public sealed class FrameworkShots : IShotSource
{
    private const string Question = "The gate of Ashford Keep closes behind you. Go on into the dark?";

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of("PopupMessage", _ => MenuManager.Instance.ShowNotEnough(ItemType.Gem)),
        ScreenShot.Of(PanelType.PopupMessage, () =>
            new PopupMessageData().SetDataInfo("", string.Join(' ', Enumerable.Repeat(Question, 24))), "long"),
        ScreenShot.Of(PanelType.PopupForceUpdateGame, () => new PopupMessageData().SetDataForceConfirm("", Question, null)),
        ScreenShot.Of(PanelType.PopupYesNo, () => new PopupYesNoData(Question, null)),
        ScreenShot.Of(PanelType.PopupYesNoTitle, () =>
            new PopupYesNoTitleData("Ashford Keep", Question, null, No: "Turn back", Yes: "Go on")),
        ScreenShot.Of(PanelType.PopupYesNoNew, () => new PopupYesNoNewData("Ashford Keep", Question, true, null, null, null)),
        ScreenShot.Of(PanelType.PopupYesNoItem, () =>
            new PopupYesNoData("Set this rune?", null, Item: new(2, 1, ItemType.Rune), ShowInfoItem: true)),
        ScreenShot.Of("toasts", ShowToasts),
        ScreenShot.Of("loading", _ => PanelLoading.Instance.Cover(waitsForClick: false)),
        ScreenShot.Of("loading-title", _ => PanelLoading.Instance.Cover(waitsForClick: true)),
        ScreenShot.Of("loading-spinner", _ => PanelLoading.Instance.ShowMiniLoading(10)),
    ];

    private static void ShowToasts(HeadlessGame game)
    {
        var toasts = NotificationManager.Instance;
        toasts.RequireConnect();
        toasts.SetDataReward(new BaseItem(50, ItemType.Gem));
        toasts.ShowHideChest(new BaseItem(500, ItemType.Coin));
        toasts.ShowAchivement(Art.Get("ui/star"), "Goblin Bane", "Defeat 500 enemies");
        var stats = Enum.GetValues<CustomStatKeyType>().Where(key => key >= 0).ToArray();
        toasts.SetDataStat([new(stats[0], 124, false), new(stats[1], -12, false), new(stats[2], 0.055f, true)]);
    }
}
