namespace Cinderwake.Game.UI.Gear;

/// <summary>A hero between the seven pieces they wear, over their power and stats.</summary>
public sealed partial class UIGearStand : Component, IView
{
    private readonly Dictionary<EquipmentType, GearSlot> slots = [];

    /// <summary>The player asked for the previous (-1) or the next (1) hero.</summary>
    public event Action<int>? Stepped;

    public UIHero Hero => hero;

    /// <summary>Shown in the last place of the right-hand column.</summary>
    public Node? Corner { get; init; }

    /// <summary>Laid over the hero, between the two columns of gear.</summary>
    public Node? Centrepiece { get; init; }

    public UIBaseItem SlotOf(EquipmentType type) => slots[type].Item;

    /// <summary>Draws everything but the figure, which the owner dresses through <see cref="Hero"/>.</summary>
    public void SetData(CalculateUnitData stats, IReadOnlyList<AccessoryItem> gear, Action<UIBaseItem> onClick, int index, int count)
    {
        buttonPrev.Node.SetActive(index > 0);
        buttonNext.Node.SetActive(index < count - 1);
        foreach (var (type, slot) in slots)
        {
            var piece = gear.FirstOrDefault(piece => piece.EquipmentType == type);
            slot.Item.SetData(piece, onClick, userData: piece);
            slot.Ghost.SetActive(piece == null);
        }

        iconClass.Sprite = BaseData.Instance.GetHeroClass(stats.UnitType);
        iconClass.Node.SetActive(iconClass.Sprite != null);
        textName.Text = $"{stats.UnitType}";
        textLevel.Text = GameLocalize.GetLevel(stats.Level + 1);
        textPower.Text = GameLocalize.GetPower(stats.GetPower());
        textAttack.Text = $"{(int)stats.Damage}";
        textDefense.Text = $"{(int)stats.Armor}";
        textHP.Text = $"{(int)stats.Health}";
        textResitance.Text = $"{(int)stats.Resistance}";
        textCritDamage.Text = DataUtility.GetFormatValue(stats.CritDamage, true);
        textCrit.Text = DataUtility.GetFormatValue(stats.CritRate, true);
    }

    public void ShowEquipped(EquipmentType type, float seconds) => slots[type].Flash.Play(seconds);

    private sealed record GearSlot(UIBaseItem Item, Node Ghost, UIFlash Flash);
}
