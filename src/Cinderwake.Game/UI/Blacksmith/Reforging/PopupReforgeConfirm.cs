/*
 * Redraws the sub stat at PanelReforge.IndexSelect each time the button is pressed, and shows the
 * old stat beside the new one. SetData opens with nothing drawn yet; OnceMore then pays, draws,
 * shows and stores in that order. A result is kept at once, so closing the popup does not undo it
 * and only tells PanelReforge to refresh.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Reforging;

/// <summary>Draws one sub stat of a piece again and again, at the price of a reforge without locks.</summary>
[Panel(PanelType.PopupReforgeConfirm)]
public sealed class PopupReforgeConfirm : IBasePanel
{
    private ViewList<UIReforgeConfirmStat> uiStats = null!;
    private UIPriceList price = null!;
    private AccessoryItem piece = null!;

    /// <summary>
    /// Falls back to the first position when there is no PanelReforge.
    /// </summary>
    private static int IndexSelect => Menus.GetPanel<PanelReforge>()?.IndexSelect ?? 0;

    /// <summary>
    /// Zero locks are passed although only one stat changes.
    /// </summary>
    private List<BaseItem> Price => BaseData.Instance.ReforgeData.GetItemSpent(piece.GradeType, 0) ?? [];

    public override Node View() => Popup("blacksmith/reforge",
        Column(Space.S).Listing(out uiStats),
        Row(Make(out price).Grow(), PrimaryButton(out Button _, "blacksmith/reforge_once_more").OnClick(OnceMore)));

    public override void SetData(object? data)
    {
        piece = (AccessoryItem)data!;
        Draw(statNew: null);
    }

    protected override void HandleOnClose() => this.PostEvent(EventID.RefreshPanelReforge);

    private void Draw(SubStatUserData? statNew)
    {
        price.SetData(Price);
        // Rows other than the selected one get the same stat on both sides. The selected row gets
        // null until a draw, and then shows a question mark.
        uiStats.Show(piece.SubStats.Count, (row, index) =>
            row.SetData(piece.SubStats[index], index == IndexSelect ? statNew : piece.SubStats[index], index == IndexSelect));
    }

    private void OnceMore()
    {
        if (IndexSelect >= piece.SubStats.Count || !DataUtility.CanSpentDataShowPopup(Price))
            return;
        var statNew = PanelReforge.DrawSubStat(piece);
        DataUtility.AddSpentData(Price, AnalyticsConstants.blacksmith_reforging);
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.Reforge, 1);
        GameSound.Play(SoundType.Enhance);
        // Must come before the assignment below: the piece still holds the old stat here, so the
        // row can show old and new. The next press then shows this result as the old one.
        Draw(statNew);
        piece.SubStats[IndexSelect] = statNew;
        piece.SaveData();
        GearActions.RefreshWearer(piece);
        this.PostEvent(EventID.RefreshPopupItemDetail);
    }
}

/// <summary>A sub stat beside what it becomes.</summary>
public sealed class UIReforgeConfirmStat : Component, IView
{
    private UIReforgeSubStat statOld = null!;
    private UIReforgeSubStat statNew = null!;
    private Node goNewStat = null!;

    public Node View() => ListRow(
        Picture("ui/row_lit").Fill().As(out goNewStat),
        Make(out statOld).Width(220),
        Icon(Glyph.ArrowRight, IconSize.Tiny),
        Make(out statNew).Grow());

    /// <param name="next">Null while it has not been drawn.</param>
    public void SetData(SubStatUserData old, SubStatUserData? next, bool isNew)
    {
        // Lights the row being redrawn, even before a new stat exists.
        goNewStat.SetActive(isNew);
        statOld.SetData(UIBonusLine.IconOf(old.Key), old.GetKey(), old.GetValue(), Palette.Parchment);
        if (next == null)
            statNew.SetData(SpriteOf(Glyph.Help), GameLocalize.GetText("blacksmith/random_option"), "", Palette.Gold);
        else
            statNew.SetData(UIBonusLine.IconOf(next.Key), next.GetKey(), next.GetValue(), isNew ? Palette.Gold : Palette.Parchment);
    }
}
