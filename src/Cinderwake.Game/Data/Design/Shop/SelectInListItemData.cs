namespace Cinderwake.Game.Data.Design.Shop;

/// <summary>The choices of an <see cref="ItemType.ItemSelect"/> reward, whose id is this list's position.</summary>
public sealed record SelectInListItemData(int Id, List<BaseItem> SelectItem);

/// <summary>What a hero or skin turns into when the player owns it already.</summary>
public sealed record ConvertRawItemData(BaseItem Item, BaseItem ItemConvert);
