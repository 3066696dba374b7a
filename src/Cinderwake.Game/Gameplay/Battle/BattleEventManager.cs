/*
 * Carries battle news between systems that do not call each other: a listener hooks a delegate
 * field, and a caller raises it through the matching Invoke method, which does nothing while the
 * field is null. BattleManager hooks spawns, deaths and, in the tutorial, wave starts during its
 * Init, and calls ClearEvent when it is disabled. Hooks are therefore good for one battle and must
 * be made again in the next. A unit's death does more than notify, as it also feeds quest and
 * stage counters once the listeners have run.
 */
namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>The battle's own typed events, through which units, the map, the camera and the screens hear of each other.</summary>
public static class BattleEventManager
{
    public static Action<GameMode>? OnStartGame;
    public static Action<GameMode, BattleResultType>? OnCompleteGame;
    public static EventDamage? OnUnitDead;
    public static Action<IUnit>? OnUnitSpawn, OnUnitDespawn;
    public static Action<BaseHero>? OnPlayerChangeHero, OnAIChangeHero;

    /// <summary>The hero, and the id of the skill it started.</summary>
    public static Action<BaseHero, int>? OnPlayerSkill;

    public static Action<IUnit, bool>? OnChangeUnitVisiable;
    public static Action<bool>? OnCameraShake;
    public static Action<int>? OnStartWave;
    public static Action<TeamType, BaseHero>? OnHeroRevive;

    /// <summary>
    /// Runs before the first use of the class, so ClearEvent is registered with the reset before
    /// any listener can be hooked. ClearEvent names each field by hand, so an event added here must
    /// be added there too or its listeners would outlive the battle.
    /// </summary>
    static BattleEventManager() => Statics.OnReset(ClearEvent);

    /// <summary>Run when the battle ends, so that no listener of one battle reaches the next.</summary>
    public static void ClearEvent()
    {
        (OnStartGame, OnCompleteGame, OnUnitDead, OnUnitSpawn, OnUnitDespawn, OnPlayerChangeHero) = (null, null, null, null, null, null);
        (OnAIChangeHero, OnPlayerSkill, OnChangeUnitVisiable, OnCameraShake, OnStartWave, OnHeroRevive) = (null, null, null, null, null, null);
    }

    public static void InvokeOnStartGame(GameMode gameMode) => OnStartGame?.Invoke(gameMode);

    public static void InvokeOnCompleteGame(GameMode gameMode, BattleResultType result) => OnCompleteGame?.Invoke(gameMode, result);

    public static void InvokeOnUnitSpawn(IUnit unit) => OnUnitSpawn?.Invoke(unit);

    public static void InvokeOnDespawn(IUnit unit) => OnUnitDespawn?.Invoke(unit);

    public static void InvokeOnPlayerChangeHero(BaseHero hero) => OnPlayerChangeHero?.Invoke(hero);

    public static void InvokeOnAIChangeHero(BaseHero hero) => OnAIChangeHero?.Invoke(hero);

    public static void InvokeOnPlayerSkill(BaseHero hero, int skillId) => OnPlayerSkill?.Invoke(hero, skillId);

    public static void InvokeOnChangeUnitVisiable(IUnit unit, bool visible) => OnChangeUnitVisiable?.Invoke(unit, visible);

    public static void InvokeCameraShare(bool isShaking) => OnCameraShake?.Invoke(isShaking);

    public static void InvokeStartWave(int wave) => OnStartWave?.Invoke(wave);

    public static void InvokeHeroRevive(TeamType teamType, BaseHero hero) => OnHeroRevive?.Invoke(teamType, hero);

    /// <summary>Tells the listeners, then counts the kill for quests and for the stage's challenges.</summary>
    public static void InvokeOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // Listeners come first, so BattleManager has already counted the kill, and perhaps swapped
        // the hero or begun the end, when the quests below are triggered.
        OnUnitDead?.Invoke(damage, damageType, attackType, attacker, victim);
        bool isPractice = BattleManager.InstanceOrNull is { IsPlayingTutorial: true }
            || BattleStartData.Instance.Kit.IsTrial;
        // Kills in the tutorial or a trial, and deaths of anything but a BaseEnemy, reach the
        // listeners but count towards no quest.
        if (isPractice || victim is not BaseEnemy) return;

        // Counted before the attacker is looked at, so a boss that dies with no attacker still
        // counts. One killed by a skill adds to both this target and DefeatMonsterSkill.
        if (victim.ClassType != UnitClassType.Normal && !victim.UnitType.IsUnitFace1()) Count(QuestTagetType.DefeatBossMonster);
        if (attacker is not DynamicUnit killer) return;
        // Judged by the animation the killer is in at the moment of death, not by attackType.
        bool bySkill = killer.IsAnimTag(AnimationTagType.skill);
        Count(bySkill ? QuestTagetType.DefeatMonsterSkill : QuestTagetType.DefeatMonster);
        if (bySkill) BattleStartData.Instance.RequipmentTrigger(StageRequimentType.DefeatMonsterSkill, 1);
    }

    private static void Count(QuestTagetType target) => BaseQuestManager.Instance.TriggerQuest(target, 1, false);
}
