/*
 * Spends the price of a skill upgrade, raises the saved level and goes on while the button is
 * held. A press runs StartUpgrading, which upgrades once and, if that succeeds, starts the Repeat
 * routine; the release stops it. Each success saves, redraws the panel and notes the hero, and
 * OnDisabled later posts one event for each hero noted.
 */
namespace Cinderwake.Game.UI.Hero.Skills;

// The upgrade button acts on the press, and again for as long as it is held and upgrades succeed.
public sealed partial class PanelUpgradeSkill
{
    private const float RepeatSeconds = 0.15f;
    private const float PopSeconds = 0.2f;
    private const float PopScale = 1.2f;

    /// <summary>
    /// Holds each hero once, so many upgrades of one hero lead to a single event on closing.
    /// </summary>
    private readonly List<UnitType> unitUpgradeSkills = [];
    private Routine? repeating;

    /// <summary>Raises the selected skill by one level, or tells the player why not.</summary>
    public bool UpgradeSkill()
    {
        var skill = Selected;
        if (!CanUpgrade(skill))
            return false;
        // Must come before the level rises: UpgradeCost is read from Record.Level, so afterwards
        // it would be the price of the next upgrade.
        DataUtility.AddSpentData(skill.UpgradeCost, AnalyticsConstants.hero_upgrade_skill);
        skill.Record.Level++;
        var action = skill.IsActive ? AnalyticsActionType.SkillLevelUp : AnalyticsActionType.SkillPassiveLevelUp;
        GameAnalytics.Instance.Hero((int)unitType, skill.Hero.Level, action, AnalyticsConstants.skill_level_up,
            skill.Id, skill.Record.Level);
        Player.UnitRoamingData.SaveData();
        Refresh();
        BaseQuestManager.Instance.CheckUpdateCharacterSkillLevel();
        if (!unitUpgradeSkills.Contains(unitType))
            unitUpgradeSkills.Add(unitType);
        Celebrate();
        return true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var unit in unitUpgradeSkills)
            EventID.ChangeLevelPassiveHero.Post(unit);
        unitUpgradeSkills.Clear();
        GameData.Instance.ClearCacheHero();
    }

    /// <summary>
    /// Stops at the first refusal, so the player is not given several reasons at once. A skill may
    /// not pass its hero's level: level 3 is refused while Hero.Level is 3. A feature rule counts
    /// only when its Level equals the skill's present one.
    /// </summary>
    private static bool CanUpgrade(HeroSkillEntry skill)
    {
        var level = skill.Record.Level;
        if (!DataUtility.CanSpentData(skill.UpgradeCost))
            Menus.ShowNotEnough(skill.UpgradeCost.ItemType);
        else if (skill.IsMaxLevel)
            Menus.ShowNotification(GameLocalize.GetText("hero/max_level"));
        else if (level >= skill.Hero.Level)
            Menus.ShowNotification(GameLocalize.GetTextFormat("hero/requires_hero_level", level));
        else
            return BaseData.Instance.FeatureData.UpgradeSkillCondition
                .TrueForAll(rule => rule.Level != level || rule.RequireCondition.CheckPassCondition(showNotify: true));
        return false;
    }

    private void StartUpgrading()
    {
        StopUpgrading();
        if (UpgradeSkill())
            repeating = StartRoutine(Repeat());
    }

    private void StopUpgrading() => repeating?.Stop();

    private IEnumerator Repeat()
    {
        // Waits first because the press has already bought a level. The button is tested before
        // buying, as Refresh hides it at the top level, which ends the hold without a notice.
        do
            yield return Wait.Seconds(RepeatSeconds);
        while (buttonUpgrade.Node.IsActive && UpgradeSkill());
    }

    private void Celebrate()
    {
        fxUpgrade.Play();
        GameSound.Play(SoundType.Upgrade);
        Tween.Value(icon, PopScale, 1, PopSeconds, scale => icon.Node.LocalScale = new(scale));
    }
}
