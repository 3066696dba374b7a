namespace Cinderwake.Game.Data.Design.Account;

/// <summary>One account level, counted from 0: its stamina cap and the experience needed to leave it.</summary>
public sealed record AccountLevelData(int Level, int MaximumStamina, int ExpNextLevel);

/// <summary>The account levels.</summary>
public sealed class AccountScriptableObject
{
    public List<AccountLevelData> Levels { get; } = Sheet.Load<AccountLevelData>("player/account_levels");

    private static int PlayerLevel => BaseRoamingData.Instance.AccountRoamingData.Level;

    public AccountLevelData? GetLevel(int level)
    {
        foreach (var row in Levels)
        {
            if (row.Level == level)
                return row;
        }
        Log.Error("[AccountData] AccountLevelData() not found level: " + level);
        return null;
    }

    /// <summary>The player's level; the last one for a restored save that is beyond the table.</summary>
    public AccountLevelData GetCurrentLevel() => GetLevel(PlayerLevel) ?? Levels[^1];

    public bool IsMaxLevel() => PlayerLevel >= Levels.Count - 1;
}
