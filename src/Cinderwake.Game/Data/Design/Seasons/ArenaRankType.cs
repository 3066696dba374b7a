namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>The arena's tiers, from the top down.</summary>
public enum ArenaRankType
{
    Champion, Grand_Master, Master,
    Diamond_I, Diamond_II, Diamond_III,
    Platinum_I, Platinum_II, Platinum_III,
    Gold_I, Gold_II, Gold_III,
    Silver_I, Silver_II, Silver_III,
    Bronze_I, Bronze_II, Bronze_III,
}
