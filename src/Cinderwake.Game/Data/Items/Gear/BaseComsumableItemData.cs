namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>The definition of a consumable.</summary>
public sealed class BaseComsumableItemData : IAccessoryItem;
