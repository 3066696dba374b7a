namespace Cinderwake.Game.Data.Design.Gacha;

/// <summary>A milestone on a progress bar: the reward for reaching so many points.</summary>
public sealed record NewComerGachaData(int Point, BaseItem Reward);
