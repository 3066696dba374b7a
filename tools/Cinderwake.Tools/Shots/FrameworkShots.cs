/*
 * Lists shots of the shared popups, the toasts and the loading screen. An entry given a panel type
 * builds that popup's data in its callback, while one given a plain name drives the live menu,
 * notification or loading singletons itself. The toast helpers raise messages and then, in two of
 * the three, run the game for fixed times, so the picture depends on how long each message has
 * been moving. Sample texts come in an English and a Vietnamese form through SampleText.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The generic popups, the toasts and the loading screen.</summary>
public sealed class FrameworkShots : IShotSource
{
    private static string Question => SampleText.Say("The gate of Ashford Keep closes behind you. Go on into the dark?",
        "Cánh cổng Pháo đài Ashford khép lại sau lưng bạn. Tiếp tục tiến vào bóng tối?");

    private static string Keep => SampleText.Say("Ashford Keep", "Pháo đài Ashford");

    /// <summary>
    /// Two entries on one panel type need distinct variant names, such as "bells" beside the plain
    /// PopupYesNoNew. The "long" message repeats the question 24 times to fill the popup far beyond
    /// a normal text.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of("PopupMessage", _ => MenuManager.Instance.ShowNotEnough(ItemType.Gem)),
        ScreenShot.Of(PanelType.PopupMessage, () =>
            new PopupMessageData().SetDataInfo("", string.Join(' ', Enumerable.Repeat(Question, 24))), "long"),
        ScreenShot.Of(PanelType.PopupForceUpdateGame, () => new PopupMessageData().SetDataForceConfirm("", Question, null)),
        ScreenShot.Of(PanelType.PopupYesNo, () => new PopupYesNoData(Question, null)),
        ScreenShot.Of(PanelType.PopupYesNoTitle, () =>
            new PopupYesNoTitleData(Keep, Question, null, No: SampleText.Say("Turn back", "Quay lại"), Yes: SampleText.Say("Go on", "Tiếp tục"))),
        ScreenShot.Of(PanelType.PopupYesNoNew, () => new PopupYesNoNewData(Keep, Question, true, null, null, null)),
        // The notice before a battle once the Winter Bells are at their limit.
        ScreenShot.Of(PanelType.PopupYesNoNew, () => new PopupYesNoNewData(GameLocalize.GetText("event/christmas_max_point_title"),
            GameLocalize.GetText("event/christmas_max_point_desc"), false, null, null, null), "bells"),
        ScreenShot.Of(PanelType.PopupYesNoItem, () =>
            new PopupYesNoData(SampleText.Say("Set this rune?", "Khảm Ngọc ấn này?"), null, Item: new(2, 1, ItemType.Rune), ShowInfoItem: true)),
        ScreenShot.Of("toasts", ShowToasts),
        ScreenShot.Of("toasts-burst", game => ShowBurst(game, 0.6f)),
        ScreenShot.Of("toasts-burst-later", game => ShowBurst(game, 1.1f)),
        ScreenShot.Of("toasts-under-title", ShowUnderTitle),
        ScreenShot.Of("loading", _ => PanelLoading.Instance.Cover(waitsForClick: false)),
        ScreenShot.Of("loading-title", _ => PanelLoading.Instance.Cover(waitsForClick: true)),
        ScreenShot.Of("loading-spinner", _ => PanelLoading.Instance.ShowMiniLoading(10)),
    ];

    /// <summary>Several texts and rewards at once, with a banner, some way into their run.</summary>
    private static void ShowBurst(HeadlessGame game, float seconds)
    {
        // Toasts are raised in two batches 0.3 seconds apart, so they are caught at different
        // stages. With seconds at 0.6 the first batch has run 0.9 seconds at the end and the
        // second 0.6; with 1.1 they have run 1.4 and 1.1.
        var toasts = NotificationManager.Instance;
        toasts.SetDataReward([new BaseItem(50, ItemType.Gem), new BaseItem(500, ItemType.Coin), new BaseItem(3, ItemType.Gem)]);
        toasts.PurchasedBundle();
        game.Run(0.3f);
        toasts.RequireConnect();
        toasts.ShowHideChest(new BaseItem(500, ItemType.Coin));
        toasts.SetRewardItem(new BaseItem(500, ItemType.Coin));
        game.Run(seconds);
    }

    /// <summary>Texts in a row over a tall popup, whose title the toasts run just under.</summary>
    private static void ShowUnderTitle(HeadlessGame game)
    {
        // The popup gets half a second to open before the first toast, so the toasts run over a
        // popup already in place. At the end the first toast is 0.6 seconds old and the last two
        // 0.4.
        MenuManager.Instance.ShowPanel(PanelType.PopupPatchNote);
        game.Run(0.5f);
        var toasts = NotificationManager.Instance;
        toasts.PurchasedBundle();
        game.Run(0.2f);
        toasts.RequireConnect();
        toasts.SetRewardItem(new BaseItem(500, ItemType.Coin));
        game.Run(0.4f);
    }

    private static void ShowToasts(HeadlessGame game)
    {
        var toasts = NotificationManager.Instance;
        toasts.RequireConnect();
        toasts.SetDataReward(new BaseItem(50, ItemType.Gem));
        toasts.ShowHideChest(new BaseItem(500, ItemType.Coin));
        toasts.ShowAchivement(Art.Get("ui/star"), SampleText.Say("Goblin Bane", "Khắc tinh Yêu Tinh"), SampleText.Say("Defeat 500 enemies", "Hạ 500 kẻ địch"));
        // Negative keys are dropped before indexing, so the three sample changes use real places
        // in the enum's order. The enum must hold at least three keys from zero up, or the
        // indexing below throws.
        var stats = Enum.GetValues<CustomStatKeyType>().Where(key => key >= 0).ToArray();
        toasts.SetDataStat([new(stats[0], 124, false), new(stats[1], -12, false), new(stats[2], 0.055f, true)]);
    }
}
