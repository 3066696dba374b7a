/*
 * Unlocks and levels the campaign, heroes, skills and account, and wipes the save. UnlockAll
 * chains the smaller cheats in an order that matters, since later ones act on what earlier ones
 * unlocked. The wipes share OnlyCleanData, and the two that restart the game end in StartAfresh.
 * Level changes to heroes are followed by CheckHeroQuests, so that quests on level and power catch
 * up.
 */
namespace Cinderwake.Game.DevTools;

// Cheats on the campaign, the heroes and the save as a whole.
public sealed partial class UICheat
{
    /// <summary>
    /// A lazy query: each loop over it asks again which heroes are unlocked, so heroes just granted
    /// are included.
    /// </summary>
    private static IEnumerable<UnitUserData> OwnedHeroes => Player.UnitRoamingData.GetUnitUnlock().Select(Player.UnitRoamingData.GetUnit);

    public void UnlockAll()
    {
        UnlockAllMap();
        foreach (var hero in Setup.UnlockHeroes)
        {
            DataUtility.AddData(new BaseItem((int)hero, 1, ItemType.Hero), Source, saveData: true, showPopup: false);
            // Fills the active slots with the hero's defaults, from slot 0 up to
            // MaxSkillActiveSelected - 1.
            Player.UnitRoamingData.GetUnit(hero).SkillSelects = [.. Enumerable.Range(0, ConfigConstants.MaxSkillActiveSelected)
                .Select(slot => DataUtility.GetHeroSkillActiveIndexDefault(hero, slot))];
        }
        // Comes after the heroes are granted, because its 40 levels go only to unlocked heroes.
        AddAll();
        Player.RefreshData();
        Player.CampaignRoamingData.SaveData(forceSave: true);
        SkipTutorial();
        this.PostEvent(EventID.RefreshPanelMenu);
    }

    public void UnlockAllMap()
    {
        for (var chapter = 0; chapter < Setup.LimitUnlockChapter; chapter++)
        {
            foreach (var mode in Enum.GetValues<ChapterMode>())
            {
                for (var stage = 0; stage < ChapterMap.StageCount; stage++)
                    UICheatCamapgin.CompleteStage(chapter, mode, stage, ConfigConstants.LimitStageStar);
            }
        }
        // One save covers all the stages, as CompleteStage only changes records in memory.
        Player.CampaignRoamingData.SaveData();
        GameData.Instance.Trigger();
    }

    public void CleanCampaign() => Player.CampaignRoamingData.Maps.Clear();

    public void SkipTutorial()
    {
        Player.SettingRoammingData.CompleteTutorialMap1 = true;
        Player.SettingRoammingData.SaveData(forceSave: true);
    }

    public void UnlockHeros()
    {
        Setup.UnlockHeroes.ForEach(Player.UnitRoamingData.UnlockUnit);
        Player.UnitRoamingData.SaveData();
    }

    public void AddLevel() => AddLevelHero(1);

    public void AddLevelHero10() => AddLevelHero(10);

    public void AddLevelHero(int level)
    {
        // No cap is applied here, unlike AddLevelAccount, which stops at the end of its table.
        foreach (var hero in OwnedHeroes)
            hero.Level += level;
        CheckHeroQuests();
        Player.UnitRoamingData.SaveData();
    }

    public void AddExp()
    {
        // Takes the heroes from the setup's list, not from those unlocked. Each gets the amount
        // its own GetExpNextLevel returns, with any fraction cut off by the cast.
        foreach (var hero in Setup.UnlockHeroes.Select(Player.UnitRoamingData.GetUnit))
            hero.AddExp((int)hero.GetExpNextLevel());
        CheckHeroQuests();
    }

    public void AddLevelSkill()
    {
        foreach (var hero in OwnedHeroes)
        {
            var design = hero.GetLocalData();
            for (var slot = 0; slot < ConfigConstants.MaxSkillActive; slot++)
            {
                // Active and passive skills unlock separately, so each slot is tested twice and a
                // locked skill keeps its level.
                if (hero.IsSkillActiveUnlocked(slot))
                    Raise(hero.GetActiveSkill(slot), design.SkillsData.GetSkillData(slot));
                if (hero.IsSkillPassiveUnlocked(slot))
                    Raise(hero.GetPassiveSkill(slot), design.PassiveSkillsData.GetSkillData(slot));
            }
        }

        // Level 4 with a maximum of 12 ends at 12, not 14.
        static void Raise(UnitSkillItemData skill, SkillItemData design) => skill.Level = Math.Min(skill.Level + 10, design.LevelMax);
    }

    public void AddLevelAccount()
    {
        var account = Player.AccountRoamingData;
        // Levels.Count - 1 is the last valid index: with 31 entries, level 28 goes to 30, not 33.
        // The passes are updated after this because they follow the account.
        account.Level = Math.Min(account.Level + 5, account.GetLocalData().Levels.Count - 1);
        Player.ShopRoamingData.UpdateAccountPasses();
        account.SaveData();
    }

    /// <summary>
    /// Resets the quest managers, then clears and force-saves the player's records, then does the
    /// same for the preferences. It doesn't reload the game; CleanData and CleanDataSkipTut do that
    /// through StartAfresh.
    /// </summary>
    public void OnlyCleanData()
    {
        BaseQuestManager.Instance.Reload();
        SurvivalQuestManager.Instance.CleanData();
        SurvivalAchievementManager.Instance.CleanData();
        ArenaQuestManager.Instance.CleanData();
        ArenaAchievementManager.Instance.CleanData();
        Player.ClearData();
        Player.SaveData(forceSave: true);
        PrefsRoamingData.Instance.ClearData();
        PrefsRoamingData.Instance.SaveData();
    }

    public void CleanData()
    {
        OnlyCleanData();
        SurvivalService.Instance.CleanCache();
        ArenaService.Instance.CleanCache();
        StartAfresh();
    }

    public void CleanDataSkipTut()
    {
        OnlyCleanData();
        // Has to follow the wipe, which would otherwise clear the tutorial flag again.
        SkipTutorial();
        StartAfresh();
    }

    private static void CheckHeroQuests()
    {
        BaseQuestManager.Instance.CheckUpdateCharacterLevel();
        BaseQuestManager.Instance.CheckUpdateCharacterPower();
    }

    private void StartAfresh()
    {
        this.PostEvent(EventID.ChangeCurrency);
        // Emptied before the reload, so that the restarted game doesn't start from data cached
        // before the wipe.
        GameData.Instance.ClearCache();
        ReloadGame();
        GameRemoteConfig.Instance.ReloadDataAsync();
    }
}
