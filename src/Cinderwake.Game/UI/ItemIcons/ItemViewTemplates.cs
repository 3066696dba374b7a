/*
 * Ties item types to template paths and registers the factories that build a view for those paths.
 * UIBaseItem asks PathOf for the path of an item's type and has the template built from it, so a
 * path returned there needs a factory added here under the same string.
 */
namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>The item views, and which one draws which type of item.</summary>
public sealed class ItemViewTemplates : ITemplateSource
{
    public static string PathOf(ItemType type) => type switch
    {
        ItemType.Gem => "UI/BaseItemIconFull",
        ItemType.Hero => "UI/IBaseItemFullBG",
        ItemType.Rune => "UI/UIRune",
        ItemType.Equipment => "UI/UIEquipment",
        ItemType.Skin => "UI/SkinItem",
        _ when type.IsItemSelect() => "UI/UISelectEquipment",
        _ when type.IsItemRandom() => "UI/IBaseItemFull",
        _ => "UI/IBaseItem",
    };

    public void Register(TemplateRegistry templates)
    {
        templates.Add(PathConstants.UIBaseItem, Ui.Make<UIBaseItem>);
        templates.Add(PathOf(ItemType.Equipment), Ui.Make<UIEquipment>);
        templates.Add(PathOf(ItemType.Rune), () => Ui.Make(new UIRune { IconShare = 0.66f }));
        templates.Add(PathOf(ItemType.Coin), Ui.Make<IBaseItem>);
        // These types share one kind of view, drawn with a larger icon share than runes get: 0.84
        // against 0.66.
        foreach (var type in new[] { ItemType.Gem, ItemType.Hero, ItemType.Skin, ItemType.ItemSelect, ItemType.RandomRune })
            templates.Add(PathOf(type), () => Ui.Make(new IBaseItem { IconShare = 0.84f }));
    }
}
