/*
 * Reads hero levels, power and skills afresh on each check and passes the top values to
 * TriggerQuest, which hands them to the quest sets. Gear is reported differently, as one event per
 * piece added. Level and skill checks also save the achievement record at the end.
 */
namespace Cinderwake.Game.Quest;

// Turns the state of heroes and gear into reports.
public sealed partial class BaseQuestManager
{
    /// <summary>
    /// Skill ids run from 0 to 7.
    /// </summary>
    private const int ActiveSkillCount = 8;

    private static UnitRoamingData Heroes => Player.UnitRoamingData;

    public void CheckUpdateCharacterLevel()
    {
        var levels = Heroes.GetUnitUnlock().Select(hero => Heroes.GetUnit(hero).Level);
        ReportHighest(levels, QuestTagetType.Has1CharacterLevel, QuestTagetType.Has2CharacterLevel, QuestTagetType.Has3CharacterLevel);
        // Runs even when no report changed a count.
        Achievement.SaveData();
    }

    public void CheckUpdateCharacterPower()
    {
        var powers = Heroes.GetUnitUnlock().Select(hero => GameData.Instance.GetCalculateUnit(hero).GetPower());
        ReportHighest(powers, QuestTagetType.AchievePower1Character, QuestTagetType.AchievePower2Character);
    }

    public void CheckUpdateCharacterSkillLevel()
    {
        // Skills of all these heroes go into one pool, so the two highest levels may belong to the
        // same hero.
        var levels = GameSetup.Instance.UnlockHeroes.Select(Heroes.GetUnit)
            .SelectMany(hero => Enumerable.Range(0, ActiveSkillCount).Select(id => hero.GetActiveSkill(id).Level));
        ReportHighest(levels, QuestTagetType.Reach1NormalSkill, QuestTagetType.Reach2NormalSkill, QuestTagetType.Reach3NormalSkill);
        Achievement.SaveData();
    }

    /// <summary>Reports one piece of gear added to the inventory.</summary>
    public void CheckUpdateEquipment(GradeType grade)
    {
        // A piece counts once for gear of any grade and once more for its own grade; a grade not
        // listed below gets only this first report.
        TriggerQuest(QuestTagetType.ObtainRankGear, 1);
        QuestTagetType? ofGrade = grade switch
        {
            GradeType.Common => QuestTagetType.ObtainRankCommonGear,
            GradeType.Rare => QuestTagetType.ObtainRankRareGear,
            GradeType.Epic => QuestTagetType.ObtainRankEpicGear,
            GradeType.Unique => QuestTagetType.ObtainRankUniqueGear,
            GradeType.Legendary => QuestTagetType.ObtainRankLegendaryGear,
            GradeType.Ultimate => QuestTagetType.ObtainRankUltimateGear,
            _ => null,
        };
        if (ofGrade is { } target)
            TriggerQuest(target, 1);
    }

    /// <summary>Reports the highest value to the first target, the second highest to the second, and so on.</summary>
    private void ReportHighest(IEnumerable<int> values, params QuestTagetType[] targets)
    {
        // Zip stops at the shorter side. Levels 12, 30 and 7 with three targets send 30, 12 and 7,
        // while a single hero reaches only the first target. A value of 0 is sent too, but quests
        // ignore quantities below 1.
        foreach (var (target, value) in targets.Zip(values.OrderDescending()))
            TriggerQuest(target, value);
    }
}
