namespace Cinderwake.Game.Foundation.Enums;

/// <summary>Who receives an experience item, held as the item's id.</summary>
public enum ExpType
{
    ExpAccount = 0,
    ExpUnit = 1,
}
