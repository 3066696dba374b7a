/*
 * Describes an item and offers up to two actions on it: opening a full stack of equipment pieces,
 * and taking a socketed rune out of its gear. SetData stores the item and Refresh derives the
 * whole display from it, so Refresh can be called again after a change. Runes are drawn by their
 * own item view, other items by a plain icon. Extraction goes through a second popup, which
 * receives the two outcomes as callbacks.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Popups;

/// <summary>Describes any item that is not a piece of gear. A full stack of shards can be opened here.</summary>
[Panel(PanelType.PopupItemInfo)]
public sealed class PopupItemInfo : IBasePanel
{
    public const int PiecesPerItem = 60;

    private const string RuneStatColor = "72CF3D";
    private const string OwnedColor = "FFCC00";
    private const float PictureSize = 112;

    private BaseItem? item;
    private Image icon = null!;
    private UIBaseItem rune = null!;
    private Label textType = null!;
    private Label textDecription = null!;
    private Label textOwned = null!;
    private Button buttonOpen = null!;
    private Button buttonUnequipRune = null!;
    private Node goActions = null!;

    /// <summary>
    /// The price of one opening: a full stack with the id and branch of the item shown. It needs a
    /// non-null item, which CanOpen checks first.
    /// </summary>
    private BaseItem Pieces => new(item!.Id, PiecesPerItem, ItemType.EquipmentPiece, item.BranchType);

    // The stack shown may be a reward that the player has yet to earn.
    private bool CanOpen => item is { ItemType: ItemType.EquipmentPiece, Quantity: >= PiecesPerItem } && DataUtility.CanSpentData(Pieces);

    /// <summary>
    /// Null unless the item is a rune whose record is found and sits in a piece of gear.
    /// </summary>
    private RuneUserData? SocketedRune =>
        item?.ItemType == ItemType.Rune && Player.RuneRoamingData.GetRune(item) is { IsEquiped: true } record ? record : null;

    public override Node View() => Popup(null,
        Row(Space.L,
            Well(Stack(Glow(Palette.Ember.Fade(0.5f), 190), Icon(out icon, PictureSize), Make(out rune).Size(PictureSize).PassThrough()))
                .Centered().AlignSelf(Align.Center),
            Column(Space.S, Label(out textType, Styles.Heading), Label(out textDecription), Label(out textOwned, Styles.Note))
                .Justify(Align.Center).Grow()),
        Actions(
            PrimaryButton(out buttonOpen, "gear/open_pieces").OnClick(Open),
            Button(out buttonUnequipRune, "gear/take_rune_out").OnClick(OfferExtraction)).As(out goActions));

    public override void SetData(object? data)
    {
        item = data as BaseItem;
        Refresh();
    }

    public void Refresh()
    {
        // A null item counts as no rune and leaves the texts empty and the actions hidden.
        var isRune = item?.ItemType == ItemType.Rune;
        TitleLabel.Text = item?.Name ?? "";
        icon.Sprite = item?.Icon;
        icon.Node.SetActive(!isRune);
        rune.Node.SetActive(isRune);
        rune.SetData(isRune ? item : null);
        // For a rune, the id is also its grade.
        textType.Text = isRune ? DataUtility.GetString((GradeType)item!.Id) : "";
        textType.Node.SetActive(isRune);
        textDecription.Text = isRune ? item!.GetStatRune(RuneStatColor) : item?.Decripton ?? "";
        // The pattern fails for a null item too, so the quantity lookup below runs only with an
        // item.
        textOwned.Node.SetActive(item is { ItemType: not (ItemType.Exp or ItemType.QuestBattlePassPoint) });
        if (textOwned.Node.ActiveSelf)
            textOwned.Text = GameLocalize.GetOwened(Player.CurrencyRoammingData.GetQuantityCurrency(item!), OwnedColor);
        buttonOpen.Node.SetActive(CanOpen);
        buttonUnequipRune.Node.SetActive(GameSetup.Instance.IsTest && SocketedRune != null);
        // Hides the row when neither button is shown. It has to follow both lines above, whose
        // results it reads.
        goActions.SetActive(buttonOpen.Node.ActiveSelf || buttonUnequipRune.Node.ActiveSelf);
    }

    private void Open()
    {
        // Checked again on the click, as the player's stock may have changed since the last
        // Refresh.
        if (!CanOpen)
            return;
        // Pays the pieces before granting the equipment. With 130 pieces owned, one opening leaves
        // 70 and gives one random item.
        DataUtility.AddSpentData(Pieces, AnalyticsConstants.open_equipment_piece);
        DataUtility.AddData(new BaseItem(item!.Id, 1, ItemType.RandomEquipment), AnalyticsConstants.open_equipment_piece, showPopup: true);
        EventID.RefreshPanelGear.Post();
        Close();
    }

    private void OfferExtraction()
    {
        // The record and its piece are captured here and used by whichever callback the player
        // picks later.
        if (SocketedRune is not { } record || Player.AccessoryRoamingData.GetEquipmentHolding(record) is not { } piece)
            return;
        Menus.ShowPanel(PanelType.PopupExtractRune, new PopupExtractRuneData(Delete, Extract));

        void Delete()
        {
            piece.RemoveRune(record);
            // Destroying the rune removes it from the player's runes as well as from the piece.
            Player.RuneRoamingData.RemoveRune(record);
            Announce();
        }

        void Extract()
        {
            var price = new BaseItem(ConfigConstants.GemExtractRune, ItemType.Gem);
            // Checked before anything changes, so a player short of gems keeps the rune in its
            // socket.
            if (!DataUtility.CanSpentDataShowPopup(price))
                return;
            piece.RemoveRune(record);
            // Clears the rune's tie to the gear but leaves its record with the player, unlike
            // Delete.
            record.RemoveEquipment();
            DataUtility.AddSpentData(price, AnalyticsConstants.blacksmith_extract_rune);
            Announce();
        }

        void Announce()
        {
            // Both sides of the socket are saved before others are told. The hero's event is
            // posted only if the piece is worn, and Refresh then looks the socket up afresh.
            piece.SaveData();
            Player.RuneRoamingData.SaveData();
            if (piece.HasEquiped)
                EventID.ChangeEquipmentHero.Post(piece.HeroEquipment);
            Refresh();
            EventID.RefreshPanelGear.Post();
        }
    }
}
