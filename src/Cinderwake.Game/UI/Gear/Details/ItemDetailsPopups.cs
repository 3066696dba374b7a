using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Details;

/// <summary>A popup round the details of one piece of gear, which is its data.</summary>
public abstract class ItemDetailsPopup : IBasePanel
{
    protected UIItemDetails iItemDetails = null!;

    protected ItemDetailsPopup() => animationType = PanelAnimationType.SCALE;

    public override void SetData(object? data) => iItemDetails.SetData((BaseItem)data!, PanelType, null,
        Player.AccessoryRoamingData.GetEquipmentEquiped(GameData.Instance.GearUnitType));

    public override void ShowComplete()
    {
        // The blacksmith, opened from here, may have used the piece up.
        if (iItemDetails.Node.ActiveSelf && iItemDetails.IsGone)
            Close(force: true);
    }

    protected Node DetailsCard(params Node[] views) => content = Card(
        [.. views, GlyphButton(out buttonClose, Glyph.Close).Named("Close").Sound(SoundType.None).Pin(Anchor.TopRight, Space.M, Space.M)]);

    /// <summary>Lays the details over one half of the gear screen and leaves the other half in reach.</summary>
    protected Node OverGearScreen(bool isLeft)
    {
        var card = DetailsCard(Make(out iItemDetails));
        var room = new Insets(Space.L, HeaderHeight + Space.L, Space.L, Space.L);
        return Layer(CanvasOrder.Panels, isLeft
            ? Row(Space.L, card.Grow(), Stack().Width(PanelGear.BagWidth)).Pad(room)
            : Row(Spacer(), card.Width(PanelGear.BagWidth)).Pad(room));
    }
}

/// <summary>The details that any screen can open, of an owned piece or of one in the catalogue.</summary>
[Panel(PanelType.PopupItemDetails)]
public sealed class PopupItemDetails : ItemDetailsPopup
{
    private UIItemDetailsLocal iItemDetailsLocal = null!;

    public override Node View() => Layer(CanvasOrder.Panels, Scrim(),
        DetailsCard(Make(out iItemDetails), Make(out iItemDetailsLocal))
            .Width(PopupSize.Medium.Width).MaxHeight(PopupSize.MaxHeight).Pin(Anchor.Center));

    public override void SetData(object? data)
    {
        var item = (BaseItem)data!;
        var isLocal = item.ForceShowLocal || (item is not AccessoryItem && GearActions.Owned(item) == null);
        iItemDetails.Node.SetActive(!isLocal);
        iItemDetailsLocal.Node.SetActive(isLocal);
        if (isLocal)
            iItemDetailsLocal.SetData(item, PanelType, null, null);
        else
            base.SetData(item);
    }

    public void SetActiveAllButton(bool isActive) => iItemDetails.SetActiveAllButton(isActive);
}

/// <summary>The gear screen's details of a worn piece.</summary>
[Panel(PanelType.PopupItemDetailsLeft)]
public sealed class PopupItemDetailsLeft : ItemDetailsPopup
{
    public override Node View() => OverGearScreen(isLeft: true);
}

/// <summary>The gear screen's details of a piece in the bag.</summary>
[Panel(PanelType.PopupItemDetailsRight)]
public sealed class PopupItemDetailsRight : ItemDetailsPopup
{
    public override Node View() => OverGearScreen(isLeft: false);
}
