namespace Cinderwake.Game.Data.Design.Account;

/// <summary>Something to be had for an ad.</summary>
public sealed record PopupWatchAdsData(TriggerAdsType TriggerAdsType, string Title, string Decription, Action? OnClickAds);
