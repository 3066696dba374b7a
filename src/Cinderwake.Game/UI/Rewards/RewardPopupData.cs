namespace Cinderwake.Game.UI.Rewards;

/// <summary>Items that were just granted.</summary>
public sealed record PopupGetRewardData(
    IReadOnlyList<BaseItem> Items, Action? OnClosePopup = null, string Decription = "", string Title = "");

/// <summary>Items on offer; <paramref name="OnClaim"/> grants them.</summary>
public sealed record PopupClaimRewardData(
    IReadOnlyList<BaseItem> Items, Action? OnClaim, Action? OnClosePopup = null,
    string Title = "", string Decription = "", string Noti = "");

/// <summary>Something to be had for an ad or for gems; <paramref name="OnClickGem"/> spends the gems.</summary>
public sealed record PopupAdsOrGemData(
    int NumberGem, int QuantityAds, AdsPlacementType AdsPlacementType, Action? OnClickAds, Action? OnClickGem);

/// <summary>A guide of some pages, whose texts are "guide/{key}_{page}" and "guide/{key}_title_{page}", from 1.</summary>
public sealed record PopupGuideData(string Key, int Quantity);
