/*
 * Shows links to the community's channels and pays a reward once for opening the chat. SetData
 * hides the links that the build has no id for and then shows the reward row. The chat link raises
 * a flag in the settings before it opens the chat, and the reward is paid when the player comes
 * back: on resuming the app, or once the popup has finished showing. A second flag in the settings
 * records the payment, so it is not repeated.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Home;

/// <summary>Leads to the community's channels, and pays once for a visit to the chat.</summary>
[Panel(PanelType.PopupCommunity)]
public sealed class PopupCommunity : IBasePanel
{
    private Node buttonDiscrod = null!;
    private Node buttonFanpage = null!;
    private Node buttonGroup = null!;
    private Node buttonTwitter = null!;
    private Node goReward = null!;
    private UIBaseItem itemReward = null!;
    private Label textReward = null!;

    private static SettingRoammingData Settings => Player.SettingRoammingData;
    private static GameSetup Setup => GameSetup.Instance;

    public override Node View() => Popup("home/community",
        Row(Icon("icons/home#community", IconSize.Slot), Label("home/community_invite").Grow()),
        ListRow(Make(out itemReward).Size(IconSize.Large), Label(out textReward).Grow()).As(out goReward),
        Grid(2,
            PrimaryButton(out Button _, "home/discord", Glyph.Chat).OnClick(() => Follow("discord_group", JoinChat)).As(out buttonDiscrod),
            Link("home/fanpage", Glyph.Flag, "facebook_fanpage", () => Setup.OpenFacebookFanpage()).As(out buttonFanpage),
            Link("home/group", Glyph.People, "facebook_group", () => Setup.OpenFacebookGroup()).As(out buttonGroup),
            Link("home/twitter", Glyph.Globe, "twitter", () => Setup.OpenTwitter()).As(out buttonTwitter)));

    public override void SetData(object? data)
    {
        // A showing is counted under the lower-cased panel name, and only while CanShowPopup still
        // allows that key.
        var (showings, key) = (Player.AnalyticsRoamingData, DataUtility.ToStringLower(PanelType.PopupCommunity));
        if (showings.CanShowPopup(key))
            showings.AddNumberShowPopup(key);

        // An empty id hides its link. This has to come before ShowReward, which reads whether the
        // chat button is active.
        buttonDiscrod.SetActive(Setup.Build.DiscordId != "");
        buttonFanpage.SetActive(Setup.Build.FanpageId != "");
        buttonGroup.SetActive(Setup.Build.GroupId != "");
        buttonTwitter.SetActive(Setup.Build.TwitterId != "");
        ShowReward();
    }

    /// <summary>
    /// Pays a visit that could not be paid on resuming because the popup was not active then.
    /// </summary>
    public override void ShowComplete() => CheckAndClaimRewardDiscord();

    protected override void OnApplicationPause(bool paused)
    {
        // A false value means that the app has resumed. An inactive popup leaves the flag raised
        // for ShowComplete.
        if (!paused && IsActiveAndEnabled)
            CheckAndClaimRewardDiscord();
    }

    private static Node Link(string key, Glyph glyph, string logName, Action open) =>
        Button(out Button _, key, glyph).OnClick(() => Follow(logName, open));

    /// <summary>
    /// The click is logged first, since opening a channel can take the player out of the app.
    /// </summary>
    private static void Follow(string logName, Action open)
    {
        GameAnalytics.Instance.ButtonClick("community", logName);
        open();
    }

    /// <summary>
    /// The flag is raised before the chat opens, so that it is already set when the app resumes.
    /// </summary>
    private static void JoinChat()
    {
        Settings.CanClaimRewardDiscord = true;
        Setup.OpenDiscord();
    }

    private void CheckAndClaimRewardDiscord()
    {
        // The claim is marked and saved before the reward is added, so another call, from a resume
        // or from ShowComplete, finds it claimed and pays nothing.
        if (Settings is { CanClaimRewardDiscord: true, IsClaimedRewardDiscord: false })
        {
            Settings.IsClaimedRewardDiscord = true;
            Settings.SaveData();
            DataUtility.AddData(BaseData.Instance.RewardsData.DiscordReward, "community_discord", showPopup: true);
        }
        // Runs whether or not something was paid, so the row disappears right after a claim.
        ShowReward();
    }

    private void ShowReward()
    {
        var reward = BaseData.Instance.RewardsData.DiscordReward;
        // The row needs both an unpaid reward and a visible chat link, as without the link there
        // is no way to earn it.
        goReward.SetActive(!Settings.IsClaimedRewardDiscord && buttonDiscrod.ActiveSelf);
        itemReward.SetData(reward);
        textReward.Text = GameLocalize.GetTextFormat("common/community_discord_reward", DataUtility.ChangeColorGreen($"{reward.Quantity}"));
    }
}
