using Cinderwake.Game.Gameplay.Modes.Survival;

namespace Cinderwake.Game.Gameplay.Battle;

/// <summary>The battle's heads-up display, as the fight tells it what happened: a wave, a boss's health, a title.</summary>
public interface IBattleHud
{
    void UpdateTextWave();

    /// <summary>Shows the health of the boss, or of the enemy that stands for it.</summary>
    void UpdateHealthEnemy(IUnit unit);

    /// <summary>Announces a boss, or a place, by name across the screen.</summary>
    void AnnounceTitle(string title);

    /// <summary>The raid's banner: the summoned boss and its difficulty fade in and out again.</summary>
    void ShowBossRaidTitle();

    /// <summary>Isembert's set burns at the screen's edge while its wearer is low.</summary>
    void SetActiveFxIsem(bool isActive);

    /// <summary>The stacks of Wighard's set beside the hero's effects; none hides them.</summary>
    void SetWighard(int stack);

    /// <summary>Darkens the screen for <paramref name="time"/> seconds, fading in over <paramref name="timeFade"/>.</summary>
    void SetActiveBlind(float time, float timeFade);

    void SetDeactiveBlind(float timeFade);

    /// <summary>Shows or hides a skill's button, as the tutorial brings them in one by one.</summary>
    void SetActiveSkill(int slot, bool isActive);

    /// <summary>The mark of a hero's stance that costs health while it lasts.</summary>
    void SetActiveEle6(bool isActive);

    /// <summary>The survival run whose waves, kills and skip the display shows; none outside survival.</summary>
    ISurvivalBattle? Survival { get; set; }

    void SetEnemyKillSurvival(int enemyKilled);

    void RefreshHeathPlayer();
}

/// <summary>The display of the battle under way.</summary>
public static class BattleDisplay
{
    /// <summary>Null when no battle is loaded.</summary>
    public static IBattleHud? Current => BattleManager.InstanceOrNull?.BattleSceneManager;
}
