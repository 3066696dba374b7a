/*
 * Shows the raid's summon slots side by side. SetData refreshes the raid data before the cards
 * read it, and Refresh ties each card to the slot at its position. PanelSummonBossRaid calls
 * Refresh as well, after a summon, so that the new boss appears.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>The raid's summon slots, and the keys that summon into them, topped up each day.</summary>
[Panel(PanelType.PanelBossRaid)]
public sealed class PanelBossRaid : IBasePanel
{
    private List<BossRaidItem> items = null!;

    public IReadOnlyList<BossRaidItem> Slots => items;

    public override Node View() => Screen("boss_raid/title", Make(new UICurrency(ItemType.BossRaidKey, ItemType.Gem)),
        Row(Space.L, Make(out items, BossRaidRoamingData.SlotCount)).Centered().Grow());

    protected override Node ScreenBackdrop() => Landscape(out _, "barrows@gloom", dim: 0.45f);

    public override void SetData(object? data)
    {
        base.SetData(data);
        Player.BossRaidRoamingData.RefreshData();
        Refresh();
    }

    public void Refresh()
    {
        foreach (var (index, item) in items.Index())
            item.SetData(index);
    }
}
