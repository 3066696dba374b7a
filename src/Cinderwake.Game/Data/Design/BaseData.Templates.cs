namespace Cinderwake.Game.Data.Design;

// Templates are factories that the engine keeps by path, so these need no cache of their own.
public sealed partial class BaseData
{
    public Template? BurnEffect => GetDataFromResources("Effect/BurnEffect");
    public Template? BattleEffects => GetDataFromResources("Effect/BattleEffects");

    public Template? GetDataFromResources(string path) => IsPath(path) ? Templates.Find(path) : null;

    public Template[]? GetAllDataFromResources(string folder) =>
        IsPath(folder) ? [.. Templates.All.Where(template => template.Path.StartsWith(folder + "/", StringComparison.Ordinal))] : null;
}
