namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    /// <summary>Whether the hero joins through the campaign instead of being bought.</summary>
    public static bool IsHeroFree(UnitType unit) => ConfigConstants.HeroFree.Contains(unit);

    /// <summary>The text that says at which stage a feature unlocks.</summary>
    public static string GetTextUnlockFeature(UnlockFeatureType type) =>
        BaseData.Instance.FeatureData.GetOrCreateUnlockFeatureData(type).UnlockAt();
}
