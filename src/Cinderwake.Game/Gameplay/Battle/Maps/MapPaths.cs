namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>Where a map's two templates are registered, and which of them a battle asks for.</summary>
public static class MapPaths
{
    public const string TutorialName = "Tut";
    public const string TutorialScene = "Map_" + TutorialName;

    private const int TowerVariants = 2;

    private static int TowerVariant => BaseRoamingData.Instance.EventOnlineRoamingData.Tower.IndexCurrentSeason % TowerVariants + 1;

    public static string CampaignName(int chapter, int stage, CampaignType type) =>
        $"{chapter + 1}_Stage_{(type == CampaignType.Normal ? stage + 1 : type)}";

    public static string TowerName(int floor) => $"Tower_{floor + 1}_{TowerVariant}";

    public static string Environment(string name) => char.IsDigit(name[0])
        ? $"MapEnvironment/Campaign/Map_{Family(name)}/Enviroment_Map_{name}"
        : $"MapEnvironment/Modes/Enviroment_Map_{name}";

    /// <summary>A chapter's layouts lie in its own folder; a mode's in the folder its kit names, when the name begins with the mode.</summary>
    public static string Layout(string name) => Family(name) switch
    {
        var chapter when char.IsDigit(chapter[0]) => $"MapGD/CampaignGD/Map_{chapter}",
        var family when Enum.TryParse(family, out GameMode mode) && ModeKits.Has(mode) => ModeKits.Get(mode).LayoutFolder,
        _ => "MapGD",
    } + $"/GD_Map_{name}";

    public static string Environment(BattleStartData battle) => Environment(ModeKits.Get(battle.GameMode).EnvironmentName(battle));

    /// <summary>A battle whose layout is missing takes the one its kit falls back on, if any.</summary>
    public static string Layout(BattleStartData battle)
    {
        ModeKit kit = ModeKits.Get(battle.GameMode);
        string path = Layout(kit.LayoutName(battle));
        return !Templates.Exists(path) && kit.FallbackLayoutName(battle) is { } fallback ? Layout(fallback) : path;
    }

    private static string Family(string name) => name.Split('_')[0];
}
