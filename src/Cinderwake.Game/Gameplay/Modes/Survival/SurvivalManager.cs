using Cinderwake.Game.Gameplay.Enemies.Kits.Crypt;
using Cinderwake.Game.UI.Battle.Modes;

namespace Cinderwake.Game.Gameplay.Modes.Survival;

/// <summary>
/// The survival run's bookkeeper: its wave and loop level, kills and kill points, its score, a snapshot every 40 waves from which a
/// later run may skip ahead, and the soul stones picked on the way.
/// </summary>
public sealed class SurvivalManager : SingletonMonoBehaviour<SurvivalManager>, ISurvivalBattle
{
    private List<SoulStoneStatData>? soulStoneDatas;
    private bool canSkip = true;

    public int WaveDivide { get; set; } = 5;
    public int BonusWavePoint { get; set; } = 100;
    public const int LowEnemyDeadPoint = 10;
    public const int NormalEnemyDeadPoint = 30;
    public const int HighEnemyDeadPoint = 50;
    public const int VeryHighEnemyDeadPoint = 100;

    /// <summary>The kill points gathered in this run.</summary>
    public int EnemyDeadPoint { get; set; }

    /// <summary>1 + the whole loops of 40 waves behind the run; set by the spawn list.</summary>
    public int Level { get; set; }

    public int Wave
    {
        get;
        set
        {
            field = value;
            OnWaveChanged(value);
        }
    }

    public int EnemyDie
    {
        get;
        set
        {
            field = value;
            BattleDisplay.Current?.SetEnemyKillSurvival(value);
        }
    }

    /// <summary>Soul stones are picked at random instead of offered; the battle screen sets it with auto play.</summary>
    public bool ForceDisableShowSoulStone { get; set; }

    /// <summary>The bonuses gathered, one entry for each stat.</summary>
    public List<CustomStatItemData> SoulStones { get; } = [];

    /// <summary>The cards still offered; a copy of the design table's, which the run only shrinks.</summary>
    public List<SoulStoneStatData> SoulStoneDatas =>
        soulStoneDatas ??= [.. BaseData.Instance.SurvivalData.SoulStoneStatDatas.Select(card => card.Clone())];

    public static SurvivalUserData UserData => BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData;

    public bool CanShowPanelSoulStone => SoulStoneDatas.Count > 0 && !ForceDisableShowSoulStone;

    public bool CanSkip => canSkip;

    private static int Stage => BattleStartData.Instance.SurvivalStageId;

    private static ListSpawnEnemySurvival? Zone =>
        MapController.InstanceOrNull?.Zones.OfType<ListSpawnEnemySurvival>().FirstOrDefault();

    protected override void OnStarted()
    {
        if (BattleDisplay.Current is { } hud) hud.Survival = this;
        Level = 1;
        Wave = 0;
        EnemyDie = 0;
        canSkip = true;
        Listeners.Hook(ref BattleEventManager.OnUnitDead, HandleOnUnitDead);
        Listeners.Hook(ref BattleEventManager.OnPlayerSkill, HandleOnPlayerSkill);
    }

    protected override void OnDisabled()
    {
        BattleEventManager.OnUnitDead -= HandleOnUnitDead;
        BattleEventManager.OnPlayerSkill -= HandleOnPlayerSkill;
        GameData.Instance.ChangeSoulStone(null, Heroes);
    }

    private static IEnumerable<UnitType> Heroes => BattleStartData.Instance.Heroes.Where(type => type != UnitType.None);

    /// <summary>The points of one kill: a step for the enemy's danger class, for each of its levels and one more.</summary>
    public static int GetEnemyDeadPoint(int level, DangerousType type) => type switch
    {
        DangerousType.Normal => NormalEnemyDeadPoint,
        DangerousType.High => HighEnemyDeadPoint,
        DangerousType.VeryHigh => VeryHighEnemyDeadPoint,
        _ => LowEnemyDeadPoint,
    } * (level + 1);

    public int GetWaveBonusPoint() => Wave / WaveDivide * BonusWavePoint;

    /// <summary>Every second played costs a point, but the score never falls below a third of the points earned.</summary>
    public static long Score(int deadPoints, int waveBonus, float seconds)
    {
        float total = deadPoints + waveBonus;
        return (long)Math.Clamp(total - seconds, total / 3, total);
    }

    public long GetTotalRewardPoint() => Score(EnemyDeadPoint, GetWaveBonusPoint(), BattleManager.InstanceOrNull?.TimePlaying ?? 0);

    public SurvivalScoreSave GetScoreSave() =>
        new(Wave, (int)GetTotalRewardPoint(), (int)(BattleManager.InstanceOrNull?.TimePlaying ?? 0), EnemyDie);

    public static bool IsCanSavePassWave(int wave) =>
        (float)(wave - ConfigConstants.SurvivalWaveSkipOffset) / ConfigConstants.SurvivalWaveLoop % 1 == 0;

    private void OnWaveChanged(int wave)
    {
        if (wave % ConfigConstants.SurvivalWaveLoop == 0 || IsCanSavePassWave(wave))
            UserData.SetScore(Stage, wave, GetScoreSave());
        BattleDisplay.Current?.UpdateTextWave();
        // The waves behind count for the quests whether or not a battle screen shows them.
        if (wave - 1 <= 0) return;
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.SurvivalClearWave, wave - 1, false);
        SurvivalQuestManager.Instance.TriggerQuest(QuestTagetType.SurvivalClearWave, wave - 1, false);
        SurvivalAchievementManager.Instance.TriggerQuestFirstClearWave(wave - 1, false);
    }

    /// <summary>The wave line of the battle screen.</summary>
    public string WaveText => $"{GameLocalize.GetText("survival/wave_battle")} {Wave}";

    private void HandleOnUnitDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (victim is BaseHero or EvilEye) return;
        EnemyDeadPoint += GetEnemyDeadPoint(victim.UnitData.Level, victim.UnitData.DangerousType);
        SurvivalQuestManager.Instance.TriggerQuest(
            victim.ClassType == UnitClassType.Normal ? QuestTagetType.SurvivalDefeatMonster : QuestTagetType.SurvivalDefeatBossMonster, 1, false);
        EnemyDie++;
    }

    private void HandleOnPlayerSkill(BaseHero hero, int skillId) =>
        SurvivalQuestManager.Instance.TriggerQuest(QuestTagetType.SurvivalUseSkillHunter, 1, false);

    /// <summary>A new offer for a wave: a rarity weighted by whether it is a fifth wave, and any card still offered.</summary>
    public SoulStoneItemData? GetRandomSoulStone(int wave)
    {
        if (SoulStoneDatas.Count == 0) return null;
        int rarity = BaseData.Instance.SurvivalData.GetRarity(isNormal: wave % 5 != 0);
        return new(Rng.Pick(SoulStoneDatas), rarity);
    }

    public CustomStatItemData? GetSoulStoneStack(CustomStatKeyType key) => SoulStones.Find(stone => stone.Key == key);

    /// <summary>Adds a stone to its stat's sum; a stat that reaches its card's maximum is offered no more.</summary>
    public void SelectSoulStone(SoulStoneItemData? item, bool canRefresh)
    {
        if (item is null) return;
        CustomStatItemData? entry = GetSoulStoneStack(item.Card.Key);
        if (entry is null) SoulStones.Add(entry = new(item.Card.Key, 0, item.Card.IsPercent));
        // The entry's value reads a percentage as a fraction but is written in the stored form, as the cards give it.
        entry.Value = entry.RawValue + item.Value;
        int full = SoulStoneDatas.FindIndex(card => card.Key == item.Card.Key && card.MaxStat <= entry.RawValue);
        if (full >= 0) SoulStoneDatas.RemoveAt(full);
        if (canRefresh) RefreshSoulStone();
    }

    /// <summary>
    /// Gives the gathered bonuses to the heroes. The fighting hero keeps its share of health and the attack speed that the fight
    /// itself has lent it, its skills' cooldowns follow its new cooldown reduction, and the Wighard set gives back the piercing that
    /// the rebuilt stats dropped.
    /// </summary>
    public void RefreshSoulStone()
    {
        BaseHero? hero = BattleManager.InstanceOrNull?.Player;
        float lent = hero is null ? 0 : hero.AttackAnimationSpeedPercent - CalculatedAttackSpeed(hero.UnitType);
        GameData.Instance.ChangeSoulStone([.. SoulStones], Heroes);
        if (hero is null) return;
        float share = hero.HealthPercent;
        hero.SetData(GameData.Instance.GetCalculateUnit(hero.UnitType));
        hero.RefreshStat();
        hero.AttackAnimationSpeedPercent += lent;
        hero.Health = share * hero.MaxHealth;
        hero.CalculateCooldown();
        hero.OnResetUnitData?.Invoke();
        (BattleManager.Instance.SetEquipments?.GetSetId(WighardSet) as SetEquipmentWighard)?.ResetSet4();
        BattleDisplay.Current?.RefreshHeathPlayer();
    }

    private const int WighardSet = 4;

    private static float CalculatedAttackSpeed(UnitType hero) =>
        GameData.Instance.GetCalculateUnit(hero).GetStat(StatType.AttackAnimationSpeed).Value;

    /// <summary>The mark that governs the skip: with <paramref name="canCheckMax"/> the last reached, plus ten.</summary>
    public int GetNextWaveSkip(bool canCheckMax)
    {
        const int loop = ConfigConstants.SurvivalWaveLoop;
        int best = canCheckMax ? UserData.HighWaves : Math.Max(UserData.HighWaves, Wave);
        int mark = loop * (int)Math.Ceiling(Math.Max(best, 1) / (double)loop);
        if (canCheckMax && best < mark) mark = loop * (best / loop);
        return mark + ConfigConstants.SurvivalWaveSkipOffset;
    }

    /// <summary>The wave a skip now would reach, or null when none is offered. A run whose heroes have fallen is not skipped ahead.</summary>
    public int? SkipTarget => !IsRunEnding && GetNextWaveSkip(true) is var mark && Wave < mark && mark >= ConfigConstants.SurvivalWaveLoop
        && canSkip
        ? mark - ConfigConstants.SurvivalWaveSkipOffset
        : null;

    private static bool IsRunEnding => BattleManager.InstanceOrNull is { IsComplete: true };

    public void OnClickSkipSurvival(Action? callback)
    {
        if (IsRunEnding)
            return;
        if (SkipTarget is not { } target)
        {
            Screens.Current?.ShowNotification(GameLocalize.GetTextFormat("survival/skip_wave_require", GetNextWaveSkip(false)));
            return;
        }

        float scale = Time.Scale;
        Time.Scale = 0;
        Screens.Current?.ShowPanel(PanelType.PopupWatchAds, SkipOffer(target, () =>
            {
                canSkip = false;
                SkipToWave(target);
                callback?.Invoke();
            }), hideComplete: () => Time.Scale = scale);
    }

    /// <summary>The offer to skip as its popup shows it, or null when none is offered.</summary>
    public PopupWatchAdsData? SkipOffer() => SkipTarget is { } target ? SkipOffer(target, null) : null;

    private static PopupWatchAdsData SkipOffer(int target, Action? accept) => new(TriggerAdsType.SurvivalSkip,
        GameLocalize.GetText("survival/survival_mode"), GameLocalize.GetTextFormat("survival/skip_wave", target + 1), accept);

    /// <summary>Jumps the run to a wave, taking a soul stone for each wave passed.</summary>
    public void SkipToWave(int wave)
    {
        if (!MapController.IsValidInstance || Zone is not { } zone) return;
        for (int w = Wave; w < wave; w++)
        {
            if (SoulStoneDatas.Count == 0)
            {
                RefreshSoulStone();
                break;
            }

            SelectSoulStone(GetRandomSoulStone(w), w == wave - 1);
        }

        BattleManager battle = BattleManager.Instance;
        if (UserData.GetScore(Stage, wave) is { Score: > 0 } saved)
        {
            // The kill points are set so that the restored run, at the snapshot's wave and time, scores what the snapshot scored.
            EnemyDeadPoint = RestoredDeadPoints(saved, WaveBonus(wave));
            battle.TimePlaying = saved.Time;
            EnemyDie = saved.Kill;
        }
        else
        {
            SurvivalScoreSave estimate = zone.CalculateEnemyDeadPointPoint(zone.LastEnemyIndex, Wave, wave + 1);
            EnemyDeadPoint += estimate.Score;
            battle.TimePlaying += estimate.Time;
            EnemyDie += estimate.Kill;
        }

        Wave = wave;
        zone.CalculateWaveLevel();
        zone.ResetAndSpawmLoop();
    }

    private int WaveBonus(int wave) => wave / WaveDivide * BonusWavePoint;

    /// <summary>
    /// The raw kill points that give back a snapshot's score at its time. A snapshot's score is net of the time played and of the wave
    /// bonus, so taking it as the raw points would lower every later snapshot of a long run.
    /// </summary>
    public static int RestoredDeadPoints(SurvivalScoreSave saved, int waveBonus)
    {
        // The score is max(total − time, total / 3): the first holds when total ≥ 1.5 × time.
        int byTime = saved.Score + saved.Time - waveBonus;
        if (saved.Score + saved.Time >= 1.5f * saved.Time && Score(byTime, waveBonus, saved.Time) == saved.Score) return Math.Max(0, byTime);
        int byThird = 3 * saved.Score - waveBonus;
        for (int points = Math.Max(0, byThird - 3); points <= byThird + 3; points++)
            if (Score(points, waveBonus, saved.Time) == saved.Score) return points;
        return Math.Max(0, byThird);
    }
}
