/*
 * Draws an item's cell: a rarity frame, the icon, optional marks and the quantity in the corner.
 * View creates the layers, so it must run before SetData, which stores the item and then updates
 * icon, quantity and marks from it. Derived looks add their layers through Marks and their own
 * state through the virtual methods.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>The look of an item inside a <see cref="UIBaseItem"/>: its rarity frame, its icon and its quantity.</summary>
public class IBaseItem : Component, IView
{
    protected CellImage bg = null!;
    protected CellImage icon = null!;
    protected CellText textQuantity = null!;
    protected Node goUp = null!;

    private bool isShowIconDetail;

    /// <summary>
    /// Null until the first SetData, and read by UpdateIcon and UpdateQuantity.
    /// </summary>
    public BaseItem Data { get; private set; } = null!;

    /// <summary>What the corner of the cell reads.</summary>
    public string CornerText => textQuantity.Node.ActiveSelf ? textQuantity.Text : "";

    /// <summary>The share of the cell that the icon covers.</summary>
    public float IconShare { get; init; } = 0.76f;

    /// <summary>The rarity of an item's frame. Things without a grade of their own are framed by how dear they are.</summary>
    public static GradeType FrameOf(BaseItem item) => item.ItemType switch
    {
        ItemType.Equipment or ItemType.Rune => item.GetGradeType(),
        ItemType.WeaponUltimateProSelection or ItemType.EquipmentUltimateProSelection => GradeType.Ultimate,
        ItemType.RandomUltimateSetEquipmentType => GradeType.Ultimate,
        ItemType.RandomRune or ItemType.RandomEquipment or ItemType.RandomEquipmentType or ItemType.EquipmentPiece
            or ItemType.EnhancementStones or ItemType.RuneSelection or ItemType.WeaponSelection
            or ItemType.EquipmentsSelectionNotWeapon => (GradeType)Math.Clamp(item.Id, 0, (int)GradeType.Ultimate),
        ItemType.Hero or ItemType.Skin or ItemType.ItemSelect or ItemType.RemoveAds => GradeType.Legendary,
        ItemType.Ticket => (TicketType)item.Id == TicketType.Normal ? GradeType.Epic : GradeType.Unique,
        ItemType.Gem or ItemType.ReforgingStone or ItemType.MagicDust => GradeType.Epic,
        ItemType.Coin or ItemType.Exp or ItemType.QuestPoint => GradeType.Common,
        _ => GradeType.Rare,
    };

    public Node View()
    {
        // Centres the icon: a share of 0.76 leaves 0.12 of the cell on each side.
        var inset = (1 - IconShare) / 2;
        return Stack(
        [
            CellImage.Of(out bg, 0, 0, 1),
            CellImage.Of(out icon, inset, inset, IconShare),
            .. Marks(),
            CellImage.Of(out _, 0.04f, 0.4f, 0.3f, Art.Get("icons/cell#better")).Hidden().As(out goUp),
            Of(textQuantity = new CellText()).Fill(),
        ]).Fill().PassThrough();
    }

    /// <summary>
    /// The item is stored first because the updates read it. Refresh comes last, so an override can
    /// change what was just set, such as the "better" mark that is switched off here.
    /// </summary>
    public virtual void SetData(BaseItem item, bool canShowEquiped = true, object? userData = null, bool isShowIconDetail = false)
    {
        (Data, this.isShowIconDetail) = (item, isShowIconDetail);
        UpdateIcon();
        UpdateQuantity();
        SetActiveGoUP(false);
        Refresh();
    }

    /// <summary>
    /// The detail flag changes only the icon; the frame follows FrameOf either way.
    /// </summary>
    public virtual void UpdateIcon()
    {
        icon.Sprite = isShowIconDetail ? Data.IconDetail : Data.Icon;
        bg.Sprite = BaseData.Instance.GetGradeBackground(FrameOf(Data));
    }

    public virtual void UpdateQuantity()
    {
        // A single rune leaves the corner empty, while two runes show their count in the short
        // format. One piece of a consumable still shows its quantity.
        var isSingleThing = Data.Quantity == 1 && (Data.ItemType.IsItemNonComsumable() || Data.ItemType == ItemType.Rune);
        textQuantity.Text = isSingleThing ? "" : DataUtility.GetFormatCurrencyVeryShort(Data.Quantity);
    }

    /// <summary>
    /// Hook for derived looks, called at the end of each SetData.
    /// </summary>
    public virtual void Refresh() { }

    public virtual void SetPromote(int numberPromote) { }

    /// <summary>
    /// Greys the icon and the frame together; the quantity and the marks keep their colours.
    /// </summary>
    public void SetBlackWhiteIcon(bool isBlackWhite) => icon.Grey = bg.Grey = isBlackWhite;

    /// <summary>
    /// Call it after SetData, which switches the mark off again.
    /// </summary>
    public void SetActiveGoUP(bool isActive) => goUp.SetActive(isActive);

    public void SetActiveBackground(bool isActive) => bg.Node.SetActive(isActive);

    /// <summary>
    /// SetData does not undo this, so a cell used again stays without its quantity until it is
    /// switched back on. CornerText is empty meanwhile.
    /// </summary>
    public void SetActiveQuantity(bool isActive) => textQuantity.Node.SetActive(isActive);

    /// <summary>What a kind of item shows over its icon.</summary>
    protected virtual Node[] Marks() => [];

    /// <summary>
    /// Makes a hidden mark, placed and sized in shares of the cell. The image itself is not kept,
    /// so a caller that wants to show the mark later must hold on to the returned node or find it
    /// by the piece's name.
    /// </summary>
    protected static Node Mark(string piece, float x, float y, float side) =>
        CellImage.Of(out _, x, y, side, Art.Get("icons/cell#" + piece)).Named(piece).Hidden();
}
