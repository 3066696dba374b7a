namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>A reward of the player's choice, the choice made so far, and who hears of the new one.</summary>
public sealed record PopupItemSelectData(BaseItem ItemInput, BaseItem? ItemSelect, Action<BaseItem>? OnClick);
