/*
 * Exposes the design tables of the seasonal modes on BaseData; each property asks Table for its
 * type on every read and stores nothing itself.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public TowerScriptableObject TowerData => Table<TowerScriptableObject>();
    public ArenaScriptableObject ArenalData => Table<ArenaScriptableObject>();
    public SurvivalScriptableObject SurvivalData => Table<SurvivalScriptableObject>();
    public BossRaidScriptableObject BossRaidData => Table<BossRaidScriptableObject>();
    public EventBossFightScriptableObject EventBossFightData => Table<EventBossFightScriptableObject>();
}
