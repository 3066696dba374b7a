namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>One piece of gear that the player owns: its wearer, level, rolled stats and runes.</summary>
public sealed partial class AccessoryItem : BaseItem
{
    private const int RefiningUnlockLevel = 4;

    [Saved("10")] private UnitType heroEquipment = UnitType.None;

    /// <summary>The level on the scale of early saves, kept only to be converted.</summary>
    [Saved("11")] private int oldLevel = 0;

    public AccessoryItem()
    {
    }

    /// <summary>Rolls a new piece of the item's definition. Pieces made only to be shown pass false.</summary>
    public AccessoryItem(BaseItem item, bool save)
    {
        numberMaxRuneSoket = SocketsNotRolled;
        SetEquipmentData(item, save);
    }

    [Saved("12")] public int Exp { get; set; }
    [Saved("13")] public MainStatUserData MainStats { get; set; } = new();
    [Saved("14")] public List<SubStatUserData> SubStats { get; set; } = [];

    /// <summary>Counts from 0; the screens show it plus one.</summary>
    [Saved("18")] public int Level { get; set; }

    public BaseEquipmentItemData LocalData =>
        BaseData.Instance.AccessoryData.GetEquipment(Id) ?? throw new InvalidOperationException($"No gear has the id {Id}.");

    public GradeType GradeType => LocalData.GradeType;
    public EquipmentType EquipmentType => LocalData.EquipmentType;
    public override int BranchType => LocalData.BranchType;

    public bool CanAwaken => LocalData.CanAwaken;
    public bool CanEquip => LocalData.CanEquip;
    public bool CanEnhance => LocalData.CanEnhance;
    public bool CanEquipRune => LocalData.CanEquipRune;
    public bool CanSell => LocalData.CanSell;
    public bool CanFuse => LocalData.CanFuse;
    public bool CanUse => LocalData.CanUse;

    /// <summary>The wearer, or <see cref="UnitType.None"/>. Setting it does not save.</summary>
    public UnitType HeroEquipment
    {
        get => heroEquipment;
        set
        {
            heroEquipment = value;
            Inventory.ClearCache();
        }
    }

    public bool HasEquiped => heroEquipment != UnitType.None;
    public int ExpNeedNextLevel => BaseData.Instance.EnhanceData.GetEnhanceGradeData(GradeType).GetEnhanceLevel(Level).Exp;
    public float ExpPercent => ExpNeedNextLevel == 0 ? 1 : UIUtility.Round((float)Exp / ExpNeedNextLevel, 2);
    public bool IsMaxLevel => Level >= DataUtility.GetMaxLevelEquipment(this);
    public bool CanPromote => MainStats.Promote < ConfigConstants.LimitPromote;
    public bool CanRefinging => SubStats.Exists(stat => stat.CanRefing);

    private static AccessoryRoamingData Inventory => BaseRoamingData.Instance.AccessoryRoamingData;

    public T? GetLocalData<T>() where T : IAccessoryItem => BaseData.Instance.AccessoryData.GetEquipment(Id) as T;

    public void SetEquipmentData(BaseItem item, bool save)
    {
        SetData(item);
        CalculateValue(save);
    }

    /// <summary>Rolls the main stat, the sub stats and the sockets.</summary>
    public void CalculateValue(bool save)
    {
        MainStats = new MainStatUserData(Id);
        MainStats.SetData();
        SubStats = DrawSubStatIds().ConvertAll(id => new SubStatUserData(id));
        InitRuneSoket(save);
    }

    /// <summary>Gathers experience only: the enhance screen decides when it is worth a level.</summary>
    public void AddExp(int amount)
    {
        Exp += amount;
        var gear = BaseRoamingData.Instance.GearRoamingData;
        if (!gear.IsUnlockRefining && Level >= RefiningUnlockLevel)
            gear.UnlockRefing();
    }

    public void AddLevel(int levels)
    {
        Exp = 0;
        Level = Math.Min(Level + levels, DataUtility.GetMaxLevelEquipment(this));
        MainStats.UpgradeData(Level, LocalData.Upgrade);
        Report(AnalyticsActionType.LevelUp, AnalyticsConstants.equipment_level_up);
    }

    /// <summary>Records one attempt. Each failure raises the chance of the next.</summary>
    public void Promote(bool success)
    {
        if (success)
            MainStats.Promote++;
        MainStats.NumberPromote = success ? 0 : MainStats.NumberPromote + 1;
        Report(success ? AnalyticsActionType.Promote : AnalyticsActionType.PromoteFail, AnalyticsConstants.promote);
    }

    public bool IsActiveSubStat(int index) => Level >= (index + 1) * ConfigConstants.NumberActiveSubStat - 1;

    public List<int> GetSubCanRefining() =>
        [.. Enumerable.Range(0, SubStats.Count).Where(index => IsActiveSubStat(index) && SubStats[index].CanRefing)];

    /// <summary>Everything that wearing the piece gives: the main stat, the active sub stats, then the runes.</summary>
    public List<NotiChangeStatData> GetStatChangeData() =>
    [
        new(MainStats.Key, MainStats.ValuePromote(), MainStats.IsPercent),
        .. SubStats.Where((_, index) => IsActiveSubStat(index))
            .Select(stat => new NotiChangeStatData(stat.Key, stat.TotalValue, stat.IsPercent)),
        .. Runes.Select(RuneInventory.GetRune).OfType<RuneUserData>()
            .Select(rune => rune.LocalData.Stat).Select(stat => stat.GetNotiChangeStat(stat.Value)),
    ];

    public string GetMainDescriptions(Color color) => MainStats.GetDecription(color);
    public string GetSubDecriptions(Color color) => string.Concat(SubStats.Select(stat => stat.GetDecription(color)));
    public override string GetLog() => $"{base.GetLog()} {GradeType} {EquipmentType} {MainStats.Promote} {Level}";

    public void SaveData() => Inventory.SaveData();

    /// <summary>Sends the analytics event that follows a piece through its life.</summary>
    public void Report(AnalyticsActionType action, string source) =>
        GameAnalytics.Instance.Equipment(GradeType, Id, ItemId, Level, action, MainStats.Promote, source);

    private List<int> DrawSubStatIds() => BaseData.Instance.StatData.GetListIdStat(GradeType, EquipmentType);
}
