namespace Cinderwake.Game.UI.Settings;

/// <summary>The choice of the quality level.</summary>
public sealed class UIGraphic : Component, IView
{
    private TabBar levels = null!;

    private static SettingRoammingData Settings => BaseRoamingData.Instance.SettingRoammingData;

    public Node View() => SettingRows.Choices(out levels, "setting/low", "setting/medium", "setting/high");

    public void RefreshGraphic() => levels.Selected = Settings.GraphicQuantityType;

    /// <summary>The next frame is already drawn at the new level, so there is nothing to wait for.</summary>
    public static void QualityClick(GraphicsLevel level)
    {
        GameAnalytics.Instance.ButtonClick("graphic", Enum.IsDefined(level) ? DataUtility.ToStringLower(level) : "none");
        DeviceUtility.SetUpQualityLevel(level);
    }

    protected override void OnCreated() => levels.Changed += level =>
    {
        Settings.GraphicQuantityType = level;
        Settings.SaveData();
        QualityClick((GraphicsLevel)level);
    };

    protected override void OnEnabled() => RefreshGraphic();
}
