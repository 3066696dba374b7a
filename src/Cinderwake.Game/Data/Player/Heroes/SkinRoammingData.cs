namespace Cinderwake.Game.Data.Player.Heroes;

/// <summary>The skins that the player owns, grouped by kind.</summary>
public sealed class SkinRoammingData : ISaveRoamingData
{
    [Saved("02")] public List<SkinTypeUserData> Skins { get; } = [];

    public SkinTypeUserData GetSkinType(SkinType type) =>
        Skins.GetOrCreate(group => group.SkinType == type, () => new SkinTypeUserData(type));

    public SkinUserData GetSkin(SkinType type, int id) =>
        GetSkinType(type).Skins.GetOrCreate(skin => skin.Id == id, () => new SkinUserData(id));

    public SkinUserData GetSkin(SkinData skin) => GetSkin(skin.SkinType, skin.Id);

    /// <summary>Marks the skin owned and lights its hero's badge. The caller saves this record.</summary>
    public void BuySkin(SkinType type, int id)
    {
        var hero = Definition(id).UnitType;
        GetSkin(type, id).Owned = true;
        BaseRoamingData.Instance.UnitRoamingData.ShowNotiSkin(hero);
    }

    public bool IsUnlockSkin(BaseItem item) => IsUnlockSkin(item.Id);


    /// <summary>False for an id that the table lacks, which a mail or a gift code may carry.</summary>
    public bool IsUnlockSkin(int id) => BaseData.Instance.SkinData.GetSkin(id) is { } skin && GetSkin(skin).Owned;

    static SkinData Definition(int id) => BaseData.Instance.SkinData.GetSkin(id) ?? throw new ArgumentException($"There is no skin {id}.");
}

/// <summary>The skins of one kind that have been asked about.</summary>
public sealed class SkinTypeUserData(SkinType skinType)
{
    [Saved("01")] public SkinType SkinType { get; } = skinType;
    [Saved("02")] public List<SkinUserData> Skins { get; } = [];
}

/// <summary>Whether one skin is owned.</summary>
public sealed class SkinUserData(int id)
{
    [Saved("00")] public int Id { get; } = id;
    [Saved("01")] public bool Owned { get; set; }
}
