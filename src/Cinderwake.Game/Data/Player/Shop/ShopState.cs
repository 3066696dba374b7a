namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>Base of the states that are saved inside the shop record.</summary>
public abstract class ShopState
{
    protected static TimeManager Clock => GameSetup.Clock;
    protected static ShopScriptableObject Catalogue => BaseData.Instance.ShopData;
    protected static ShopRoamingData Shop => BaseRoamingData.Instance.ShopRoamingData;
}
