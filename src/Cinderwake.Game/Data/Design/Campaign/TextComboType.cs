namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>The rank letters of the hit-combo counter.</summary>
public enum TextComboType
{
    none = -1,
    c = 0,
    b = 1,
    a = 2,
    s = 3,
    ss = 4,
    sss = 5,
}
