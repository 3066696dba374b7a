/*
 * Shows heroes and gear that the owner passes in, rather than reading the player's own. SetData
 * selects a hero, finds their record, calculates the stats and fills the stand. An arrow only
 * moves the index and raises OnChangeUnit; the owner must then call SetData with that hero's gear.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear;

/// <summary>Somebody else's heroes and their gear, one at a time. It wants about 600 by 540.</summary>
public sealed class UIGearCharacter : Component, IView
{
    private UIGearStand stand = null!;
    private Action<BaseItem>? onClick;

    /// <summary>The viewer stepped to another index. The owner answers with <see cref="SetData"/>.</summary>
    public event Action<int>? OnChangeUnit;

    public IReadOnlyList<UnitType> UnitTypes { get; private set; } = [];

    public int IndexUnit { get; set => field = Math.Clamp(value, 0, Math.Max(0, UnitTypes.Count - 1)); }

    public UnitType UnitType => UnitTypes[IndexUnit];

    public Node View() => Stack(Make(out stand));

    public void SetData(IReadOnlyList<UnitType> unitTypes, List<AccessoryItem> equipments, Action<BaseItem>? onClick, int index,
        IReadOnlyList<UnitUserData> unitUserDatas)
    {
        (UnitTypes, this.onClick) = (unitTypes, onClick);
        // Set after UnitTypes, because the setter clamps to that list's length.
        IndexUnit = index;
        // Throws when the hero has no record in the list.
        var record = unitUserDatas.First(hero => hero.UnitType == UnitType);
        stand.Hero.SetData(UnitType, equipments, record);
        var stats = GameData.Instance.CalculateUnitData(record.GetLocalData(), record, equipments);
        stand.SetData(stats, equipments, HandleOnClickItemLeft, IndexUnit, unitTypes.Count);
    }

    public void HandleOnClickItemLeft(UIBaseItem slot) => onClick?.Invoke(slot.Data!);

    protected override void OnCreated() => stand.Stepped += step =>
    {
        IndexUnit += step;
        // Raised even when the clamp held the index: stepping back from 0 reports 0 again.
        OnChangeUnit?.Invoke(IndexUnit);
    };
}
