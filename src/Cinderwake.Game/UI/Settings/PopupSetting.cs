/*
 * Connects the controls of the settings popup to stored data, remote switches and other panels.
 * OnCreated attaches the handlers, and Refresh reads the current state into the controls whenever
 * the popup is enabled or the gift code panel has closed. The two toggles here save as soon as
 * they change. A language change is different: it only raises CanReloadGame, and the reload
 * follows when the popup is disabled.
 */
namespace Cinderwake.Game.UI.Settings;

/// <summary>The options, and the way to the backup, gift codes and patch notes.</summary>
[Panel(PanelType.PopupSetting)]
public sealed partial class PopupSetting : IBasePanel
{
    /// <summary>
    /// Index of "off" among the weapon effect choices.
    /// </summary>
    private const int WeaponEffectsOff = 1;

    /// <summary>Set when the language has changed: the game reloads as this popup goes.</summary>
    public bool CanReloadGame { get; set; }

    private static EditControllerPrefsData Controls => PrefsRoamingData.Instance.EditControllerPrefsData;

    public void Refresh()
    {
        var (setup, remote, texts) = (GameSetup.Instance, GameRemoteConfig.Instance, TextStore.Instance);
        buttonOperator.Node.SetActive(Player.AnalyticsRoamingData.CanShowOperator);
        // The fallback is false, so the gift code button stays hidden unless the remote
        // configuration turns it on; the bleed line below follows the same rule.
        buttonCode.Node.SetActive(remote.GetValue(GameRemoteConfig.setting_code_enable, false));
        buttonSupport.Node.SetActive(setup.Build.DiscordId != "");
        buttonLanguage.Text = texts.NameOf(texts.Language);
        textVersion.Text = $"v{setup.Build.VersionName}({setup.GameVersion})";
        // The stored flag is a negative: true selects index 1 (off), false selects index 0 (on).
        // The Changed handler turns the index back into the flag in the same way.
        weaponEffects.Selected = Controls.DisableWeaponEffect ? WeaponEffectsOff : 0;
        goBleedEffect.SetActive(remote.GetValue(GameRemoteConfig.enabled_settings_bleed, false));
        buttonEnabledBleedEffect.IsOn = Player.SettingRoammingData.EnabledBleedEffect;
    }

    public void OnClickCode() => Menus.ShowPanel(PanelType.PopupGiftCode, hideComplete: Refresh);

    public void OnClickOperator() => Menus.ShowPanel(PanelType.PanelOperator);

    /// <summary>
    /// Handlers are added here and not in OnEnabled, where each showing would add them again and
    /// one click would act several times.
    /// </summary>
    protected override void OnCreated()
    {
        Wire(buttonBackup, "setting", "save", OnClickBackup);
        Wire(buttonRestore, "setting", "load", OnClickRestore);
        Wire(buttonLanguage, "language", "language_click", () => Menus.ShowPanel(PanelType.PopupLanguage));
        buttonCode.Clicked += OnClickCode;
        buttonOperator.Clicked += OnClickOperator;
        buttonVersion.Clicked += () => Menus.ShowPanel(PanelType.PopupPatchNote);
        buttonSupport.Clicked += GameSetup.Instance.OpenDiscord;
        weaponEffects.Changed += choice =>
        {
            Controls.DisableWeaponEffect = choice == WeaponEffectsOff;
            Controls.SaveData();
        };
        buttonEnabledBleedEffect.Changed += isOn =>
        {
            Player.SettingRoammingData.EnabledBleedEffect = isOn;
            Player.SettingRoammingData.SaveData();
        };
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!CanReloadGame)
            return;
        // Cleared before the reload is scheduled, so that one language change leads to one reload.
        CanReloadGame = false;

        // The reload closes every menu, which must wait until the stack has finished with this one.
        GameSetup.InstanceOrNull?.Delay(() => GameSetup.Instance.ReloadGame(canLoadStart: true), 0, ignoreTimeScale: true);
    }

    /// <summary>
    /// Reports the click to analytics first and then runs the action, so the click is counted even
    /// if the action stops early.
    /// </summary>
    private static void Wire(Button button, string category, string name, Action action) => button.Clicked += () =>
    {
        GameAnalytics.Instance.ButtonClick(category, name);
        action();
    };
}
