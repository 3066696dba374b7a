namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>A row of a shop that is paid in a mode's own currency: tower, arena, survival or hunter coins.</summary>
public sealed record ShopTowerItemData(
    BaseItem ItemReward, int QuantitySpent, LimitType LimitType = LimitType.None, int QuantityLimit = 0, int FloorUnlock = 0);
