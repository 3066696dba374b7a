/*
 * Builds the stand: gear slots on both sides of the hero's portrait, with six stat plates below.
 * View creates the labels, arrows and slots and keeps them in fields, so it must run before
 * anything fills them. The owner may supply Corner and Centrepiece beforehand, and hears the
 * arrows through Stepped.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear;

public sealed partial class UIGearStand
{
    public const float SlotSize = 88;

    private UIHero hero = null!;
    private Button buttonPrev = null!;
    private Button buttonNext = null!;
    private Image iconClass = null!;
    private Label textName = null!;
    private Label textLevel = null!;
    private Label textPower = null!;
    private Label textAttack = null!;
    private Label textDefense = null!;
    private Label textHP = null!;
    private Label textResitance = null!;
    private Label textCritDamage = null!;
    private Label textCrit = null!;

    /// <summary>
    /// The right column has three slots, and Corner takes the fourth place at the same size, so
    /// both sides match. UIGearCharacter sets neither Corner nor Centrepiece, so both must be
    /// optional.
    /// </summary>
    public Node View() => Column(Space.S,
        Row(Space.S,
            Slots(SlotView(EquipmentType.Weapon), SlotView(EquipmentType.Helm), SlotView(EquipmentType.Armor),
                SlotView(EquipmentType.Boots)),
            Stack(Portrait(), Centrepiece).Grow(),
            Slots(SlotView(EquipmentType.Amulet), SlotView(EquipmentType.Rings), SlotView(EquipmentType.Capes),
                Stack(Corner).Size(SlotSize))).Grow(),
        // Columns rather than a grid, so that a column whose names are longer in some language takes the room it needs.
        Row(Space.S,
            Column(Space.S,
                StatPlate(StatType.Damage, "stat/damage", out textAttack),
                StatPlate(StatType.Armor, "stat/armor", out textDefense)).Grow(),
            Column(Space.S,
                StatPlate(StatType.Health, "stat/health", out textHP),
                StatPlate(StatType.Resistance, "stat/resistance", out textResitance)).Grow(),
            Column(Space.S,
                StatPlate(StatType.CritPercent, "stat/crit_percent", out textCrit),
                StatPlate(StatType.CritDamagePercent, "gear/crit_damage", out textCritDamage)).Grow()));

    private static Node Slots(params Node[] slots) => Column(slots).Justify(Align.Center);

    /// <summary>
    /// Returns the plate and hands out its value label, which has no text until the stats are set.
    /// The name is translated from the key, while the icon comes from the stat type; the two are
    /// passed separately and must agree.
    /// </summary>
    private static Node StatPlate(StatType stat, string key, out Label value) => Plate(
            Picture(BaseData.Instance.GetIconStat(stat)).Size(IconSize.Small),
            Label(key, Styles.Note).OneLine().Grow(),
            Label(out value, Styles.Value).RightAligned())
        .Across().Pad(new Insets(Space.S, 0, Space.M, 0)).Height(CompactHeight);

    /// <summary>
    /// The arrows pass -1 and 1, and the listener decides what happens at the ends. Each sits in
    /// its own stack of width 48, so the name between them keeps its place if an arrow is hidden.
    /// </summary>
    private Node Portrait() => Column(Space.None,
        Stack(Glow(Palette.Ember.Fade(0.3f), 520), Icon("atlas/Gear#Plinth").Size(340, 76).Pin(Anchor.Bottom), Make(out hero)).Grow(),
        Band(Icon(Glyph.Swords), Label(out textPower, Styles.Title).Tint(Palette.Gold).Outlined()).Gap(Space.S).Pad(Space.L, 0),
        Row(Space.S,
                Stack(GlyphButton(out buttonPrev, Glyph.Back, 48).Named("PreviousHero").OnClick(() => Stepped?.Invoke(-1))).Width(48),
                Row(Space.S,
                    Icon(out iconClass, 38),
                    Label(out textName, Styles.Display with { Size = 34 }),
                    Tag(out textLevel, Palette.Line)).Centered().Grow(),
                Stack(GlyphButton(out buttonNext, Glyph.Next, 48).Named("NextHero").OnClick(() => Stepped?.Invoke(1))).Width(48))
            .Pin(Anchor.Top).Grow());

    private Node SlotView(EquipmentType type)
    {
        // Uses the same sprites as the filter's slot lines, so Weapon asks for "SortWeapon".
        // SlotSize is a float, so the value passed to Fill is 88 / 5 = 17.6. The picture lets
        // clicks through, as it shares the stack with the item.
        var ghost = Picture(BaseData.Instance.GetSpriteAtlas("Gear", $"Sort{type}")).Tint(Palette.Line).Fill(SlotSize / 5).PassThrough();
        var item = new UIBaseItem { CanShowInfo = false, CanShowEquiped = false };
        // Stored under its type as a side effect of building the view, so each type should be laid
        // out once; a second slot would take the first one's place.
        var slot = slots[type] = new GearSlot(item, ghost, new UIFlash("gear_equip"));
        // The flash has a node of its own in the stack and stays hidden until it is played.
        return Stack(Make(slot.Item).Size(SlotSize), ghost, Make(slot.Flash));
    }
}
