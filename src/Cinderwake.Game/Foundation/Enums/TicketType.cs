namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The kinds of gacha ticket; a ticket item's id.</summary>
public enum TicketType
{
    None = -1,
    Normal = 0,
    Premium = 1,
    Skull = 2,
    Rune = 3,
}
