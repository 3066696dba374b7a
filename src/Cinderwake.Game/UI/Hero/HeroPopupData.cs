namespace Cinderwake.Game.UI.Hero;

/// <summary>Whether gear is turned into gold or into magic dust.</summary>
public enum SellType { Sell = 0, Smelt = 1 }

/// <summary>The item that the player is asked to part with.</summary>
public sealed record SellItemData(BaseItem Item, Action? ActionYes, SellType SellType);

/// <summary>An owned piece that would serve a hero better than what they wear.</summary>
public sealed record AutoEquipPopupData(AccessoryItem Item, UnitType UnitType);

/// <summary>An active skill that a hero has just learnt.</summary>
public sealed record PopupUnlockSkillData(UnitType UnitType, int SkillID);

/// <summary>What becomes of a socketed rune: it is destroyed, or taken out for gems.</summary>
public sealed record PopupExtractRuneData(Action? OnDelete, Action? OnExtract);
