/*
 * Finds or creates the entries for a pass's levels and remembers which one is current. A level
 * entry calls NextLevel when its claims are complete.
 */
namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>The player's progress in one pass.</summary>
public sealed class BattlePassUserData : ShopState
{
    [Saved("00")] public BattlePassType BattlePassType { get; set; }

    /// <summary>In order of creation, not of level.</summary>
    [Saved("01")] public List<BattlePassLevelUserData> Levels { get; } = [];

    [Saved("02")] public int CurrentLevel { get; set; }

    public BattlePassData LocalData => Catalogue.GetBattlePassData(BattlePassType);

    /// <summary>
    /// The entry gets the pass type as well, since it needs both values to find its milestones in
    /// the catalogue.
    /// </summary>
    public BattlePassLevelUserData GetLevel(int level) =>
        Levels.GetOrCreate(entry => entry.Level == level, () => new() { BattlePassType = BattlePassType, Level = level });

    public BattlePassLevelUserData GetCurrentLevel() => GetLevel(CurrentLevel);

    public void NextLevel()
    {
        // Stops at the last level: with 3 levels, CurrentLevel stays at 2.
        if (CurrentLevel < LocalData.Levels.Count - 1)
            CurrentLevel++;
    }

    public bool CanShowNoti() => CanShowNoti(CurrentLevel);

    public bool CanShowNoti(int level) => GetLevel(level).CanClaimAll();
}
