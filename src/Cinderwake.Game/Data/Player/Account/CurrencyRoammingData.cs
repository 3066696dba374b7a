/*
 * Holds the balances and the stamps that time their refills. RefreshData does the daily top-ups
 * and, once per record, sets the starting amounts, while LevelUp is called by the account when its
 * level changes. Top-ups raise a balance to a minimum and leave a higher one alone. Of the methods
 * here only ResetArena saves; after other changes the caller has to.
 */
namespace Cinderwake.Game.Data.Player.Account;

/// <summary>The balance of every currency. Setters tell the screens; they neither clamp nor save.</summary>
public sealed partial class CurrencyRoammingData : ISaveRoamingData
{
    [Saved("02")] private int stamina;
    [Saved("012")] private int towerKey;
    [Saved("013")] private long timeTowerKey;
    [Saved("014")] private bool isInited;

    /// <summary>
    /// The field is assigned before Announce runs, so a listener that reads the balance during the
    /// event gets the new one.
    /// </summary>
    [Saved("00")] public int Gem { get; set => Announce(field = value); }
    [Saved("01")] public int Gold { get; set => Announce(field = value); }
    [Saved("03")] public int NormalTicket { get; set => Announce(field = value); }
    [Saved("04")] public int PremiumTicket { get; set => Announce(field = value); }
    [Saved("07")] public int ReforgingStone { get; set => Store(out field, value); }
    [Saved("08")] public int MagicDust { get; set => Store(out field, value); }
    [Saved("09")] public int AwakeningStone { get; set; }
    [Saved("010")] public int EnhancementCrystal { get; set => Store(out field, value); }
    [Saved("011")] public int DemonSeed { get; set => Store(out field, value); }
    [Saved("016")] public int SkullTicket { get; set => Announce(field = value); }
    [Saved("017")] public int GloryBadge { get; set => Announce(field = value); }
    [Saved("018")] public int ArenaCoin { get; set => Announce(field = value); }
    [Saved("019")] public int ArenaStamina { get; set => Announce(field = value); }
    [Saved("021")] public int RuneTicket { get; set => Announce(field = value); }
    [Saved("022")] public int BossRaidKey { get; set => Announce(field = value); }
    [Saved("023")] public int HalloweenCoin1 { get; set => Announce(field = value); }
    [Saved("024")] public int HalloweenCoin2 { get; set => Announce(field = value); }
    [Saved("025")] public int HunterCoin { get; set => Announce(field = value); }
    [Saved("026")] public int ChristmasCoin { get; set => Announce(field = value); }
    [Saved("027")] public int EventLoopGachaCoin { get; set => Announce(field = value); }
    [Saved("06")] public List<EnhanceChipUserData> EnhanceChips { get; } = [];

    /// <summary>When the next point of stamina is due.</summary>
    [Saved("015")] public long TimeCooldowStamina { get; set; }

    /// <summary>The end of the day of the last arena top-up.</summary>
    [Saved("020")] public long TimeArenaStamina { get; set; }

    public int Stamina
    {
        get => stamina;
        set => EventID.StaminaChange.Post(stamina = value);
    }

    public int TowerKey
    {
        get => towerKey;
        set => Store(out towerKey, value);
    }

    public override void RefreshData()
    {
        // A minimum, not an addition: with a daily number of 5, 2 keys become 5 and 8 stay 8, so
        // unused days do not pile up.
        if (Clock.RollOver(ref timeTowerKey))
            TowerKey = Math.Max(TowerKey, ConfigConstants.TowerKeyGetPerDay);
        // Waits for a synced clock; the top-up then moves the stamp to the end of the day, so
        // later calls that day do nothing.
        if (Clock.IsSyncedTime && TimeArenaStamina < Clock.NowInSeconds)
            TopUpArenaForToday();
        if (isInited)
            return;

        isInited = true;
        // Writes the fields and not the properties, so the starting amounts post no events. The
        // account table must have a level 0, the level a new account starts at.
        stamina = BaseData.Instance.AccountData.GetLevel(0)!.MaximumStamina;
        towerKey = ConfigConstants.TowerKeyGetPerDay;
        TimeCooldowStamina = Clock.NowInSeconds;
    }

    /// <summary>Fills stamina up to the cap of the account's new level.</summary>
    public void LevelUp()
    {
        // Relies on the account having stored its new level already. With a cap of 60, a stamina
        // of 45 becomes 60 and 75 stays 75.
        var maximum = BaseData.Instance.AccountData.GetCurrentLevel().MaximumStamina;
        if (Stamina < maximum)
            Stamina = maximum;
    }

    /// <summary>
    /// Tops up at once, whatever the stamp says, and uses up today's top-up in RefreshData.
    /// </summary>
    public void ResetArena()
    {
        TopUpArenaForToday();
        SaveData();
    }

    /// <summary>
    /// Leaves the stamp alone, so the daily top-up still comes when it is due.
    /// </summary>
    public void NextSeasonArena() => ArenaStamina = Math.Max(ArenaStamina, ConfigConstants.ArenaStanimaGetPerDay);

    public string GetGold() => DataUtility.GetFormatCurrency(Gold);

    public bool CanShowNotiGacha() => false;
    public bool CanShowNotiGachaNormal() => false;
    public bool CanShowNotiGachaPremium() => false;
    public bool CanShowNotiGachaSkull() => false;

    private void TopUpArenaForToday()
    {
        TimeArenaStamina = Clock.EndTimeOfDaySeconds;
        NextSeasonArena();
    }

    private static void Announce(int? balance) => EventID.ChangeCurrency.Post(balance);

    /// <summary>For the balances whose event carries no value.</summary>
    private static void Store(out int balance, int value)
    {
        // Writes straight into the caller's field through out, and before the event, so listeners
        // can fetch the value that the event leaves out.
        balance = value;
        Announce(null);
    }
}
