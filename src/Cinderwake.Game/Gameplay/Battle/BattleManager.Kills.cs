/*
 * Counts enemies in and out and turns deaths into the battle's next step. HandleOnUnitSpawn and
 * HandleOnUnitDead are hooked to the battle's events and keep NumberEnemyRemain and
 * NumberEnemyKilled. A fallen hero is first answered by the tutorial, the mode or the bench;
 * failing that, or once the map is cleared, Conclude passes the outcome to the end sequence.
 */
namespace Cinderwake.Game.Gameplay.Battle;

public sealed partial class BattleManager
{
    private const float DeathShakeInterval = 0.2f;
    private const int TutorialTickets = 10;

    private bool canShakeUnitDie = true;

    /// <summary>Living enemies that stand between the player and victory.</summary>
    public int NumberEnemyRemain { get; private set; }

    /// <summary>
    /// Neutral enemies count here but not in NumberEnemyRemain, and counting pauses while
    /// IsComplete is true. Three kills, one of them neutral, add 3 here and take 2 from the
    /// remainder.
    /// </summary>
    public int NumberEnemyKilled { get; private set; }

    /// <summary>Every wave has been entered and a zone cleared since: the battle is won once no enemy remains.</summary>
    public bool ShowLastEnemy { get; set; }

    /// <summary>
    /// Zero enemies alone is not enough, as the field is also empty between waves.
    /// </summary>
    private bool IsMapCleared => ShowLastEnemy && NumberEnemyRemain <= 0;

    private static bool HasBossBar(IUnit unit) => unit.ClassType != UnitClassType.Normal || unit.UnitType == UnitType.Faceless_Slave;

    private void HandleOnUnitSpawn(IUnit unit)
    {
        if (unit.TeamType == TeamType.Enemy)
        {
            if (!unit.SpawnData.IsNeutral) NumberEnemyRemain++;
            if (HasBossBar(unit)) Listeners.Hook(ref unit.OnTakeDamage, HandleOnEnemyTakeDamage);
            // Other units with a boss bar, Type_2 bosses among them, first report their health
            // when they take damage.
            if (unit.ClassType != UnitClassType.Normal && unit.appearType != AppearType.Type_2) BattleSceneManager.UpdateHealthEnemy(unit);
        }

        // Runs for allies as well, so each unit spawned takes its AI state from CanPlayEnemy.
        ApplyCanPlayEnemy(unit);
    }

    private void HandleOnEnemyTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) =>
        BattleSceneManager.UpdateHealthEnemy(victim);

    private void HandleOnUnitDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // The bar stays while another boss still needs it.
        if (HasBossBar(victim) && !UnitManager.Instance.IsBossNeedShowHealth()) BattleSceneManager.SetActiveHealBoss(false);
        // Must precede the IsMapCleared checks below, or the last enemy's death would not win the
        // battle.
        if (victim.TeamType == TeamType.Enemy) CountKill(victim);
        if (victim.TeamType != TeamType.Ally) ShakeForDeath();

        bool heroFell = victim == Player;
        if (heroFell && TryCarryOnAfterFall()) return;
        if (!Screens.IsRegistered) return;

        // A hero who falls with the map already cleared, and with no one to carry on, still wins.
        if (IsMapCleared && IsPlayingTutorial) WinTutorial();
        else if (IsMapCleared || heroFell) Conclude(IsMapCleared ? BattleResultType.Win : BattleResultType.Lose);
    }

    private void CountKill(IUnit enemy)
    {
        if (!IsComplete) BattleSceneManager.SetEnemyKill(++NumberEnemyKilled);
        // Goes on after IsComplete, so that DoRevive can tell whether the last enemy died while
        // the revive panel was up.
        if (!enemy.SpawnData.IsNeutral) NumberEnemyRemain--;
    }

    /// <summary>
    /// Deaths within 0.2 seconds of a shake cause no further one, so a group dying together shakes
    /// the camera once.
    /// </summary>
    private void ShakeForDeath()
    {
        if (!canShakeUnitDie) return;
        CameraController.Instance.Shake(0);
        canShakeUnitDie = false;
        this.Delay(() => canShakeUnitDie = true, DeathShakeInterval);
    }

    /// <summary>True when the mode, or the benched hero, has answered the fall.</summary>
    private bool TryCarryOnAfterFall()
    {
        // The order matters: the tutorial and modes that end at the first fall never bring in the
        // bench. Otherwise a living hero of another type takes over, immortal for its first
        // second.
        if (IsPlayingTutorial) FallInTutorial();
        else if (Kit.EndsAtFirstFall) OnComplete(BattleResultType.Lose, false);
        else if (SubUnitData is { IsAlive: true } bench && bench.UnitType != Player!.UnitType)
        {
            ChangeHeroUI(true);
            InputController.UpdateIconSkill();
        }
        else return false;
        return true;
    }

    private void WinTutorial()
    {
        // EndTutorialMap1 has the same guard, but it would come too late to keep the tickets from
        // being given twice.
        if (isTutorialOver) return;
        var tickets = new BaseItem((int)TicketType.Premium, TutorialTickets, ItemType.Ticket);
        DataUtility.AddData(tickets, "tutorial_kill_boss");
        Notices.Current!.SetDataReward(tickets);
        EndTutorialMap1();
    }

    // A dungeon is judged by its kills, however it ends.
    private void Conclude(BattleResultType result)
    {
        // The given result is dropped for dungeons: a fall with enough kills is a win. Passing
        // false leaves a revive possible.
        if (Kit.IsJudgedByKills) CompleteDailyDungeon(false);
        else OnComplete(result, false);
    }
}
