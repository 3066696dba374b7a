namespace Cinderwake.Game.Data.Design.Languages;

/// <summary>A picture that the player can choose for the profile, and what it takes to have it.</summary>
/// <param name="Id">A costume that must be owned; 0 for none.</param>
public sealed record AvatarItemData(
    int Index, string Atlas, string SpriteName, UnitType RequireUnlockUnit = UnitType.None, bool RequirePremiumVersion = false, int Id = 0)
{
    public Sprite? Sprite => BaseData.Instance.GetSpriteAtlas(Atlas, SpriteName);

    public bool CanShow()
    {
        if (RequireUnlockUnit != UnitType.None)
            return BaseRoamingData.Instance.UnitRoamingData.IsHeroUnlocked(RequireUnlockUnit);
        if (RequirePremiumVersion)
            return GameSetup.Instance.IsPremium;
        return Id <= 0 || BaseRoamingData.Instance.SkinRoammingData.GetSkin(SkinType.Costume, Id).Owned;
    }
}
