namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    /// <summary>Drops the spawns still to come and takes every enemy off the field.</summary>
    public static void StopAndDesiableAllEnemy()
    {
        EnemyTimeDelayUtillity.InstanceOrNull?.CleanData();
        UnitManager.InstanceOrNull?.DisableAllEnemy();
    }
}
