namespace Cinderwake.Game.Data.Player.Heroes;

/// <summary>The player's heroes. An entry appears when a hero is first asked for, owned or not.</summary>
public sealed class UnitRoamingData : ISaveRoamingData
{
    [Saved("00")] public Dictionary<int, UnitUserData> MapUnit { get; } = [];

    /// <summary>The hero screen has shown the sixth hero at least once.</summary>
    [Saved("02")] public bool FirstShowHero6 { get; set; }

    public UnitUserData GetUnit(UnitType unitType)
    {
        if (!MapUnit.TryGetValue((int)unitType, out var unit))
            MapUnit[(int)unitType] = unit = new UnitUserData(unitType);
        return unit;
    }

    public bool IsHeroUnlocked(UnitType unitType) => GetUnit(unitType).IsUnlocked;

    public bool IsHeroUnlocked(BaseItem item) => IsHeroUnlocked((UnitType)item.Id);

    public bool IsSkinUnlocked(UnitType unitType, int skinId) => BaseRoamingData.Instance.SkinRoammingData.IsUnlockSkin(skinId);

    public List<UnitType> GetUnitUnlock() => [.. GameSetup.Instance.UnlockHeroes.Where(IsHeroUnlocked)];

    /// <summary>Gives the player a hero, who also takes the reserve slot when that is empty and this build can field the hero.</summary>
    public void UnlockUnit(UnitType unitType)
    {
        var unit = GetUnit(unitType);
        unit.IsUnlocked = true;
        if (HeroRules.Of(unitType)?.JoinLevel is { } level)
            unit.Level = level;

        var campaign = BaseRoamingData.Instance.CampaignRoamingData;
        if (campaign.SecondaryHero == UnitType.None && GameSetup.Instance.UnlockHeroes.Contains(unitType))
        {
            campaign.SecondaryHero = unitType;
            campaign.SaveData();
        }

        SaveData();
    }

    /// <summary>Unlocks the free heroes whose stages have been cleared.</summary>
    public void CheckAndUnlockHero()
    {
        foreach (var kit in HeroRules.All)
        {
            if (kit.JoinsAt is { } stage && !IsHeroUnlocked(kit.Type) && DataUtility.IsUnlockFeature(stage, false) && kit.JoinsFree)
                UnlockUnit(kit.Type);
        }
    }

    public void ShowFirstHero6()
    {
        FirstShowHero6 = true;
        SaveData();
    }

    public void ShowNotiSkin(UnitType unitType) => GetUnit(unitType).SetShowNotiSkin(true);

    public override void RefreshData()
    {
        foreach (var kit in HeroRules.All.Where(kit => kit.IsOwnedFromStart))
            GetUnit(kit.Type).IsUnlocked = true;
    }
}
