/*
 * Holds a user's account and profile fields, with strings that start empty instead of null.
 * SetUnitData keeps nothing of the units it receives.
 */
namespace Cinderwake.Game.Pending;

public partial class BaseUserServerData
{
    public string AuthToken { get; set; } = "";
    public string Account { get; set; } = "";
    public string Name { get; set; } = "";
    public string CountryCode { get; set; } = "";
    public int IconIndex { get; set; }
    public int Level { get; set; }
    public long Power { get; set; }
    public void SetUnitData(UnitUserData? primary, UnitUserData? secondary) { }
}
