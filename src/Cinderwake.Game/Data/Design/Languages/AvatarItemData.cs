namespace Cinderwake.Game.Data.Design.Languages;

/// <summary>A picture that the player can choose for the profile, and what it takes to have it.</summary>
/// <param name="Id">A costume that must be owned; 0 for none.</param>
public sealed record AvatarItemData(
    int Index, string Atlas = "", string SpriteName = "", UnitType RequireUnlockUnit = UnitType.None, bool RequirePremiumVersion = false,
    int Id = 0)
{
    const int SkinIdsPerHero = 100_000;

    /// <summary>A row that names no picture shows the portrait of its hero, or of its costume.</summary>
    public Sprite? Sprite => SpriteName.Length > 0
        ? BaseData.Instance.GetSpriteAtlas(Atlas, SpriteName)
        : BaseData.Instance.GetIconSkinHero2(Id > 0 ? (UnitType)(Id / SkinIdsPerHero) : RequireUnlockUnit, Id);

    public bool CanShow()
    {
        if (RequireUnlockUnit != UnitType.None)
            return BaseRoamingData.Instance.UnitRoamingData.IsHeroUnlocked(RequireUnlockUnit);
        if (RequirePremiumVersion)
            return GameSetup.Instance.IsPremium;
        return Id <= 0 || BaseRoamingData.Instance.SkinRoammingData.GetSkin(SkinType.Costume, Id).Owned;
    }
}
