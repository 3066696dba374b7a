namespace Cinderwake.Game.Foundation.Remote;

/// <summary>The lowest version codes that may play at all and may use the gated features, with the names shown for them.</summary>
public sealed class VersionUpdateRemoteConfig
{
    [Saved("version_game")] public int VersionUpdateGame { get; set; }
    [Saved("version_game_name")] public string VersionGameName { get; set; } = "";
    [Saved("version_feature")] public int VersionUpdateFeature { get; set; }
    [Saved("version_feature_name")] public string VersionFeatureName { get; set; } = "";
}

/// <summary>A switch that is sent as an object.</summary>
public sealed class RemoteBoolValue
{
    [Saved("00")] public bool Value { get; set; }
}
