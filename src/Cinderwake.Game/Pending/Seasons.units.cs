namespace Cinderwake.Game.Pending
{
    public partial class TowerScriptableObject
    {
        public List<UnitType> GetSeasonBuff(int season) => [];
        public List<CustomStatItemData> GetStatHero(UnitType unitType) => [];
    }

    public partial class TowerRoamingData
    {
        public int IndexCurrentSeason => 0;
    }

    public enum BossFightType { Damage, Health, Armor, MagicResist }

    public sealed record BossFightStatData(CustomStatItemData CustomStatItemData);

    public partial class EventBossFightScriptableObject
    {
        public BossFightStatData GetStat(BossFightType type, int level) => new(new CustomStatItemData());
    }

}

namespace Cinderwake.Game.Data.Design
{
    public sealed partial class BaseData
    {
        public TowerScriptableObject TowerData => new();
        public EventBossFightScriptableObject EventBossFightData => new();
    }
}

namespace Cinderwake.Game.Data.Player
{
    public sealed partial class BaseRoamingData
    {
        public TowerRoamingData TowerRoamingData => new();
    }
}

