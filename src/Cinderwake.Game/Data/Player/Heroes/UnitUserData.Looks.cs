/*
 * Turns what a hero wears into the names of its costume and weapon looks. A weapon look comes
 * either from a weapon skin on show or from the set of the worn weapon, and the methods differ in
 * which one wins. Worn gear is cached in Equipments until RefreshEquipments runs again.
 */
namespace Cinderwake.Game.Data.Player.Heroes;

public sealed partial class UnitUserData
{
    [Saved("07")] public List<UnitSkinUserData> Skins { get; } = [];

    /// <summary>The gear that the hero wore at the last <see cref="RefreshEquipments"/>.</summary>
    public List<AccessoryItem>? Equipments { get; set; }

    public UnitUserData RefreshEquipments()
    {
        Equipments = BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(UnitType);
        return this;
    }

    public UnitSkinUserData GetOrCreateSkin(SkinType type) =>
        Skins.GetOrCreate(skin => skin.Type == type, () => new UnitSkinUserData(type));

    public int GetSkinCostumeEquiped() => GetOrCreateSkin(SkinType.Costume).IdEquiped;

    public int GetSkinWeaponEquiped() => GetOrCreateSkin(SkinType.Weapon).IdEquiped;

    public string GetCostumeSkin() => GetCostumeSkin(GetOrCreateSkin(SkinType.Costume).IdShowed);

    /// <summary>
    /// Negative ids fall back to skin 0, so -1 gives costume/skin_0.
    /// </summary>
    public string GetCostumeSkin(int costumeId) => $"costume/skin_{Math.Max(costumeId, 0)}";

    /// <summary>The weapon skin on show; without one, the set of the worn weapon if that set has a look of its own.</summary>
    public int GetWeaponSkinId()
    {
        if (ShownWeaponSkin != 0)
            return ShownWeaponSkin;

        var set = GetWeaponEquipmentId();
        return HasOwnLook(set) ? set : 0;
    }

    /// <summary>The set of the worn weapon, or 0.</summary>
    public int GetWeaponEquipmentId()
    {
        // An empty list counts as not loaded, so a hero without gear is looked up again on each
        // call. A filled list is used as it is, so call RefreshEquipments after a gear change.
        if (Equipments is not { Count: > 0 })
            RefreshEquipments();
        return WeaponSet(Equipments!);
    }

    public string GetWeaponSkin()
    {
        // This id may be a weapon skin or a set number; IsUltimateSet decides which naming
        // applies.
        var id = GetWeaponSkinId();
        return DataUtility.IsUltimateSet(id) ? SetLook(id) : CostumeLook(id);
    }

    /// <summary>
    /// Names the look for a given skin id. The worn set is considered only when that id is 0 and
    /// showSet is true.
    /// </summary>
    public string GetWeaponSkin(int weaponId, bool showSet)
    {
        if (weaponId != 0 || !showSet)
            return CostumeLook(weaponId);

        // Reads the gear afresh and leaves the cached Equipments alone.
        var set = WeaponSet(BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(UnitType));
        return HasOwnLook(set) ? SetLook(set) : CostumeLook(weaponId);
    }

    /// <summary>
    /// Names the look for a given weapon, which need not be the worn one; null counts as set 0,
    /// which has no look.
    /// </summary>
    public string GetWeaponSkin(AccessoryItem? weapon)
    {
        var set = weapon?.LocalData.Set ?? 0;
        // A skin id above LimitNumberSetPro gives way to the set's look; other nonzero ids hide
        // it.
        var setMayShow = ShownWeaponSkin is 0 || ShownWeaponSkin > ConfigConstants.LimitNumberSetPro;
        return setMayShow && HasOwnLook(set) ? SetLook(set) : CostumeLook(ShownWeaponSkin);
    }

    int ShownWeaponSkin => GetOrCreateSkin(SkinType.Weapon).IdShowed;

    static int WeaponSet(List<AccessoryItem> gear) => gear.Find(item => item.EquipmentType == EquipmentType.Weapon)?.LocalData.Set ?? 0;

    static bool HasOwnLook(int set) => set > 0 && ConfigConstants.ListSetChangeSkin.Contains(set);

    static string SetLook(int set) => $"weapon_set/weapon_set_{set}";

    static string CostumeLook(int id) => $"weapon_costume/weapon_{id}";
}
