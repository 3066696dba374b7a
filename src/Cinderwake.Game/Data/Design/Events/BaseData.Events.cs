/*
 * Gives the design table of each event a named property, which asks `Table` for it by type at
 * every read; no reference is kept in a field here.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public QuestBattlePassScriptableObject QuestBattlePassData => Table<QuestBattlePassScriptableObject>();
    public NewComerScriptableObject NewComerData => Table<NewComerScriptableObject>();
    public HalloweenScriptableObject HalloweenData => Table<HalloweenScriptableObject>();
    public ChristmasScriptableObject ChristmasData => Table<ChristmasScriptableObject>();
    public UpgradeEventScriptableObject EventUpgradeData => Table<UpgradeEventScriptableObject>();
    public EventLooopGachaScriptableObject EventLoopGachaData => Table<EventLooopGachaScriptableObject>();
}
