namespace Cinderwake.Game.Data.Player.Heroes;

/// <summary>One hero's progress. Enemies and trial heroes get a passing record of their own. Levels count from 0.</summary>
public sealed partial class UnitUserData(UnitType unitType)
{
    [Saved("00")] int level;
    [Saved("04")] bool isUnlocked;

    [Saved("01")] public UnitType UnitType { get; private set; } = unitType;

    /// <summary>The experience gathered towards the next level.</summary>
    [Saved("02")] public float Exp { get; set; }

    [Saved("08")] public bool ShowNotiSkin { get; private set; }
    [Saved("09")] public bool ActiveNewSkill { get; private set; }

    public string UnitName => UnitType.ToString();

    /// <summary>Setting a hero's level caps it, fills empty skill slots and announces the change. The caller saves.</summary>
    public int Level
    {
        get => level;
        set
        {
            level = value;
            if (!IsHero)
                return;

            level = Math.Min(level, GetLocalData().GetHeroMaxLevel());
            CheckAndSetSlotSkills();
            EventID.ChangeLevelHero.Post(UnitType);
        }
    }

    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            if (value && !isUnlocked)
                SetActiveNotiNewSkill(true);
            isUnlocked = value;
        }
    }

    public bool IsMaxLevel => IsHero && level >= GetLocalData().GetHeroMaxLevel();

    /// <summary>How full the experience bar is, from 0 to 1.</summary>
    public float NextLevelPercen => Exp / GetExpNextLevel();

    bool IsHero => GamePlayUtility.IsHero(UnitType);

    public UnitData GetLocalData() => BaseData.Instance.GetUnitData(UnitType);

    public float GetExpNextLevel() => GetLocalData().GetStat(StatType.Exp, level).Value;

    /// <summary>Adds experience and takes every level that it pays for. The caller saves.</summary>
    public void AddExp(float amount)
    {
        if (IsMaxLevel)
            return;

        var before = $"{UnitType}: {Exp}/{GetExpNextLevel()}";
        Exp += amount;
        while (Exp >= GetExpNextLevel())
        {
            Exp -= GetExpNextLevel();
            Level++;
            GameAnalytics.Instance.Hero((int)UnitType, level, AnalyticsActionType.LevelUp, "hero_level_up", -1, -1);
        }

        Log.Info($"{before}=> {Exp}/{GetExpNextLevel()}");
    }

    public void SetActiveNotiNewSkill(bool isActive)
    {
        ActiveNewSkill = isActive;
        BaseRoamingData.Instance.UnitRoamingData.SaveData();
    }

    public void SetShowNotiSkin(bool isShown)
    {
        ShowNotiSkin = isShown;
        BaseRoamingData.Instance.UnitRoamingData.SaveData();
    }
}
