/*
 * Compares a hero's base stats with the same stats plus the main stat of an offered piece, and
 * puts the piece on if the player agrees. SetData loads the base stats and fills one row for each
 * entry of StatChangeRow.Stats. Equip checks that the hero can use the piece, moves it over,
 * saves, announces the change and closes.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Popups;

/// <summary>Offers to put on a piece just won, showing what it adds to the bare hero.</summary>
[Panel(PanelType.PopupAutoEquip)]
public sealed class PopupAutoEquip : IBasePanel
{
    private AutoEquipPopupData popupData = null!;
    /// <summary>
    /// Indexed by the numeric value of StatType, so the list must keep that order.
    /// </summary>
    private List<StatItem> statDatas = [];
    private UIBaseItem baseItem = null!;
    private Label textName = null!;
    private Image imageIcon = null!;
    private List<UIAutoEquipItem> stats = null!;

    public override Node View() => Popup("gear/better_gear", PopupSize.Large,
        Row(Space.L,
            Well(
                Stack(Rays(Palette.Gold.Fade(0.4f), 260), Make(out baseItem).Size(112).PassThrough()),
                Label(out textName, Styles.Heading).Centered(),
                Icon(Glyph.ArrowDown, IconSize.Tiny),
                Portrait(out imageIcon, 80)).Justify(Align.Center).Width(300).Clipped(),
            Column(Space.XS, [.. Make(out stats, StatChangeRow.Stats.Length), Label("gear/better_gear_note", Styles.Note).Centered()])
                .Justify(Align.Center).Grow()),
        Actions(PrimaryButton(out Button _, "gear/equip").OnClick(Equip)));

    public override void SetData(object? data)
    {
        // A direct cast, so the caller has to pass an AutoEquipPopupData.
        popupData = (AutoEquipPopupData)data!;
        baseItem.SetData(popupData.Item);
        textName.Text = DataUtility.ChangeColor(popupData.Item.Name, popupData.Item.GradeType);
        imageIcon.Sprite = BaseData.Instance.GetIconHero(popupData.UnitType);
        var hero = GameData.Instance.GetCalculateUnit(popupData.UnitType);
        statDatas = hero.InitBaseStats(hero.Level);
        foreach (var (row, (stat, isPercent)) in StatChangeRow.Stats.Index())
            SetStat(row, stat, isPercent);
    }

    public void SetStat(int row, StatType stat, bool isPercent)
    {
        var (current, main) = (statDatas[(int)stat].Value, popupData.Item.MainStats);
        // Only the row of the piece's main stat gains. With base damage 120 and a main damage stat
        // of 50, that row goes from 120 to 170 and the others show the same number twice.
        var gain = GamePlayUtility.GetStatType(main.Key) == stat ? main.ValuePromote() : 0;
        stats[row].SetData(StatChangeRow.NameOf(stat), current, current + gain, isPercent);
    }

    private void Equip()
    {
        var (piece, hero) = popupData;
        // A refusal leaves the popup open and changes nothing.
        if (!DataUtility.CanEquip(piece.LocalData.WeaponType, hero))
        {
            Menus.ShowNotification(GameLocalize.GetText("gear/inadequate_equipment"));
            return;
        }
        var inventory = Player.AccessoryRoamingData;
        // Frees the piece worn in that slot before the new one is assigned. In the other order,
        // the lookup by slot and hero could find the new piece instead. An empty slot needs no
        // change.
        inventory.GetEquipmentEquiped(ItemType.Equipment, piece.EquipmentType, hero)?.HeroEquipment = UnitType.None;
        piece.HeroEquipment = hero;
        inventory.SaveData();
        EventID.ChangeEquipmentHero.Post(hero);
        GameSound.Play(SoundType.Equipment);
        Close();
    }
}
