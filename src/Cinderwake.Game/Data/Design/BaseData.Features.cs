/*
 * Hands out the feature and language tables through the shared table cache.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public FeatureScripableObject FeatureData => Table<FeatureScripableObject>();
    public LanguageScriptableObject LanguageData => Table<LanguageScriptableObject>();
}
