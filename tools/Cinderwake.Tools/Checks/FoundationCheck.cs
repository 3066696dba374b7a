/*
 * Checks the ground that the rest of the content stands on: two settings files, the interface
 * sounds, the feature unlocks, and the flags and avatars. Run gives each of these its own
 * report.Try with its own label, and the helpers share no state beyond the report and the game
 * data.
 */
using System.Text.Json;

namespace Cinderwake.Tools.Checks;

/// <summary>The settings files load, and every interface sound, feature, country and avatar has what it needs.</summary>
public sealed class FoundationCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        // The loaded settings are dropped here and on the next line; the calls matter only for
        // failing on a file that does not load.
        report.Try(BuildSetup.File, () => BuildSetup.Load());
        report.Try(LocalRemoteConfig.File, () => SettingsFile.Load<Dictionary<string, JsonElement>>(LocalRemoteConfig.File));
        report.Try("interface sounds", () => CheckSounds(report));
        report.Try("features", () => CheckFeatures(report));
        report.Try("languages", () => CheckLanguages(report));
    }

    static void CheckSounds(CheckReport report)
    {
        var entries = new GameSound().Clips;
        // GetValues returns the types by numeric value, so the sheet must follow that order: a
        // missing, repeated or swapped row breaks the match.
        var types = Enum.GetValues<SoundType>().Where(type => type != SoundType.None);
        report.Require(entries.Select(entry => entry.SoundType).SequenceEqual(types), "sound/interface.csv must list each type in order");
        foreach (var clip in entries.SelectMany(entry => entry.Clips))
            report.Require(Sounds.Find(clip) != null, $"sound/interface.csv: there is no sound \"{clip}\"");
    }

    static void CheckFeatures(CheckReport report)
    {
        var data = BaseData.Instance;
        var rows = data.FeatureData.UnlockFeatureDatas;
        foreach (var type in Enum.GetValues<UnlockFeatureType>().Where(type => type != UnlockFeatureType.None))
        {
            // Both no row and a second row for a feature are reported.
            report.Require(rows.Count(row => row.FeatureType == type) == 1, $"features/unlocks.csv needs one row for {type}");
            report.Require(data.GetUnlockFeatured(type) != null, $"the feature {type} has no icon");
        }

        // The victory screen announces only one feature.
        foreach (var stage in rows.GroupBy(row => (row.ChapterMode, row.ChapterId, row.StageId)))
            report.Require(stage.Count() == 1, $"features/unlocks.csv: several features open at {stage.Key}");
    }

    static void CheckLanguages(CheckReport report)
    {
        var data = BaseData.Instance;
        // Union merges the two lists without duplicates, so a country found in only one of them
        // still needs a flag.
        foreach (var country in data.LanguageData.ListCountryCode.Union(data.LanguageData.Languages.Select(row => row.CountryCode)))
            report.Require(data.GetSpriteAtlas("Country", country) != null, $"the country \"{country}\" has no flag");
        foreach (var avatar in data.LanguageData.Avatar)
            report.Require(avatar.Sprite != null, $"avatar {avatar.Index} has no picture");
    }
}
