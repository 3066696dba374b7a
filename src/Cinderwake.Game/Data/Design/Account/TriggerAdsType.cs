namespace Cinderwake.Game.Data.Design.Account;

/// <summary>A place where the player can watch a rewarded ad.</summary>
public enum TriggerAdsType
{
    None = -1,
    MainMenu = 0,
    MainMenu1 = 1,
    MainMenu2 = 2,
    ShopGem = 10,
    ShopGold = 11,
    ShopStamina = 12,
    GachaNormal = 20,
    GachaPremium = 21,
    GachaSkull = 22,
    GachaSkullBundle = 23,
    GachaRune = 24,
    TowerPurify = 30,
    CampaignClear = 40,
    SurvivalSkip = 50,
}
