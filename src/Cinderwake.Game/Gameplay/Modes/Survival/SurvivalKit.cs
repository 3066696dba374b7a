/*
 * Answers the questions ModeKit leaves open for survival: its keys, scenery, entry cost, battle
 * rules and result panels. The kit keeps no state of its own, so each answer is a constant or is
 * read when asked from the battle data, the saved records, the remote config or the live
 * SurvivalManager. The end tally is null when no manager exists.
 */
namespace Cinderwake.Game.Gameplay.Modes.Survival;

/// <summary>Waves without end; every run ends in a fall, which is its result.</summary>
public sealed class SurvivalKit : ModeKit
{
    public override GameMode Mode => GameMode.Survival;
    public override string NameKey => "account_info/survival";
    public override string Category => "survival";
    public override QuestGoToType GoTo => QuestGoToType.Survival;
    public override UnlockFeatureType UnlockFeature => UnlockFeatureType.Survival_Mode;

    /// <summary>
    /// The stage id alone picks the scenery, so stage 2 gives "Survival_2".
    /// </summary>
    public override string EnvironmentName(BattleStartData battle) => $"Survival_{battle.SurvivalStageId}";
    public override string LayoutFolder => "MapGD/SurvivalGD";

    public override QuestTagetType? PlayQuest => QuestTagetType.PlaySurvival;

    protected override void PayEntry(BattleManager battle)
    {
        var records = BaseRoamingData.Instance.EventOnlineRoamingData;
        // Stamina is spent before the save, so the forced write, which leaves the cloud out,
        // already holds the lower amount.
        records.SurvivalUserData.UseStamina();
        records.SaveData(canSaveCloud: false, forceSave: true);
    }

    public override BattleHud Hud => BattleHud.Survival;
    public override bool SavesEventRecords => true;
    public override bool IsEndless => true;
    public override bool CanAuto => GameRemoteConfig.Instance.GetValue(GameRemoteConfig.can_auto, false);
    public override bool CanSpeedUp(BattleStartData battle) => true;

    /// <summary>
    /// Victory and defeat share one panel, since a fall counts as a win here.
    /// </summary>
    public override PanelType? VictoryPanel => PanelType.PanelVictorySurvival;
    public override PanelType DefeatPanel => PanelType.PanelVictorySurvival;
    public override bool FallIsWin => true;

    /// <summary>The run's own tally: its waves, and its kills with those of the waves it skipped.</summary>
    public override (int Kills, int Wave)? EndTally() => SurvivalManager.InstanceOrNull is { } run ? (run.EnemyDie, run.Wave) : null;

    public override string Title(int mapId, int stageId, CampaignType campaignType) => GameLocalize.GetText("survival/map_survival_intro");
}
