namespace Cinderwake.Game.Foundation;

/// <summary>Marks a call into a feature that does not exist yet.</summary>
public static class Unbuilt
{
    /// <summary>Tells the player that the feature is not in the game yet.</summary>
    public static void Feature(string name)
    {
        Log.Info("[Unbuilt] " + name);
        Notices.Current?.SetData(GameLocalize.GetText("common/feature_unbuilt"));
    }
}
