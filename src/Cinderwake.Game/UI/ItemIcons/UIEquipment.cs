using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>The cell of a piece of gear: its level, its stars, and whether it is worn, better or out of reach.</summary>
public sealed class UIEquipment : IBaseItem
{
    private const int StarCount = 5;

    private Node[] stars = null!;
    private Node fxUltimate = null!;
    private Node fxLegendary = null!;
    private Node goBorderSet = null!;
    private Node goLock = null!;
    private Node goEquiped = null!;

    /// <summary>The owned piece that is drawn; null for a piece that is only on offer.</summary>
    public AccessoryItem? AccessoryItem { get; private set; }

    private static PanelType? TopPanel => MenuManager.InstanceOrNull?.GetPanelTop()?.PanelType;

    /// <param name="userData">The piece to draw, when it is not the player's own.</param>
    public override void SetData(BaseItem item, bool canShowEquiped = true, object? userData = null, bool isShowIconDetail = false)
    {
        AccessoryItem = userData as AccessoryItem ?? item as AccessoryItem
            ?? BaseRoamingData.Instance.AccessoryRoamingData.GetEquipment(item);
        base.SetData(item, canShowEquiped, userData, isShowIconDetail);

        var design = BaseData.Instance.AccessoryData.GetEquipment(item);
        SetPromote(AccessoryItem?.MainStats.Promote ?? 0);
        fxUltimate.SetActive(design?.GradeType == GradeType.Ultimate);
        fxLegendary.SetActive(design?.GradeType == GradeType.Legendary);
        goBorderSet.SetActive(design != null && ConfigConstants.ListSetEquipmentBorder.Contains(design.Set));
        goEquiped.SetActive(canShowEquiped && AccessoryItem is { HasEquiped: true });
        RefreshArrowUp();
    }

    public override void UpdateQuantity() => textQuantity.Text = AccessoryItem == null && Data.Quantity > 1
        ? $"{Data.Quantity}"
        : GameLocalize.GetTextFormat("item/cell_level", (AccessoryItem?.Level ?? 0) + 1);

    public override void SetPromote(int numberPromote)
    {
        for (var i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < numberPromote);
    }

    public void SetArrowUp(bool isActive) => SetActiveGoUP(isActive);

    public void RefreshArrowUp()
    {
        var hero = GameData.Instance.GearUnitType;
        goLock.SetActive(TopPanel == PanelType.PanelGear && AccessoryItem != null
            && !DataUtility.CanEquip(AccessoryItem.LocalData.WeaponType, hero));
        if (AccessoryItem is not { HasEquiped: false } piece)
            return;
        if (TopPanel is not (PanelType.PanelGear or PanelType.PopupItemDetailsLeft or PanelType.PopupItemDetailsRight))
            return;
        // Better only for a hero who can wear it: a weapon of another class is no upgrade, however strong.
        if (!DataUtility.CanEquip(piece.LocalData.WeaponType, hero))
            return;
        var worn = BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(ItemType.Equipment, piece.EquipmentType, hero);
        if (DataUtility.CanShowUpStrength(worn, piece))
            SetArrowUp(true);
    }

    protected override void OnCreated() => this.Listen(EventID.RefreshEquipmentArrowUp, RefreshArrowUp);

    protected override Node[] Marks() =>
    [
        Mark("set_border", 0, 0, 1).As(out goBorderSet),
        Of(new CellGlints(Palette.Gold)).Fill().Hidden().As(out fxLegendary),
        Of(new CellGlints(Palette.Parchment)).Fill().Hidden().As(out fxUltimate),
        .. stars = [.. Enumerable.Range(0, StarCount).Select(i => Mark("star", 0.72f - 0.125f * i, 0.06f, 0.2f))],
        Mark("worn", -0.03f, -0.03f, 0.3f).As(out goEquiped),
        Mark("locked", 0.04f, 0.66f, 0.28f).As(out goLock),
    ];
}
