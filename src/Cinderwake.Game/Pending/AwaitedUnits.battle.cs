namespace Cinderwake.Game.Pending;

// Goes, with its callers, once every unit that the maps name has a kit.
public static class AwaitedUnits
{
    public static UnitType Or(UnitType type) => UnitTemplates.Exists(type) ? type : UnitType.Hoblin;

    public static bool IsAwaited(string name) => name == "DeridodBossSkill6" && !Templates.Exists("MapObjects/" + name);
}
