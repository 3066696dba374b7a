/*
 * Turns gained experience into levels. Exp holds only the progress within the current level, so
 * each level-up subtracts its price before the next price is read. Setting Level also refills
 * stamina and posts an event.
 */
namespace Cinderwake.Game.Data.Player.Account;

/// <summary>The account's level and experience.</summary>
public sealed class AccountRoamingData : ISaveRoamingData
{
    /// <summary>Counted from 0.</summary>
    [Saved("00")]
    public int Level
    {
        get;
        set
        {
            // Stored before LevelUp, which asks the account table for the current level's stamina
            // cap.
            field = value;
            BaseRoamingData.Instance.CurrencyRoammingData.LevelUp();
            EventID.LevelChange.Post(value);
        }
    }

    /// <summary>Only carried along in saves: the cap in force comes from the account table.</summary>
    [Saved("01")] public int MaximumStamina { get; set; }

    [Saved("02")] public int Exp { get; private set; }
    [Saved("03")] public long LastPower { get; set; }

    public AccountScriptableObject GetLocalData() => BaseData.Instance.AccountData;
    public int GetExpNextLevel() => GetLocalData().GetCurrentLevel().ExpNextLevel;
    public bool IsLevelMax() => Level >= GetLocalData().Levels.Count - 1;
    public float GetLevelPercel() => (float)Exp / GetExpNextLevel();

    public void AddExp(int value)
    {
        Exp += value;
        var need = GetExpNextLevel();
        // Bounds the loop; a need of 0 skips the division and allows one pass.
        var limit = need == 0 ? 0 : Exp / need;
        for (var step = 0; step <= limit && Exp >= need; step++)
        {
            if (IsLevelMax())
            {
                // At the top level the bar stays exactly full and the surplus is dropped.
                Exp = need;
                break;
            }

            Exp -= need;
            Level++;
            GameAnalytics.Instance.LogUserProperty(AnalyticsConstants.account_level, Level);
            need = GetExpNextLevel();
        }
        EventID.ExpChange.Post(Exp);
    }
}
