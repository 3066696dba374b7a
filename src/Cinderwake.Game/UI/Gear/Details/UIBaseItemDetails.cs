/*
 * Shows one piece of gear, with the shared part in the base class and the rest in its subclasses.
 * SetData stores the piece and its context, then Refresh writes them to the controls and ends with
 * Draw, where a subclass adds its main stat text. IsLocal decides whether set, sub stats and
 * sockets show as an offer or as the piece stands. Refresh can also be called alone to redraw the
 * stored piece.
 */
namespace Cinderwake.Game.UI.Gear.Details;

/// <summary>Everything about one piece of gear: its stats, its set and its sockets.</summary>
public abstract partial class UIBaseItemDetails : Component, IView
{
    private IReadOnlyList<AccessoryItem>? equipeds;

    public AccessoryItem? UserData { get; private set; }

    /// <summary>The popup that holds this view.</summary>
    protected PanelType PanelType { get; private set; }

    /// <summary>Whether the piece is only on offer, so that what is rolled shows as what it could be.</summary>
    protected abstract bool IsLocal { get; }

    /// <summary>
    /// The base doesn't read item; overrides work out userData from it. The scroll position is
    /// reset here and not in Refresh, so redrawing the same piece doesn't move the reader back to
    /// the top.
    /// </summary>
    public virtual void SetData(BaseItem item, PanelType panelType, AccessoryItem? userData, IReadOnlyList<AccessoryItem>? equipeds)
    {
        (PanelType, UserData, this.equipeds) = (panelType, userData, equipeds);
        Refresh();
        scroll.ScrollPosition = 0;
    }

    public void Refresh()
    {
        // With no piece stored, the controls are left as they are.
        if (UserData is not { LocalData: var design } piece)
            return;
        imageUp.SetActive(false);
        imageDown.SetActive(false);
        background.Color = Palette.Of(design.GradeType).Fade(0.55f);
        uIBaseItem.SetData(piece, userData: piece);
        textName.Text = design.Name == "" ? GameLocalize.GetText("common/item_name_missing") : design.Name;
        textName.Color = textGrade.Color = Palette.Of(design.GradeType);
        textGrade.Text = GameLocalize.GetGradeName(design.GradeType) + ClassNote(design.WeaponType);
        // Levels count from zero in the data and from one on screen, so a piece at level 0 reads
        // as 1, and its cap is raised by one to match.
        textLevel.Text = GameLocalize.GetTextFormat("common/level_of_cap", piece.Level + 1, DataUtility.GetMaxLevelEquipment(piece) + 1);
        stars.Lit = piece.MainStats.Promote;
        iconMainStat.Sprite = UIBonusLine.IconOf(piece.MainStats.Key);
        textMainStatKey.Text = piece.MainStats.GetKey();
        goSubStats.SetActive(piece.SubStats.Count > 0);
        textSubStats.SetData(piece, IsLocal);
        SetEquipment(design.Set);
        SetRune(piece);
        // This reads the active flags that the lines above have just set, so it has to follow
        // SetEquipment and SetRune.
        goNoBonuses.SetActive(!goSubStats.ActiveSelf && !goTextSet.ActiveSelf && !goTextRunes.ActiveSelf);
        Draw(piece);
    }

    protected abstract void Draw(AccessoryItem piece);

    private static string ClassNote(WeaponType weapon) => weapon is WeaponType.None or WeaponType.All
        ? ""
        : DataUtility.ChangeColor($" ({GameLocalize.GetTextTab($"only_weapon_{(int)weapon}", "equipment")})", GradeType.Rare);

    private void SetEquipment(int setId)
    {
        // A piece without a set gets null here, which hides the whole section and leaves its lines
        // untouched.
        var set = BaseData.Instance.AccessoryData.GetSet(setId);
        goTextSet.SetActive(set != null);
        if (set != null)
            textSets.SetData(set, IsLocal ? UISetBonuses.FullSet : DataUtility.GetNumberEquipedSet(equipeds, setId));
    }

    private void SetRune(AccessoryItem piece)
    {
        // An offer shows the most sockets its grade can have, an owned piece its own limit. A
        // socket without a rune passes null to its row, which then shows as empty.
        var sockets = IsLocal ? BaseData.Instance.RuneData.GetMaxSocket(piece.GradeType) : piece.GetNumberRuneLimit();
        goTextRunes.SetActive(sockets > 0);
        runes.Show(sockets, (row, socket) => row.SetData(piece.GetRune(socket)));
    }
}

/// <summary>The details of a piece in the catalogue, such as a reward that is on offer.</summary>
public sealed class UIItemDetailsLocal : UIBaseItemDetails
{
    protected override bool IsLocal => true;

    /// <summary>
    /// The passed userData and equipeds are ignored. A temporary piece is made from one unit of the
    /// item with saving off, and the worn list can be null because an offer lights its set as if
    /// all were worn.
    /// </summary>
    public override void SetData(BaseItem item, PanelType panelType, AccessoryItem? userData, IReadOnlyList<AccessoryItem>? equipeds) =>
        base.SetData(item, panelType, new AccessoryItem(item.WithQuantity(1), save: false), null);

    protected override void Draw(AccessoryItem piece) =>
        textMainStat.Text = $"{piece.LocalData.MainStat.GetValue()} - {piece.LocalData.MainStat.GetMaxValue()}";
}
