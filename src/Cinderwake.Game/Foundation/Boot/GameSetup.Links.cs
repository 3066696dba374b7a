namespace Cinderwake.Game.Foundation.Boot;

// The forced-update gates and the links that lead out of the game.
public sealed partial class GameSetup
{
    const float AppLinkPatienceSeconds = 0.5f;

    /// <summary>True while an app link waits to see whether it took the player away.</summary>
    bool canOpenBackup;
    Routine? linkFallback;

    /// <summary>The page from which the game is updated; empty when the build has none.</summary>
    public string StoreLink => Build.StoreLink.Replace("{0}", Build.ApplicationIdentifier);

    public bool HasStore => Build.StoreLink != "";

    public bool HasCommunity => Build.DiscordId != "" || Build.FanpageId != "" || Build.GroupId != "" || Build.TwitterId != "";

    public bool CheckCanPlayGame() => PassesUpdateGate(Records.SettingRoammingData.GameVersionUpdate, update => update.VersionGameName);

    public bool CheckCanPlayFeature() =>
        PassesUpdateGate(Records.SettingRoammingData.FeatureVersionUpdate, update => update.VersionFeatureName);

    /// <summary>Opens an app link, then the web link unless the game has gone to the background meanwhile.</summary>
    public void OpenLink(string link, string linkBackup)
    {
        canOpenBackup = true;
        Platform.Current.OpenUrl(link);
        linkFallback?.Stop();

        // Real time, since the buttons also sit in popups that pause the game.
        linkFallback = this.Delay(OpenBackup, AppLinkPatienceSeconds, ignoreTimeScale: true);

        void OpenBackup()
        {
            if (canOpenBackup)
                Platform.Current.OpenUrl(linkBackup);
        }
    }

    public void OpenStore() => Platform.Current.OpenUrl(StoreLink);

    public void OpenDiscord() => Platform.Current.OpenUrl($"https://discord.gg/{Build.DiscordId}");

    public void OpenTwitter() => OpenLink($"twitter://user?screen_name={Build.TwitterId}", $"https://twitter.com/{Build.TwitterId}");

    public void OpenFacebookFanpage() => OpenLink($"fb://page/{Build.FanpageId}", $"https://www.facebook.com/{Build.FanpageId}");

    public void OpenFacebookGroup() => OpenLink($"fb://group/{Build.GroupId}", $"https://www.facebook.com/groups/{Build.GroupId}");

    bool PassesUpdateGate(int minimumVersion, Func<VersionUpdateRemoteConfig, string> versionName)
    {
        if (GameVersion >= minimumVersion
            || GameRemoteConfig.Instance.GetValue<VersionUpdateRemoteConfig?>(GameRemoteConfig.new_version_update, null) is not { } update)
            return true;

        var text = GameLocalize.GetTextFormat("account_info/require_update_client", versionName(update));
        Screens.Current!.ShowPopupForceComfirm("", text, OpenStore);
        return false;
    }
}
