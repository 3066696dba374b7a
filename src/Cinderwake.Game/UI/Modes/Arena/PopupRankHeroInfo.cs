/*
 * Shows one ranked player and lets the viewer go through their heroes and gear. SetData stores the
 * record and Refresh draws everything from it; a change of hero stores the new index and runs
 * Refresh again, while a click on a piece only changes the details pane. The index and the gear
 * list are shared state, and the hero details button reads both to work out the same hero's stats.
 * The account and lock buttons appear for staff only.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>
/// A ranked player of the arena or survival: name, flag and rank badge, their heroes one at a time with the gear they wear, and the
/// details of a piece. Staff may open the player's account or lock it from here.
/// </summary>
[Panel(PanelType.PopupRankHeroInfo)]
public sealed class PopupRankHeroInfo : IBasePanel
{
    private Label textTitle = null!;
    private Image imageCoutry = null!, imageRank = null!;
    private UIGearCharacter gearCharacter = null!;
    private UIItemDetails itemDetails = null!;
    private Button buttonDetails = null!, buttonBan = null!, buttonInfo = null!;
    private ServerSurvivalUserData? data;
    /// <summary>
    /// Gear of the hero shown, replaced by Refresh whenever the hero changes. Clicks on a piece are
    /// looked up in it, so it must match IndexUnit.
    /// </summary>
    private List<AccessoryItem> equipments = [];

    /// <summary>The hero shown, kept between openings; a record with fewer heroes shows its last.</summary>
    public int IndexUnit { get; private set; }

    public string NameShown => textTitle.Text;
    public bool StaffToolsShown => buttonDetails.Node.ActiveSelf || buttonBan.Node.ActiveSelf;
    public IReadOnlyList<UnitType> HeroesShown => gearCharacter.UnitTypes;

    public override Node View() => Popup("arena/heroes_gear", new PopupSize(1120, 640),
        Row(Space.L,
            Make(out gearCharacter).Size(580, 520),
            Column(Space.M,
                Row(Space.S, Picture(out imageCoutry).Size(30, 20), Label(out textTitle, Styles.Title).Plain().OneLine().Grow(),
                    Picture(out imageRank).Size(56)),
                Make(out itemDetails).Grow(),
                Row(Space.S, Button(out buttonDetails, "operator/account", Glyph.User).Named("Details"),
                    DangerButton(out buttonBan, "operator/lock", Glyph.Lock).Named("Ban"), Spacer(),
                    PrimaryButton(out buttonInfo, "arena/hero_details", Glyph.Scroll).Named("HeroInfo"))).Grow()).Grow());

    protected override void OnCreated()
    {
        buttonDetails.Clicked += () =>
        {
            if (data != null)
                Menus.ShowPanel(PanelType.PopupOperatorAccountInfo, data.PlayerId);
        };
        // The record is checked after the confirmation, when it is used. A successful lock clears
        // the survival cache, so that lists loaded before it aren't shown again from there.
        buttonBan.Clicked += () => Menus.ShowPopupYesNo("", GameLocalize.GetText("account_info/confirm_sure"), () =>
        {
            if (data == null)
                return;
            OperatorService.Instance.LockPlayer($"{data.PlayerId}", (code, _) =>
            {
                if (code.IsSuccess())
                    SurvivalService.Instance.CleanCache();
                ShowNoti(code);
            });
        });
        buttonInfo.Clicked += () =>
        {
            // The index is checked again because Refresh leaves it at 0 for a player without
            // heroes, where 0 >= 0 ends the click here.
            if (data?.GetUnits() is not { } units || IndexUnit >= units.Count)
                return;
            var unit = units[IndexUnit];
            Menus.ShowPanel(PanelType.PopupHeroDetails, GameData.Instance.CalculateUnitData(unit.GetLocalData(), unit, equipments));
        };
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var staff = BaseRoamingData.Instance.AnalyticsRoamingData.CanShowOperator;
        buttonDetails.Node.SetActive(staff);
        buttonBan.Node.SetActive(staff);
        // Taking the handler off first keeps one subscription however often the panel is enabled.
        // Otherwise one change of hero would run Refresh several times.
        gearCharacter.OnChangeUnit -= HandleOnChangeUnit;
        gearCharacter.OnChangeUnit += HandleOnChangeUnit;
    }

    public override void SetData(object? value)
    {
        base.SetData(value);
        // A value of another type becomes null, and Refresh then returns without touching what is
        // on screen.
        data = value as ServerSurvivalUserData;
        Refresh();
    }

    public void Refresh()
    {
        if (data == null)
            return;
        textTitle.Text = data.Name;
        imageCoutry.Sprite = BaseData.Instance.GetCountry(data.CountryCode);
        // An arena badge needs score and place, looked up by player id in the arena's ranking. A
        // player not found there gets the tier for score 0 and index 0. A survival badge follows
        // from the record's index alone.
        if (data.OnlineType == EventOnlineType.Arena)
        {
            var ranked = ArenaService.Instance.GetDataPlayerInRank(data.PlayerId);
            imageRank.Sprite = BaseData.Instance.ArenalData.GetArenaRank(ranked?.Score ?? 0, ranked?.Index ?? 0).GetIconRank();
        }
        else
        {
            imageRank.Sprite = SurvivalService.Instance.GetSpriteIcon(data.Index);
        }

        var units = data.GetUnits();
        // A kept index of 3 with two heroes becomes 1. With no heroes the inner Max turns -1 into
        // 0, since Clamp throws when its upper bound is below its lower.
        IndexUnit = Math.Clamp(IndexUnit, 0, Math.Max(0, units.Count - 1));
        if (units.Count == 0)
        {
            itemDetails.Node.SetActive(false);
            return;
        }
        equipments = units[IndexUnit].Equipments ?? [];
        // Done before the pieces are handed on, so that the character view and the details work on
        // converted levels.
        equipments.ForEach(piece => piece.CheckAndConvertLevel());
        gearCharacter.SetData([.. units.Select(unit => unit.UnitType)], equipments, HandleOnClickEquipment, IndexUnit, units);
        // Empty slots are stored as pieces of type None, so the first real one is opened. If the
        // hero wears nothing, the pane is hidden.
        var first = equipments.FirstOrDefault(piece => piece.ItemType != ItemType.None);
        itemDetails.Node.SetActive(first != null);
        if (first != null)
            itemDetails.SetData(first, PanelType.PopupItemDetails, first, equipments);
    }

    public void HandleOnChangeUnit(int index)
    {
        IndexUnit = index;
        Refresh();
    }

    /// <summary>
    /// Looks up the worn piece that matches the clicked item and readies its substats before the
    /// pane draws it. With no match the item is still shown, with null in place of the worn piece.
    /// The pane is switched on because Refresh may have hidden it.
    /// </summary>
    public void HandleOnClickEquipment(BaseItem item)
    {
        var found = equipments.Find(piece => piece.IsSame(item));
        found?.CheckAndInitSubstat();
        itemDetails.Node.SetActive(true);
        itemDetails.SetData(item, PanelType.PopupItemDetails, found, equipments);
    }

    /// <summary>
    /// Success passes as a brief notification, while an error opens a popup.
    /// </summary>
    public static void ShowNoti(GameClientCode code)
    {
        if (code.IsSuccess())
            MenuManager.Instance.ShowNotification(GameLocalize.GetText("survival/update_score_complete"));
        else
            MenuManager.Instance.ShowPopupInfo(GameLocalize.GetText("common/error"));
    }
}
