namespace Cinderwake.Game.Gameplay.Modes;

/// <summary>
/// The rules of one <see cref="GameMode"/>: where its maps lie, which heroes fight, what it costs, how its battle starts and ends,
/// and which screens it opens. Each mode has one, in its own folder, found by <see cref="ModeKits"/>; an override says how the
/// mode differs from a plain battle, so a mode with no rules of its own is a few lines.
/// </summary>
public abstract class ModeKit : INamedMode
{
    public abstract GameMode Mode { get; }

    // Name and menus

    /// <summary>The text key of the mode's name; the mode has no name when empty.</summary>
    public virtual string NameKey => "";

    public string Name => NameKey == "" ? "" : GameLocalize.GetText(NameKey);

    /// <summary>The word under which analytics files the mode's buttons; null where a result screen cannot replay it.</summary>
    public virtual string? Category => null;

    /// <summary>Where the menus take the player who asks for the mode.</summary>
    public virtual QuestGoToType GoTo => QuestGoToType.None;

    /// <summary>The picture that hails the mode when it unlocks.</summary>
    public virtual UnlockFeatureType UnlockFeature => UnlockFeatureType.Arena_Mode;

    // Maps

    /// <summary>The name of the battle's scenery, as <see cref="Battle.Maps.MapPaths"/> finds it.</summary>
    public virtual string EnvironmentName(BattleStartData battle) => $"{Mode}";

    /// <summary>The name of the battle's layout of spawns and waves.</summary>
    public virtual string LayoutName(BattleStartData battle) => EnvironmentName(battle);

    /// <summary>The layout taken when the battle's own is missing; null when a missing one stays missing.</summary>
    public virtual string? FallbackLayoutName(BattleStartData battle) => null;

    /// <summary>The folder under which the mode's layouts are registered.</summary>
    public virtual string LayoutFolder => "MapGD";

    // Identifiers

    /// <summary>The stage that the identifiers count.</summary>
    public virtual int Stage(BattleStartData battle) => battle.StageID;

    public virtual ChapterMode Difficulty(BattleStartData battle) => battle.ChapterMode;

    /// <summary>The difficulty by which a spawn point picks its level.</summary>
    public virtual int IndexLevel(BattleStartData battle) => 0;

    /// <summary>The number under which analytics and the play counter know a stage.</summary>
    public virtual int StageId(int chapter, ChapterMode difficulty, int stage, CampaignType campaignType) =>
        (int)Mode * 100_000 + (int)difficulty * 10_000 + stage;

    // Heroes

    /// <summary>The hero who takes the field first.</summary>
    public virtual UnitType FirstHero(UnitType primary) => primary;

    /// <summary>The stats that the battle lends a hero, or null where the hero fights with its own.</summary>
    public virtual CalculateUnitData? BorrowedStats(UnitType unitType) => null;

    /// <summary>The lent stats keep their level whatever the hero's own.</summary>
    public virtual bool ForcesHeroLevel => false;

    /// <summary>A lone hero fights: there is no reserve to swap in, nor a second hero's quests.</summary>
    public virtual bool IsTrial => false;

    /// <summary>The weapon's effect that the lent heroes show, whatever their own; null where they show their own.</summary>
    public virtual string? WeaponEffectSkin() => null;

    /// <summary>The costume and weapon a hero wears, given the skin name asked for.</summary>
    public virtual (string Costume, string Weapon) HeroLooks(UnitUserData hero, string name) =>
        (hero.GetCostumeSkin(), name == ConfigConstants.SkinNameDefault ? hero.GetWeaponSkin() : name);

    /// <summary>Stats that the mode adds to a unit's own.</summary>
    public virtual List<CustomStatItemData> StatBonuses(CalculateUnitData unit) => [];

    // Start

    /// <summary>The quest that counts one battle of the mode.</summary>
    public virtual QuestTagetType? PlayQuest => null;

    /// <summary>What the battle costs, paid as it starts.</summary>
    protected virtual void PayEntry(BattleManager battle)
    {
    }

    /// <summary>What the mode sets going once the battle has started.</summary>
    protected virtual void StartRules(BattleManager battle)
    {
    }

    /// <summary>Pays the entry, sets the mode's rules going and counts the battle.</summary>
    public void ApplyRules(BattleManager battle)
    {
        PayEntry(battle);
        StartRules(battle);
        if (PlayQuest is { } target)
            BaseQuestManager.Instance.TriggerQuest(target, 1, true);
    }

    /// <summary>The seconds for which a hero who takes the field cannot be hurt; none when zero.</summary>
    public virtual float ImmuneSeconds => 0;

    /// <summary>The seconds after a hero takes the field at which auto play resumes.</summary>
    public virtual float AutoDelay => 2;

    /// <summary>Starts the manager that runs the mode's battle, if it has one; true when it did.</summary>
    public virtual bool StartModeManager() => false;

    /// <summary>The battle has no end but a fall, so its pools are trimmed as it goes.</summary>
    public virtual bool IsEndless => false;

    /// <summary>The lent hero cannot fall and the foes have a sparring partner's health.</summary>
    public virtual bool IsSparring => false;

    /// <summary>The boss's stats are worked out again as it spawns, as the mode's picks change them.</summary>
    public virtual bool RefreshesBossStats => false;

    // Camera

    /// <summary>The camera opens on the boss, whose trigger fires as soon as the map is up.</summary>
    public virtual bool OpensOnBoss => false;

    /// <summary>The camera takes the hero from where the hero spawns.</summary>
    public virtual bool FollowsHeroFromSpawn => true;

    /// <summary>A framing group that takes foes of any battle takes in an elite as it appears.</summary>
    public virtual bool FramesAppearingElites => false;

    /// <summary>A fallen elite stays in the campaign's framing group.</summary>
    public virtual bool KeepsFallenElitesInView => false;

    /// <summary>Undoes what the mode changed for its battles as the player goes back to the menu.</summary>
    public virtual void LeaveToMenu(BattleStartData battle)
    {
    }

    // Options in battle

    /// <summary>The player steers the hero; where not, the battle plays itself.</summary>
    public virtual bool HasControls => true;

    public virtual bool CanPause => true;

    public virtual bool CanAuto => false;

    public virtual bool CanSpeedUp(BattleStartData battle) => false;

    /// <summary>A fallen hero may be offered a revive.</summary>
    public virtual bool CanRevive => true;

    /// <summary>Retrying from the defeat screen costs the stage's stamina again.</summary>
    public virtual bool RetryCostsStamina => false;

    /// <summary>The battle is judged in stars, one for the win and one for each of its stage's challenges met.</summary>
    public virtual bool HasStars => false;

    /// <summary>The stage sets challenges, which the pause screen lists and the defeat screen's hints may speak of.</summary>
    public virtual bool HasChallenges(BattleStartData battle) => false;

    // End

    /// <summary>The screen a won battle opens; null where the mode has none.</summary>
    public virtual PanelType? VictoryPanel => null;

    /// <summary>The battle is lost as soon as its hero falls, with no reserve to step in.</summary>
    public virtual bool EndsAtFirstFall => false;

    /// <summary>However the battle ends, its kills decide the result.</summary>
    public virtual bool IsJudgedByKills => false;

    /// <summary>A won battle goes straight back to the menu.</summary>
    public virtual bool LeavesOnVictory => false;

    /// <summary>The screen a lost battle opens.</summary>
    public virtual PanelType DefeatPanel => PanelType.PanelDefeat;

    /// <summary>Analytics counts a lost battle as won: the mode's runs all end in a fall.</summary>
    public virtual bool FallIsWin => false;

    /// <summary>The kills and the wave that the report of the battle's end gives, where the mode keeps its own tally; null where not.</summary>
    public virtual (int Kills, int Wave)? EndTally() => null;

    /// <summary>The battle's end saves the event records too, where the mode keeps its own.</summary>
    public virtual bool SavesEventRecords => false;

    /// <summary>The screens opened over the menu when the player leaves a lost battle.</summary>
    public virtual PanelType[] AfterDefeat => [];

    // The battle screen

    /// <summary>The title the battle opens with; empty for a mode that has none.</summary>
    public virtual string Title(int mapId, int stageId, CampaignType campaignType) => "";

    public virtual BattleHud Hud => BattleHud.Stage;

    /// <summary>The HUD shows the wave the battle has reached.</summary>
    public virtual bool ShowsWaves => true;

    /// <summary>The mode brings its own opening in place of the title.</summary>
    public virtual bool HasOwnOpening => false;

    /// <summary>Shows the mode's own opening.</summary>
    public virtual void ShowOpening()
    {
    }

    /// <summary>The line under the title, given the line shown now and the stage's name.</summary>
    public virtual string StageInfo(string shown, Func<string> stageName) => stageName();

    /// <summary>The seconds the battle's clock shows, given the time played and that of the mode's own battle, if it runs one.</summary>
    public virtual int ClockSeconds(BattleStartData battle, float timePlaying, float? modeTimePlaying) => (int)timePlaying;
}
