namespace Cinderwake.Game.Foundation;

/// <summary>Marks a call into a feature that does not exist yet. Every path into one goes through here, so one search finds them all.</summary>
public static class Unbuilt
{
    /// <summary>What the player is told by default.</summary>
    public const string StillForged = "common/feature_unbuilt";

    /// <summary>What a hero, skin, chapter or tab that the player can see but not open yet says.</summary>
    public const string ComingSoon = "common/comming_soon";

    /// <summary>Tells the player that the feature is not in the game yet, in the words of <paramref name="text"/>.</summary>
    public static void Feature(string name, string text = StillForged)
    {
        Log.Info("[Unbuilt] " + name);
        Notices.Current?.SetData(GameLocalize.GetText(text));
    }
}
