/*
 * Passes the result of a survival run to the first-clear achievements, whose rows come from the
 * survival design table and whose progress is read by index from the survival user data.
 */
namespace Cinderwake.Game.Quest.Modes;

/// <summary>The first clears of survival waves, kept across seasons.</summary>
public sealed class SurvivalAchievementManager : ModeAchievementManager<SurvivalAchievementManager>
{
    public override List<QuestData> LocalData => Design.SurvivalData.Achievements;

    protected override string Source => AnalyticsConstants.survival_achievement;

    public void TriggerQuestFirstClearWave(int wavesCleared, bool canSaveData)
    {
        // The loop steps through the numeric enum values, so a target is reported only if it lies
        // between these two. Each gets the same count: 40 cleared waves send 40 to the wave 150
        // target too.
        for (var target = QuestTagetType.SurvivalFirstClearWave10; target <= QuestTagetType.SurvivalFirstClearWave150; target++)
            TriggerQuest(target, wavesCleared, canSaveData);
    }

    protected override QuestUserData GetQuestUserData(int index) => Player.EventOnlineRoamingData.SurvivalUserData.GetAchievement(index);
}
