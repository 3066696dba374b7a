/*
 * Keeps options, identity and once-only flags. Three members do more than store: UserName falls
 * back to the device's name, SetAuthToken protects a token already held, and RefreshData chooses a
 * graphics level on the first run.
 */
namespace Cinderwake.Game.Data.Player.Account;

/// <summary>The player's options and identity.</summary>
public sealed class SettingRoammingData : ISaveRoamingData
{
    [Saved("05")] private string userName = "";
    [Saved("015")] private bool isFirstSetup;

    [Saved("00")] public float MusicValue { get; set; } = 1;
    [Saved("01")] public float SoundValue { get; set; } = 1;

    /// <summary>A <see cref="GraphicsLevel"/>.</summary>
    [Saved("02")] public int GraphicQuantityType { get; set; }

    [Saved("03")] public int AvatarIndex { get; set; }
    [Saved("04")] public bool CanAuto { get; set; }
    [Saved("06")] public bool IsVotedGame { get; set; }
    [Saved("08")] public bool IsEditedName { get; set; }
    [Saved("09")] public int MaxFPS { get; set; } = 60;
    [Saved("010")] public int IAPComplete { get; set; }
    [Saved("012")] public bool CompleteTutorialMap1 { get; set; }
    [Saved("016")] public int GameVersionUpdate { get; set; }
    [Saved("017")] public bool PremiumClaimed { get; set; }

    /// <summary>The public id of the platform account.</summary>
    [Saved("018")] public string Account { get; set; } = "";

    /// <summary>
    /// Set privately, so that a change has to pass the check in SetAuthToken.
    /// </summary>
    [Saved("020")] public string AuthToken { get; private set; } = "";
    [Saved("021")] public string CountryCode { get; set; } = "";
    [Saved("022")] public int FeatureVersionUpdate { get; set; }
    [Saved("023")] public bool CanClaimRewardDiscord { get; set; }
    [Saved("024")] public bool IsClaimedRewardDiscord { get; set; }
    [Saved("026")] public string VersionPatchNote { get; set; } = "";
    [Saved("028")] public bool EnabledBleedEffect { get; set; } = true;

    /// <summary>The device's name until the player has chosen one.</summary>
    public string UserName
    {
        // The fallback is worked out on each read and not stored, so IsNameEmpty stays true until
        // a name is set.
        get => IsNameEmpty ? Platform.Current.DeviceName : userName;
        set
        {
            userName = value;
            // Carries no name, so listeners read UserName, which is already updated.
            EventID.NameChange.Post();
        }
    }

    public bool IsNameEmpty => string.IsNullOrEmpty(userName);
    public bool IsAuthenticated => !string.IsNullOrEmpty(AuthToken);

    public void SetAuthToken(string token, bool isForce = false)
    {
        // Without isForce a second token is ignored while one is held. Forcing an empty token
        // makes IsAuthenticated false again.
        if (isForce || !IsAuthenticated)
            AuthToken = token;
    }

    public override void RefreshData()
    {
        // Without this flag each refresh would overwrite the graphics level the player has chosen
        // since.
        if (isFirstSetup)
            return;

        isFirstSetup = true;
        GraphicQuantityType = DeviceUtility.IsLowEndDevice() ? 0 : 1;
        SaveData();
    }
}
