/*
 * Supplies the rules of the summoned boss battle. The boss's unit type names the layout and stage,
 * while the difficulty comes from the raid's user data rather than from the BattleStartData passed
 * in. Each member reads GameData afresh, so scenery, spawn level and title agree only while the
 * selected raid stays the same.
 */
namespace Cinderwake.Game.Gameplay.Modes.BossRaid;

/// <summary>A summoned boss, fought at the difficulty of its raid.</summary>
public sealed class BossRaidKit : ModeKit
{
    public override GameMode Mode => GameMode.BossRaid;
    public override string Category => "boss_raid";
    public override QuestGoToType GoTo => QuestGoToType.BossRaid;
    public override UnlockFeatureType UnlockFeature => UnlockFeatureType.Raid_Boss;

    public override string EnvironmentName(BattleStartData battle) => $"BossRaid_{GameData.Instance.GetRaidBossUserData().ChapterMode}";
    /// <summary>
    /// Layouts vary by boss and scenery by difficulty, so one boss keeps its layout at every
    /// difficulty.
    /// </summary>
    public override string LayoutName(BattleStartData battle) => $"BossRaid_{GameData.Instance.RaidBossUnitType}";
    public override string LayoutFolder => "MapGD/BossRaid";

    public override int Stage(BattleStartData battle) => (int)GameData.Instance.RaidBossUnitType;
    /// <summary>The difficulty the boss was summoned at; the raid's index names its slot.</summary>
    public override ChapterMode Difficulty(BattleStartData battle) => GameData.Instance.GetRaidBossUserData().ChapterMode;
    public override int IndexLevel(BattleStartData battle) => (int)GameData.Instance.GetRaidBossUserData().ChapterMode;

    public override bool OpensOnBoss => true;
    public override bool FollowsHeroFromSpawn => false;
    public override PanelType? VictoryPanel => PanelType.PanelVictoryBossRaid;
    public override bool HasOwnOpening => true;
    /// <summary>
    /// With no battle display present, the opening is silently skipped.
    /// </summary>
    public override void ShowOpening() => BattleDisplay.Current?.ShowBossRaidTitle();

    /// <summary>
    /// Both arguments are ignored, so the stage name is never looked up.
    /// </summary>
    public override string StageInfo(string shown, Func<string> stageName) =>
        $"{GameLocalize.BossRaid} - {GameLocalize.GetChapterMode(GameData.Instance.GetRaidBossUserData().ChapterMode)}";
}
